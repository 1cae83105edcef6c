namespace Zumbra;

/// <summary>
/// The game screen's popups and how high each stands. A popup that the player must answer stands on the prompt layer, above
/// every dialog and page, so that nothing opened later can hide it.
/// </summary>
public static class GamePopups
{
    public const string Store = "Store";
    public const string UpgradeableProducts = "UpgradeableProducts";
    public const string NewCustomers = "NewCustomers";
    public const string OfflineProgress = "OfflineProgress";
    public const string Options = "Options";
    public const string PrivacyPolicy = "PrivacyPolicy";
    public const string HardReset = "HardReset";
    public const string IncomeOverview = "IncomeOverview";
    public const string StreetPrestige = "StreetPrestige";
    public const string AchievementUnlocked = "AchievementUnlocked";
    public const string AchievementOverview = "AchievementOverview";
    public const string GenericReward = "GenericReward";
    public const string CustomerReward = "CustomerReward";

    /// <summary>The options screen and its two pages show the one options view model of the game.</summary>
    private const string OptionsPath = "Popups.Options";

    /// <summary>A view that is an empty outline stays so until the screen that owns it is written.</summary>
    public static PopupDefinition[] Define() =>
    [
        new(Store, () => Outline(Store), PopupLayer.Screen),
        new(UpgradeableProducts, () => Outline(UpgradeableProducts), PopupLayer.Screen),
        new(PrivacyPolicy, PrivacyPolicyView.Build, PopupLayer.Screen, OptionsPath),
        new(AchievementOverview, () => Outline(AchievementOverview), PopupLayer.Screen),
        new(Options, OptionsView.Build, existingContext: OptionsPath),
        new(IncomeOverview, () => Outline(IncomeOverview)),
        new(StreetPrestige, () => Outline(StreetPrestige)),
        new(AchievementUnlocked, () => Outline(AchievementUnlocked)),
        new(GenericReward, () => Outline(GenericReward)),
        new(CustomerReward, () => Outline(CustomerReward)),
        new(NewCustomers, () => Outline(NewCustomers), PopupLayer.Prompt),
        new(OfflineProgress, () => Outline(OfflineProgress), PopupLayer.Prompt),
        new(HardReset, HardResetView.Build, PopupLayer.Prompt, OptionsPath),
    ];

    private static ViewObject Outline(string popup) => new($"{popup}View");
}
