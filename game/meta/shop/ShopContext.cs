namespace Zumbra;

/// <summary>
/// The game's shop layer: the premium box and the offerwall of the framework's shop, the boosts, time warps and packs
/// that the transaction data tags for the shop, the running event's pack, three timed offers that promotions switch on,
/// and the VIP pod selection.
/// </summary>
public sealed partial class ShopContext : Vorl.ShopContext
{
    public const string BundleProperty = "SKU";
    public const string SaleProperty = "IsPromoEffect";
    public const string IncomeOfferProperty = "IsIncomePromo";
    public const string PremiumMultiplierItem = "PremiumMultiplier";

    /// <summary>The income multiplier's last step; from it on no sale and no further step is offered.</summary>
    public const int MultiplierCap = 10;

    private readonly Property<Collection<ShopBoostContext>> boostsProperty = new(new Collection<ShopBoostContext>());
    public Collection<ShopBoostContext> Boosts { get => boostsProperty.Value!; set => boostsProperty.Value = value; }

    private readonly Property<Collection<ShopTimewarpContext>> timewarpsProperty = new(new Collection<ShopTimewarpContext>());
    public Collection<ShopTimewarpContext> Timewarps { get => timewarpsProperty.Value!; set => timewarpsProperty.Value = value; }

    private readonly Property<Collection<ShopProductPackContext>> productPacksProperty = new(new Collection<ShopProductPackContext>());

    /// <summary>The running event's pack comes last.</summary>
    public Collection<ShopProductPackContext> ProductPacks { get => productPacksProperty.Value!; set => productPacksProperty.Value = value; }

    private readonly Property<ShopMultiplierOfferContext?> multiplierOfferProperty = new();
    public ShopMultiplierOfferContext? MultiplierOffer { get => multiplierOfferProperty.Value; set => multiplierOfferProperty.Value = value; }

    private readonly Property<ShopBundleOfferContext?> shopBundleOfferProperty = new();
    public ShopBundleOfferContext? ShopBundleOffer { get => shopBundleOfferProperty.Value; set => shopBundleOfferProperty.Value = value; }

    private readonly Property<ShopMultiplierOfferContext?> premiumMultiplierProperty = new();
    public ShopMultiplierOfferContext? PremiumMultiplier { get => premiumMultiplierProperty.Value; set => premiumMultiplierProperty.Value = value; }

    private readonly Property<VipBoxSelectionContext?> boxSelectionProperty = new();
    public VipBoxSelectionContext? BoxSelection { get => boxSelectionProperty.Value; set => boxSelectionProperty.Value = value; }

    private readonly BoolProperty skuPromoRunningProperty = new();
    public bool SkuPromoRunning { get => skuPromoRunningProperty.Value; set => skuPromoRunningProperty.Value = value; }

    private readonly BoolProperty promoEffectRunningProperty = new();
    public bool PromoEffectRunning { get => promoEffectRunningProperty.Value; set => promoEffectRunningProperty.Value = value; }

    private readonly BoolProperty incomePromoRunningProperty = new();
    public bool IncomePromoRunning { get => incomePromoRunningProperty.Value; set => incomePromoRunningProperty.Value = value; }

    private readonly BoolProperty rebuildLayoutProperty = new();

    /// <summary>Pulsed whenever a section appears or vanishes.</summary>
    public bool RebuildLayout { get => rebuildLayoutProperty.Value; set => rebuildLayoutProperty.Value = value; }

    private readonly GameContext gameContext;
    private bool eventPackAdded;
    private ShopProductPackContext? eventPack;

