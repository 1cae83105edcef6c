namespace Zumbra;

/// <summary>The game's popups: the view models that live for the whole run, the slots others fill before opening one, and the commands that open them.</summary>
public sealed partial class PopupContext : Context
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

    /// <summary>The "Consts" setting with the address of the game's web site, to which the privacy and help pages are appended.</summary>
    public const string WebsiteSetting = "WebsiteUrl";

    private readonly GameContext parentContext;
    private readonly PopupManager popupManager;
    private List<TuvoCampaign>? tuvoPopupCampaigns;
    private readonly KobalGame game;

    public PopupContext(GameContext parentContext)
    {
        this.parentContext = parentContext;
        popupManager = parentContext.PopupManager;
        game = parentContext.Model;
        ModeSelection = parentContext.ModeSelection;
        Options = new OptionsContext(parentContext, game.SaveData, Constants.GetSetting(WebsiteSetting));
        Offline = new OfflineContext(game, popupManager, parentContext);
        Rating = new RatingContext(popupManager) { RatingAvailable = false };
        DailyReward = new DailyRewardContext(parentContext);
        NewCustomers = new NewCustomersContext(parentContext);
        DiscordPromo = new QelCrossPromoContext(game, PromotedSites.Discord);
        GenericReward = CreateGenericReward(parentContext);
        createTuvoPopupContextInstance();

        // A method, not a lambda: the app root drops the handlers of view models by their target when the game is replaced.
        if (Network is { } network) network.OnTuvoNewNews += createTuvoPopupContextInstance;
    }

    private static TuvoManager? Network => VorlMain.Instance?.TuvoManager;

    /// <summary>Showing the next of no rewards does nothing, but it tells whether the popup is written; until then none is offered.</summary>
    private static GenericRewardContext CreateGenericReward(GameContext parentContext)
    {
        var reward = new GenericRewardContext(parentContext);
        reward.ShowNextResult();
        return reward;
    }

    public void Update(float elapsed)
    {
        DropOfflineIncomeWithoutMoney();
        UpdateOffline(elapsed);
        DailyReward!.Update(elapsed);
        ActiveStreet = parentContext.ActiveStreet;
        if (Constants.Instance.GetRemoteBool("RatingPopupAvailable", newUser: true, sendEvent: false)) Rating!.Update(elapsed);
        if (popupManager.IsTopPopup(GamePopups.Options)) Options!.Update(elapsed);
        UpdateIapBox(elapsed);
        NewCustomers!.Update(elapsed);
        DiscordPromo!.Update(elapsed);
        createTuvoPopupContextInstance();
        TuvoPopup?.Update(elapsed);
        GenericReward?.Update(elapsed);
    }

    /// <summary>Held-back income that holds no money is not worth a popup: it is dropped, and the game can save again.</summary>
    private void DropOfflineIncomeWithoutMoney()
    {
        if (game.OfflineIncome is { } income && !(income.GetValueOrDefault("Money") > 0)) game.OfflineIncome = null;
    }

    /// <summary>The offline popup stays on top while income is held, but never over another popup that asks for an answer.</summary>
    private void UpdateOffline(float elapsed)
    {
        if (popupManager.IsTopPopup(GamePopups.OfflineProgress)) Offline!.Update(elapsed);
        else if (game.OfflineIncome is not null && !IsAnotherPromptAboveOffline()) popupManager.OpenPopup(GamePopups.OfflineProgress);
    }

    /// <summary>Prompts stand in the order in which they were opened, which their canvases' sorting orders reflect.</summary>
    private bool IsAnotherPromptAboveOffline()
    {
        var offlineOrder = int.MinValue;
        var highestOther = int.MinValue;
        foreach (var popup in popupManager.PopupsDefinitions)
        {
            if (popup.Layer != PopupLayer.Prompt || !popup.Target.ActiveSelf) continue;

            var order = popup.Target.GetComponent<Canvas>()?.SortingOrder ?? 0;
            if (popup.Name == GamePopups.OfflineProgress) offlineOrder = order;
            else highestOther = Math.Max(highestOther, order);
        }

        return highestOther > offlineOrder;
    }

    /// <summary>The box shows the sale of the shop's own box.</summary>
    private void UpdateIapBox(float elapsed)
    {
        if (IapBox is not { } box) return;

        if (parentContext.Shop?.IapBox is { } shopBox)
        {
            box.PremiumSaleAmount = shopBox.PremiumSaleAmount;
            box.PremiumSaleAvailable = shopBox.PremiumSaleAvailable;
            box.PremiumSaleName = shopBox.PremiumSaleName;
            box.PremiumSaleTimeLeft = shopBox.PremiumSaleTimeLeft;
        }

        IapBox?.Update(elapsed);
    }

    /// <summary>
    /// Made anew for each list of campaigns that arrives, such as the one asked for again in a new language, unless the
    /// popup is on screen: it is not swapped under the player's hands and takes the next list after it has closed.
    /// </summary>
    private void createTuvoPopupContextInstance()
    {
        if (Network?.Campaigns is not { } campaigns || ReferenceEquals(campaigns, tuvoPopupCampaigns)) return;
        if (TuvoPopup is not null && popupManager.IsOpen(TuvoPopupContext.PopupName)) return;

        tuvoPopupCampaigns = campaigns;
        if (!TuvoPopupContext.IsPopupCampaignActive(campaigns)) return;

        TuvoPopup = new TuvoPopupContext(parentContext, campaigns, Definitions.RESOURCE_VALUES.GetValueOrDefault,
            loaded => TuvoPopupAvailable = loaded, parentContext.GetItems, parentContext.ToggleShopWithAmount, null);
    }
}
