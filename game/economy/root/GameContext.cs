namespace Zumbra;

/// <summary>
/// The root view model, from which every screen hangs: the streets and the one shown, the game's popups, the shop and
/// inventory layers, the counters of the bars, the back key and the reminders of a pause.
/// </summary>
public sealed partial class GameContext : Vorl.GameContext
{
    /// <summary>Seconds within which a second back-key press quits.</summary>
    public const float WAIT_FOR_QUIT_TIME = 2.0f;

    /// <summary>Running steps between two looks for the shop's timed offers.</summary>
    private const float SpecialOfferInterval = 60;

    /// <summary>Coins enough to be seen as a handful, few enough to leave the pool of flying icons room for others.</summary>
    public const int CoinsCollected = 6;

    private readonly BoolProperty saveInProgressProperty = new();
    public bool SaveInProgress { get => saveInProgressProperty.Value; set => saveInProgressProperty.Value = value; }

    private readonly Property<UpgradeModeContext?> modeSelectionProperty = new();
    public UpgradeModeContext? ModeSelection { get => modeSelectionProperty.Value; set => modeSelectionProperty.Value = value; }

    private readonly Property<PopupContext?> popupsProperty = new();
    public PopupContext? Popups { get => popupsProperty.Value; set => popupsProperty.Value = value; }

    private readonly DoubleProperty premiumAmountProperty = new();
    public double PremiumAmount { get => premiumAmountProperty.Value; set => premiumAmountProperty.Value = value; }

    private readonly DoubleProperty productResourceProperty = new();
    public double ProductResource { get => productResourceProperty.Value; set => productResourceProperty.Value = value; }

    private readonly IntProperty productResourceBadgeCounterProperty = new();
    public int ProductResourceBadgeCounter { get => productResourceBadgeCounterProperty.Value; set => productResourceBadgeCounterProperty.Value = value; }

    private readonly Property<Collection<StreetContext>> streetsProperty = new(new Collection<StreetContext>());
    public Collection<StreetContext> Streets { get => streetsProperty.Value; set => streetsProperty.Value = value; }

    private readonly Property<StreetContext?> activeStreetProperty = new();
    public StreetContext? ActiveStreet { get => activeStreetProperty.Value; set => activeStreetProperty.Value = value; }

    private readonly Property<BoostContext?> boostProperty = new();
    public BoostContext? Boost { get => boostProperty.Value; set => boostProperty.Value = value; }

    private readonly Property<TutorialContext?> tutorialProperty = new();
    public TutorialContext? Tutorial { get => tutorialProperty.Value; set => tutorialProperty.Value = value; }

    private readonly Property<ShopContext?> shopProperty = new();
    public ShopContext? Shop { get => shopProperty.Value; set => shopProperty.Value = value; }

    private readonly Property<InventoryContext?> inventoryProperty = new();
    public InventoryContext? Inventory { get => inventoryProperty.Value; set => inventoryProperty.Value = value; }

    private readonly BoolProperty shopDisplayedProperty = new();
    public bool ShopDisplayed { get => shopDisplayedProperty.Value; set => shopDisplayedProperty.Value = value; }

    private readonly BoolProperty inventoryDisplayedProperty = new();
    public bool InventoryDisplayed { get => inventoryDisplayedProperty.Value; set => inventoryDisplayedProperty.Value = value; }

    private readonly Property<string?> eventStateProperty = new();
    public string? EventState { get => eventStateProperty.Value; set => eventStateProperty.Value = value; }

    private readonly Property<Color> streetColorProperty = new();
    public Color StreetColor { get => streetColorProperty.Value; set => streetColorProperty.Value = value; }

    private readonly BoolProperty waitForQuitProperty = new();
    public bool WaitForQuit { get => waitForQuitProperty.Value; set => waitForQuitProperty.Value = value; }

    private readonly BoolProperty eventAvailableProperty = new();
    public bool EventAvailable { get => eventAvailableProperty.Value; set => eventAvailableProperty.Value = value; }

    private readonly BoolProperty bottomBarDisplayedProperty = new(true);

    /// <summary>False while the store's pages take the bottom bar's place; their tabs stand where it stands.</summary>
    public bool BottomBarDisplayed { get => bottomBarDisplayedProperty.Value; set => bottomBarDisplayedProperty.Value = value; }

    private readonly Property<ItemFeedbackContext?> feedbackProperty = new();
    public ItemFeedbackContext? Feedback { get => feedbackProperty.Value; set => feedbackProperty.Value = value; }

    private readonly Property<ItemFeedbackContext?> coinFeedbackProperty = new();

    /// <summary>Coins on their way into the money of the top bar, which plays them itself.</summary>
    public ItemFeedbackContext? CoinFeedback { get => coinFeedbackProperty.Value; set => coinFeedbackProperty.Value = value; }

