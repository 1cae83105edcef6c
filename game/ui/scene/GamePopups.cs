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
    public const string PurchaseConfirmation = IAPContext.PurchaseConfirmationPopup;

    /// <summary>The options screen and its two pages show the one options view model of the game.</summary>
    private const string OptionsPath = $"{nameof(GameContext.Popups)}.{nameof(PopupContext.Options)}";

    /// <summary>A view that is an empty outline stays so until the screen that owns it is written.</summary>
    public static PopupDefinition[] Define() =>
    [
        new(Store, StorePopupView.Build, PopupLayer.Screen),
        new(UpgradeableProducts, UpgradeableProductsView.Build, PopupLayer.Screen, existingContext: UpgradeableProductsView.Shows),
        new(PrivacyPolicy, PrivacyPolicyView.Build, PopupLayer.Screen, OptionsPath),
        Updated(new(AchievementOverview, AchievementOverviewView.Build, PopupLayer.Screen)),
        new(Options, OptionsView.Build, existingContext: OptionsPath),
        new(IncomeOverview, IncomeOverviewView.Build),
        new(StreetPrestige, StreetPrestigeView.Build, existingContext: nameof(GameContext.ActiveStreet)),
        new(AchievementUnlocked, AchievementUnlockedView.Build),
        new(GenericReward, GenericRewardView.Build, existingContext: PathOfPopup(nameof(PopupContext.GenericReward))),
        new(CustomerReward, CustomerRewardView.Build),
        new(PopupContext.DailyRewardPopup, DailyRewardView.Build, existingContext: PathOfPopup(nameof(PopupContext.DailyReward))),
        new(PopupContext.RatingPopup, RatingView.Build, existingContext: PathOfPopup(nameof(PopupContext.Rating))),
        new(ItemPopups.UseItem, UseItemPopupView.Build),
        new(ItemPopups.BuyItem, BuyItemPopupView.Build),
        new(GameContext.IapBoxPopup, IapBoxView.Build, existingContext: PathOfPopup(nameof(PopupContext.IapBox))),
        new(TuvoPopupContext.PopupName, TuvoPopupView.Build, existingContext: PathOfPopup(nameof(PopupContext.TuvoPopup))),
        new(VipBoxSelectionContext.SelectionPopup, VipBoxSelectionView.Build),
        new(PurchaseConfirmation, PurchaseConfirmationView.Build),
        new(InventoryProductPackContext.TransactionInProgress, () => Kit.LoadingOverlay("TransactionInProgressText")),
        new(NewCustomers, NewCustomersView.Build, PopupLayer.Prompt, existingContext: PathOfPopup(nameof(PopupContext.NewCustomers))),
        new(OfflineProgress, OfflineProgressView.Build, PopupLayer.Prompt, existingContext: PathOfPopup(nameof(PopupContext.Offline))),
        new(HardReset, HardResetView.Build, PopupLayer.Prompt, OptionsPath),
        TuvoView.Define(nameof(GameContext.Tuvo)),
        .. EventPopups.Define(),
        .. CrossPromoTeaserView.Define(),
    ];

    /// <summary>A popup whose view model follows the frames while it is shown, as the sign-in rows of the awards page do.</summary>
    private static PopupDefinition Updated(PopupDefinition popup)
    {
        popup.Target.Add(new ContextHolderUpdater());
        return popup;
    }

    private static ViewObject Outline(string popup) => new($"{popup}View");

    /// <summary>Where the root view model keeps a popup's own view model.</summary>
    private static string PathOfPopup(string member) => $"{nameof(GameContext.Popups)}.{member}";
}