    public ShopContext(GameContext gameContext) : base(gameContext, Definitions.RESOURCE_VALUES)
    {
        this.gameContext = gameContext;
        Boosts = [.. Tagged("Boost").Select(definition => new ShopBoostContext(gameContext, definition.TransactionId, definition.HasTag("VIP")))];
        Timewarps = [.. Tagged("Timewarp").Select(definition => new ShopTimewarpContext(gameContext, definition.TransactionId))];
        ProductPacks = [.. Tagged("ProductPack").Select(definition => new ShopProductPackContext(gameContext, definition.TransactionId))];
        BoxSelection = new VipBoxSelectionContext(gameContext);

        // A method, not a lambda: the app root drops the handlers of view models by their target when the game is replaced.
        if (Network is { } network) network.OnTuvoNewNews += CheckForSpecialOffer;
        CheckForSpecialOffer();
    }

    private static DataManager Data => VorlMain.Instance.DataManager;
    private static TuvoManager? Network => VorlMain.Instance?.TuvoManager;
    private EventManager Events => gameContext.Model.EventManager;

    /// <summary>
    /// The time warps' previews show what every street earns, so the streets not on screen are stepped, once a frame:
    /// stepping them for each warp would run their clocks faster than time passes.
    /// </summary>
    private void StepStreetsOffScreen(float elapsed)
    {
        if (Timewarps.Count == 0) return;

        foreach (var street in gameContext.Streets)
        {
            if (street != gameContext.ActiveStreet) street.Update(elapsed);
        }
    }

    public void Update(float elapsed)
    {
        UpdateEventPack();
        StepStreetsOffScreen(elapsed);
        foreach (var timewarp in Timewarps) timewarp.Update(elapsed);
        foreach (var boost in Boosts) boost.Update(elapsed);
        foreach (var pack in ProductPacks) pack.Update(elapsed);
        IapBox!.Update(elapsed);
        Offerwall!.Update(elapsed);
        MultiplierOffer?.Update(elapsed);
        ShopBundleOffer?.Update(elapsed);
        BoxSelection!.Update(elapsed);
    }

    /// <summary>Reports each running offer as seen, the bundle first.</summary>
    public void OnShopOpened()
    {
        if (SkuPromoRunning) Data.TrackActivePromoOpenedEvent(Data.GetCurrentPromo(BundleProperty));
        if (PromoEffectRunning) Data.TrackActivePromoOpenedEvent(Data.GetCurrentPromo(SaleProperty));
        if (IncomePromoRunning) Data.TrackActivePromoOpenedEvent(Data.GetCurrentPromo(IncomeOfferProperty));
    }

    public void rebuildLayout()
    {
        Pulse(value => RebuildLayout = value);
        UpdateProductRarityDescriptions();
    }

    public void UpdateProductRarityDescriptions()
    {
        foreach (var pack in ProductPacks) pack.UpdateRarities();
    }

    /// <summary>The daily rewards' calendar, which keeps its own view model.</summary>
    public void OpenDailyReward() => gameContext.PopupManager.OpenPopup(PopupContext.DailyRewardPopup);

    private static IEnumerable<TransactionDefinition> Tagged(string tag) => Data.GetTransactionDefinitionsWithTag(tag);

    /// <summary>The pack of the running event is offered exactly while it runs; the next event, begun while the shop was closed, brings its own.</summary>
    private void UpdateEventPack()
    {
        if (eventPackAdded)
        {
            if (Events.IsRunning && eventPack!.TransactionId == RunningEventPack()) return;

            ProductPacks.Remove(eventPack!);
            (eventPackAdded, eventPack) = (false, null);
        }

        if (Events.IsRunning && RunningEventPack() is { } packName)
        {
            eventPack = new ShopProductPackContext(gameContext, packName);
            ProductPacks.Add(eventPack);
            eventPackAdded = true;
        }
    }

    private string? RunningEventPack() =>
        gameContext.Model.SaveData.EventRunning is { } running && Definitions.EVENT_VALUES.GetValueOrDefault(running)?.ProductPackName is { Length: > 0 } pack
            && Data.ContainsTransactionDefinition(pack)
            ? pack
            : null;

    /// <summary>False, true, false: every bound view sees the flag change, and it stays false.</summary>
    private static void Pulse(Action<bool> set)
    {
        set(false);
        set(true);
        set(false);
    }
}
