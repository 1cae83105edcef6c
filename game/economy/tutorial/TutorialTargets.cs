namespace Zumbra;

/// <summary>
/// What the pointer shows at each step: names of objects on the game screen, the first that can be clicked now winning.
/// A later name is the way to the earlier ones, such as the store to open before its products can be researched.
/// </summary>
public static class TutorialTargets
{
    public const string PanelButton = "NextTutorialStep";

    private const string BuildSite = "UnlockNextStore";
    private const string Store = "OpenShopPopup";
    private const string CloseStore = "Close";
    private const string Research = "ProductResearch";
    private const string Upgrade = "ProductUpgrade";
    private const string Welcome = "NewCustomersWelcome";
    private const string UpgradeStore = "UpgradeStore";
    private const string StorePage = "StoreTabStore";

    private static readonly string[] none = [];
    private static readonly string[] button = [PanelButton];
    private static readonly string[] build = [BuildSite, CloseStore];
    private static readonly string[] open = [Store];
    private static readonly string[] research = [Research, Store];
    private static readonly string[] upgrade = [Upgrade, Store];
    private static readonly string[] welcome = [Welcome];
    private static readonly string[] upgradeStore = [UpgradeStore, StorePage, Store];

    private static readonly string[][] normal =
        [build, open, research, upgrade, research, button, button, button, none, welcome, upgradeStore, button, none, build, button, button];

    private static readonly string[][] alternative =
        [button, build, open, research, upgrade, research, button, upgrade, welcome, upgradeStore, none, build, button, button];

    public static IReadOnlyList<string> At(bool alternativeTutorial, int step)
    {
        var steps = alternativeTutorial ? alternative : normal;
        return step >= 0 && step < steps.Length ? steps[step] : none;
    }
}
