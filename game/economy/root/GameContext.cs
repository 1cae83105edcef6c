namespace Zumbra;

/// <summary>The root view model, from which every screen hangs.</summary>
/// <remarks>Pause and resume keep the base's empty step until the reminders and store refresh are written.</remarks>
public sealed class GameContext : Vorl.GameContext
{
    /// <summary>Seconds within which a second back-key press quits.</summary>
    public const float WAIT_FOR_QUIT_TIME = 2.0f;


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

    private readonly Property<ItemFeedbackContext?> feedbackProperty = new();
    public ItemFeedbackContext? Feedback { get => feedbackProperty.Value; set => feedbackProperty.Value = value; }

    public GameContext(KobalGame game) : base(game.PopupManager) => Model = game;

    public KobalGame Model { get; }

    /// <summary>The x1 / x10 / x50 toggle's amount; the toggle's constructor sets <see cref="UpgradeMode.One"/>.</summary>
    public UpgradeMode CurrentMode { get; set; } = UpgradeMode.One;

    public override bool Initialized => true;

    public override void Update(float elapsed) => DropOfflineIncomeWithoutMoney();

    /// <summary>Held-back income that holds no money is not worth a popup: it is dropped, and the game can save again.</summary>
    private void DropOfflineIncomeWithoutMoney()
    {
        if (Model.OfflineIncome is { } income && !(income.GetValueOrDefault("Money") > 0)) Model.OfflineIncome = null;
    }

    public void initStreets() => throw new NotImplementedException();

    public void changeStreet(int index) => throw new NotImplementedException();

    public void AddEventStreet(string eventName) => throw new NotImplementedException();

    public void RemoveEventStreet() => throw new NotImplementedException();

    public void OnOpenNormalStreet() => throw new NotImplementedException();

    public void ToggleShop() => throw new NotImplementedException();

    public void SwitchToShop() => throw new NotImplementedException();

    public void ToggleInventory() => throw new NotImplementedException();

    public void SwitchToInventory() => throw new NotImplementedException();

    public void CloseAllLayers() => throw new NotImplementedException();

    public void ToggleShopWithAmount(double neededAmount) => throw new NotImplementedException();

    public void OnOpenEvent() => throw new NotImplementedException();

    public void OpenTuvoVip() => throw new NotImplementedException();

    public void GetItems(TransactionDefinition definition) => throw new NotImplementedException();

    public void OnSave() => throw new NotImplementedException();

    public void OnReset() => throw new NotImplementedException();

    public void OnTimeWarp() => throw new NotImplementedException();

    public void onSaveDone(bool success) => throw new NotImplementedException();
}
