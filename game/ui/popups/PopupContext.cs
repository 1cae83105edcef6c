namespace Zumbra;

/// <summary>The game's popups: the view models that live for the whole run, the slots others fill before opening one, and the commands that open them.</summary>
public sealed class PopupContext : Context
{
    private readonly Property<UpgradeModeContext?> modeSelectionProperty = new();
    public UpgradeModeContext? ModeSelection { get => modeSelectionProperty.Value; set => modeSelectionProperty.Value = value; }

    private readonly Property<OptionsContext?> optionsProperty = new();
    public OptionsContext? Options { get => optionsProperty.Value; set => optionsProperty.Value = value; }

    private readonly Property<OfflineContext?> offlineProperty = new();
    public OfflineContext? Offline { get => offlineProperty.Value; set => offlineProperty.Value = value; }

    private readonly Property<RatingContext?> ratingProperty = new();
    public RatingContext? Rating { get => ratingProperty.Value; set => ratingProperty.Value = value; }

    private readonly Property<DailyRewardContext?> dailyRewardProperty = new();
    public DailyRewardContext? DailyReward { get => dailyRewardProperty.Value; set => dailyRewardProperty.Value = value; }

    private readonly Property<NewCustomersContext?> newCustomersProperty = new();
    public NewCustomersContext? NewCustomers { get => newCustomersProperty.Value; set => newCustomersProperty.Value = value; }

    private readonly Property<QelCrossPromoContext?> discordPromoProperty = new();
    public QelCrossPromoContext? DiscordPromo { get => discordPromoProperty.Value; set => discordPromoProperty.Value = value; }

    private readonly Property<GenericRewardContext?> genericRewardProperty = new();
    public GenericRewardContext? GenericReward { get => genericRewardProperty.Value; set => genericRewardProperty.Value = value; }

    private readonly Property<TuvoPopupContext?> tuvoPopupProperty = new();
    public TuvoPopupContext? TuvoPopup { get => tuvoPopupProperty.Value; set => tuvoPopupProperty.Value = value; }

    private readonly BoolProperty tuvoPopupAvailableProperty = new();
    public bool TuvoPopupAvailable { get => tuvoPopupAvailableProperty.Value; set => tuvoPopupAvailableProperty.Value = value; }

    private readonly Property<StreetContext?> activeStreetProperty = new();
    public StreetContext? ActiveStreet { get => activeStreetProperty.Value; set => activeStreetProperty.Value = value; }

    private readonly Property<StoreContext?> unlockShopPopupProperty = new();
    public StoreContext? UnlockShopPopup { get => unlockShopPopupProperty.Value; set => unlockShopPopupProperty.Value = value; }

    private readonly BoolProperty unlockShopPopupDisplayedProperty = new();
    public bool UnlockShopPopupDisplayed { get => unlockShopPopupDisplayedProperty.Value; set => unlockShopPopupDisplayedProperty.Value = value; }

    private readonly Property<GenericConfirmPopupContext?> genericConfirmProperty = new();
    public GenericConfirmPopupContext? GenericConfirm { get => genericConfirmProperty.Value; set => genericConfirmProperty.Value = value; }

    private readonly Property<IAPBoxContext?> iapBoxProperty = new();
    public IAPBoxContext? IapBox { get => iapBoxProperty.Value; set => iapBoxProperty.Value = value; }

    private readonly Property<ProductPackContext?> productPackProperty = new();
    public ProductPackContext? ProductPack { get => productPackProperty.Value; set => productPackProperty.Value = value; }

    private readonly BoolProperty productPackDisplayedProperty = new();
    public bool ProductPackDisplayed { get => productPackDisplayedProperty.Value; set => productPackDisplayedProperty.Value = value; }

    private readonly GameContext parentContext;
    private readonly PopupManager popupManager;

    public PopupContext(GameContext parentContext)
    {
        this.parentContext = parentContext;
        popupManager = parentContext.PopupManager;
        throw new NotImplementedException();
    }

    public void Update(float elapsed) => throw new NotImplementedException();

    public void ShowOptionsPopup() => throw new NotImplementedException();

    public void ShowUpgradeableProductsPopup() => throw new NotImplementedException();

    public void ShowDailyRewardPopup() => throw new NotImplementedException();

    public void ShowStreetPrestigePopup() => throw new NotImplementedException();

    public void ShowPrestigeNotUnlocked() => throw new NotImplementedException();

    public void OpenRatingPopup() => throw new NotImplementedException();

    public void OpenAchievementOverviewPopup() => throw new NotImplementedException();

    public void OpenIncomeOverviewPopup() => throw new NotImplementedException();

    public void ToggleUnlockShopPopup(StoreContext? store) => throw new NotImplementedException();

    public void CloseTopPopup() => throw new NotImplementedException();

    public void ResetGame() => throw new NotImplementedException();

    public void HideProductPack() => throw new NotImplementedException();

    public void ShowGenericConfirmPopup() => throw new NotImplementedException();

    private void createTuvoPopupContextInstance() => throw new NotImplementedException();
}
