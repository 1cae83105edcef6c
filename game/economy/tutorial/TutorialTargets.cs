namespace Zumbra;

/// <summary>
/// What the pointer shows at each step: names of objects on the game screen, the first that can be clicked now winning.
/// A later name is the way to the earlier ones, such as the store to open before its products can be researched. A
/// popup that waits for an answer comes before every step's own target, since nothing else can be clicked while it is up.
/// </summary>
public static class TutorialTargets
{
    public const string PanelButton = "NextTutorialStep";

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
    private static readonly string[] answers = ["NewCustomersWelcome", "OfflineCollect", "GenericRewardCollect", "AchievementUnlockedOk"];

    private static readonly string[] button = [.. answers, PanelButton];
    private static readonly string[] build = [.. answers, BuildSite, CloseStore];
    private static readonly string[] open = [.. answers, Store];
    private static readonly string[] research = [.. answers, Research, ProductsPage, Store];
    private static readonly string[] upgrade = [.. answers, Upgrade, ProductsPage, Store];
    private static readonly string[] upgradeStore = [.. answers, UpgradeStore, StorePage, StreetUpgrade, Store];

    // While the street waits for more customers, more goods bring them; the popup that welcomes them is among the answers.
    private static readonly string[] grow = upgrade;

    private static readonly string[][] normal =
        [build, open, research, upgrade, research, button, button, button, grow, grow, upgradeStore, button, grow, build, button, button];

    private static readonly string[][] alternative =
        [button, build, open, research, upgrade, research, button, grow, grow, upgradeStore, grow, build, button, button];

    public static IReadOnlyList<string> At(bool alternativeTutorial, int step)
    {
        var steps = alternativeTutorial ? alternative : normal;
        return step >= 0 && step < steps.Length ? steps[step] : [];
    }
}
