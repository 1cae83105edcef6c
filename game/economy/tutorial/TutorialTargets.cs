namespace Zumbra;

/// <summary>
/// What the pointer shows at each step: things on the game screen, the first that can be clicked now winning. A later one
/// is the way to the earlier ones, such as the store to open before its products can be researched. A popup that waits
/// for an answer comes before every step's own target, since nothing else can be clicked while it is up. Where a step's
/// text names a product or a store, the hand points at that one and at the way to it.
/// </summary>
public static class TutorialTargets
{
    public const string PanelButton = "NextTutorialStep";

    public const string FirstStore = "Grocery Store";
    public const string SecondStore = "Bookstore";
    public const string FirstProduct = "Apple";
    public const string SecondProduct = "Yogurt";

    private const string BuildSite = "UnlockNextStore";
    private const string Store = "OpenShopPopup";
    private const string CloseStore = "Close";
    private const string Research = "ProductResearch";
    private const string Upgrade = "ProductUpgrade";
    private const string UpgradeStore = "UpgradeStore";
    private const string StorePage = "StoreTabStore";
    private const string ProductsPage = "StoreTabProducts";

    // The upgrade on the store's front on the street, where the store itself cannot be opened.
    private const string StreetUpgrade = "UpgradeHint";

    /// <summary>The buttons of the popups that the game opens by itself and that block the rest.</summary>
    private static readonly TutorialTarget[] answers = ["NewCustomersWelcome", "OfflineCollect", "GenericRewardCollect", "AchievementUnlockedOk"];

    // A step that only tells something goes on by the button in the guide's bubble, which needs no hand: one would only
    // cover what lies around the bubble.
    private static readonly TutorialTarget[] button = answers;
    private static readonly TutorialTarget[] buildFirst = Build(FirstStore);
    private static readonly TutorialTarget[] buildSecond = Build(SecondStore);
    private static readonly TutorialTarget[] open = [.. answers, new(Store, FirstStore)];
    private static readonly TutorialTarget[] researchFirst = InFirstStore(new(Research, FirstProduct));
    private static readonly TutorialTarget[] upgradeFirst = InFirstStore(new(Upgrade, FirstProduct));
    private static readonly TutorialTarget[] researchSecond = InFirstStore(new(Research, SecondProduct));
    private static readonly TutorialTarget[] upgradeStore =
        [.. answers, new(UpgradeStore, FirstStore), ToStorePage(FirstStore), new(StreetUpgrade, FirstStore), new(Store, FirstStore)];

    // While the street waits for more customers, more goods of any product bring them; the popup that welcomes them is among the answers.
    private static readonly TutorialTarget[] grow = [.. answers, Upgrade, ToProducts(of: null), Store];

    // A step without a text leaves the player to play on as the last one said; the hand only shows a popup's answer.
    private static readonly TutorialTarget[] silent = answers;

    private static readonly TutorialTarget[][] normal =
    [
        buildFirst, open, researchFirst, upgradeFirst, researchSecond, button, button, button,
        silent, grow, upgradeStore, button, silent, buildSecond, button, button,
    ];

    private static readonly TutorialTarget[][] alternative =
    [
        button, buildFirst, open, researchFirst, upgradeFirst, researchSecond, button,
        grow, grow, upgradeStore, grow, buildSecond, button, button,
    ];

    public static IReadOnlyList<TutorialTarget> At(bool alternativeTutorial, int step)
    {
        var steps = alternativeTutorial ? alternative : normal;
        return step >= 0 && step < steps.Length ? steps[step] : [];
    }

    private static TutorialTarget[] Build(string store) => [.. answers, new(BuildSite, store), CloseStore];

    private static TutorialTarget[] InFirstStore(TutorialTarget target) => [.. answers, target, ToProducts(FirstStore), new(Store, FirstStore)];

    // A tab leads nowhere while its page shows already, as when a product waits for its research to end.
    private static TutorialTarget ToProducts(string? of) => new(ProductsPage, of) { NeedlessWhen = store => store.ProductPageOpen };

    private static TutorialTarget ToStorePage(string of) => new(StorePage, of) { NeedlessWhen = store => store.StorePageOpen };
}