    private readonly PopupDefinition? storePopup;
    private int lastStreetCount;
    private float secondTimer;

    public GameContext(KobalGame game) : base(game.PopupManager)
    {
        Model = game;
        ModeSelection = new UpgradeModeContext(this, game);
        Popups = new PopupContext(this);
        Streets = new Collection<StreetContext>();
        Boost = new BoostContext(this);
        Tutorial = new TutorialContext(this);
        Shop = new ShopContext(this);
        Inventory = new InventoryContext(this);
        EventEntry = new EventEntryContext(this);
        FollowEvents(game.EventManager);
        storePopup = PopupManager.PopupsDefinitions.Find(popup => popup.Name == GamePopups.Store);
    }

    public KobalGame Model { get; }

    public override void Release()
    {
        base.Release();
        Inventory?.Release();
        StopFollowingEvents(Model.EventManager);
    }

    /// <summary>The x1 / x10 / x50 toggle's amount; the toggle's constructor sets <see cref="UpgradeMode.One"/>.</summary>
    public UpgradeMode CurrentMode { get; set; } = UpgradeMode.One;

    public override bool Initialized => true;

    private static DataManager Data => VorlMain.Instance.DataManager;

    public override void Update(float elapsed)
    {
        base.Update(elapsed);
        UpdateNews(elapsed);
        handleBackButton();
        HandleDebugKeys();
        if (!ShowStreet(elapsed)) return;

        UpdateCounters();
        Popups!.Update(elapsed);
        Boost?.Update(elapsed);
        Tutorial!.Update(elapsed);
        UpdateLayers(elapsed);
    }

    /// <summary>Builds the street view models when the save's streets have changed, and steps the one shown; false on the step that first shows one.</summary>
    private bool ShowStreet(float elapsed)
    {
        var streetCount = Model.SaveData.Streets.Count;
        if (lastStreetCount != streetCount) initStreets();
        lastStreetCount = streetCount;

        if (ActiveStreet is not { } street)
        {
            changeStreet(0);
            return false;
        }

        street.Update(elapsed);
        return true;
    }

    private void UpdateCounters()
    {
        var events = Model.EventManager;
        EventAvailable = !string.IsNullOrEmpty(events.RunningEventName) || events.CanCollect;
        PremiumAmount = ItemAmount("Premium");
        EventState = events.EventPhase;
        ProductResource = ItemAmount("ProductResource");
        ProductResourceBadgeCounter = (int)MathF.Floor((float)ProductResource / 100);
        BottomBarDisplayed = storePopup?.Target.ActiveSelf != true;
    }

    /// <summary>The shown layer, the shop's timed offers once a minute and a sale at its end, and the inventory's badge.</summary>
    private void UpdateLayers(float elapsed)
    {
        secondTimer += elapsed;
        if (ShopDisplayed) Shop?.Update(elapsed);
        if (InventoryDisplayed) Inventory?.Update(elapsed);
        if (secondTimer >= SpecialOfferInterval)
        {
            secondTimer = 0;
            Shop?.CheckForSpecialOffer();
        }

        Shop?.CheckForEndedSale();
        Inventory?.UpdateBadgeInformation();
    }

    /// <summary>A build whose transactions do not define the item gives it to nobody.</summary>
    private static int ItemAmount(string item) => Data.ContainsTransactionDefinition(item) ? Data.GetItemAmount(item) : 0;

    public void OnSave()
    {
        Data.SyncLocalSave();
        SaveInProgress = true;
    }

    public void onSaveDone(bool success)
    {
        Log.Info(success ? "Saved to cloud!" : "Cloud save failed!");
        SaveInProgress = false;
    }

    /// <summary>The player network's screen, on its VIP tab.</summary>
    public void OpenTuvoVip()
    {
        OpenTuvo();
        Tuvo?.OpenVip();
    }

    /// <summary>Coins that fly from the middle of the screen into the money of the top bar, as money collected goes there.</summary>
    public void FlyCoins(string? icon, int coins = CoinsCollected)
    {
        for (var coin = 0; coin < coins; coin++) CoinFeedback = new ItemFeedbackContext(icon, FeedbackTargets.Itself);
        CoinFeedback = null;
    }

    /// <summary>For each result of the definition whose resource has an icon, one flying icon towards the shop.</summary>
    public void GetItems(TransactionDefinition definition)
    {
        foreach (var result in definition.GetGrantedResults())
        {
            if (Definitions.RESOURCE_VALUES.GetValueOrDefault(result.Type)?.Icon is { } icon) Feedback = new ItemFeedbackContext(icon, FeedbackTarget.Shop);
        }

        Feedback = null;
    }
}
