namespace Zumbra;

/// <summary>One street: its stores in build order, the need bars, the customers it has won and the goals ahead.</summary>
public sealed class StreetContext : UpdatedContext
{
    private readonly DoubleProperty currentMoneyProperty = new();
    public double CurrentMoney { get => currentMoneyProperty.Value; set => currentMoneyProperty.Value = value; }

    private readonly Property<Collection<StoreContext>> storesProperty = new(new Collection<StoreContext>());
    public Collection<StoreContext> Stores { get => storesProperty.Value; set => storesProperty.Value = value; }

    private readonly Property<Collection<NeedResourceContext>> needsProperty = new(new Collection<NeedResourceContext>());
    public Collection<NeedResourceContext> Needs { get => needsProperty.Value; set => needsProperty.Value = value; }

    private readonly DoubleProperty customerCountProperty = new();
    public double CustomerCount { get => customerCountProperty.Value; set => customerCountProperty.Value = value; }

    private readonly BoolProperty layoutRebuildProperty = new();
    public bool LayoutRebuild { get => layoutRebuildProperty.Value; set => layoutRebuildProperty.Value = value; }

    private readonly BoolProperty streetDisplayedProperty = new();
    public bool StreetDisplayed { get => streetDisplayedProperty.Value; set => streetDisplayedProperty.Value = value; }

    private readonly DoubleProperty productCurrencyProperty = new();
    public double ProductCurrency { get => productCurrencyProperty.Value; set => productCurrencyProperty.Value = value; }

    private readonly Property<Collection<string>> storeNamesProperty = new(new Collection<string>());
    public Collection<string> StoreNames { get => storeNamesProperty.Value; set => storeNamesProperty.Value = value; }

    private readonly Property<StoreContext?> selectedStoreProperty = new();
    public StoreContext? SelectedStore { get => selectedStoreProperty.Value; set => selectedStoreProperty.Value = value; }

    private readonly DoubleProperty incomePerSecondProperty = new();
    public double IncomePerSecond { get => incomePerSecondProperty.Value; set => incomePerSecondProperty.Value = value; }

    private readonly Property<string?> currencyProperty = new();
    public string? Currency { get => currencyProperty.Value; set => currencyProperty.Value = value; }

    private readonly Property<string?> currencyImageProperty = new();
    public string? CurrencyImage { get => currencyImageProperty.Value; set => currencyImageProperty.Value = value; }

    private readonly Property<string?> currencyImageBoostedProperty = new();
    public string? CurrencyImageBoosted { get => currencyImageBoostedProperty.Value; set => currencyImageBoostedProperty.Value = value; }

    private readonly BoolProperty newCustomerPanelDisplayedProperty = new();
    public bool NewCustomerPanelDisplayed { get => newCustomerPanelDisplayedProperty.Value; set => newCustomerPanelDisplayedProperty.Value = value; }

    private readonly DoubleProperty addedCustomersProperty = new();
    public double AddedCustomers { get => addedCustomersProperty.Value; set => addedCustomersProperty.Value = value; }

    private readonly BoolProperty customerAnimationRunningProperty = new();
    public bool CustomerAnimationRunning { get => customerAnimationRunningProperty.Value; set => customerAnimationRunningProperty.Value = value; }

    private readonly DoubleProperty customerPercentageProperty = new();
    public double CustomerPercentage { get => customerPercentageProperty.Value; set => customerPercentageProperty.Value = value; }

    private readonly DoubleProperty targetCustomersProperty = new();
    public double TargetCustomers { get => targetCustomersProperty.Value; set => targetCustomersProperty.Value = value; }

    private readonly Property<string?> targetCustomerRewardIconProperty = new();
    public string? TargetCustomerRewardIcon { get => targetCustomerRewardIconProperty.Value; set => targetCustomerRewardIconProperty.Value = value; }

    private readonly Property<string?> currentMultiplierProperty = new();
    public string? CurrentMultiplier { get => currentMultiplierProperty.Value; set => currentMultiplierProperty.Value = value; }

    private readonly Property<string?> nextMultiplierProperty = new();
    public string? NextMultiplier { get => nextMultiplierProperty.Value; set => nextMultiplierProperty.Value = value; }

    private readonly BoolProperty resetCustomerAnimsProperty = new();
    public bool ResetCustomerAnims { get => resetCustomerAnimsProperty.Value; set => resetCustomerAnimsProperty.Value = value; }

    private readonly BoolProperty isEventStreetProperty = new();
    public bool IsEventStreet { get => isEventStreetProperty.Value; set => isEventStreetProperty.Value = value; }

    private readonly Property<string?> streetHeaderProperty = new();
    public string? StreetHeader { get => streetHeaderProperty.Value; set => streetHeaderProperty.Value = value; }

    private readonly Property<string?> streetTileProperty = new();
    public string? StreetTile { get => streetTileProperty.Value; set => streetTileProperty.Value = value; }

    private readonly Property<string?> streetEndProperty = new();
    public string? StreetEnd { get => streetEndProperty.Value; set => streetEndProperty.Value = value; }

    private readonly Property<string?> eventTimeFormatProperty = new();
    public string? EventTimeFormat { get => eventTimeFormatProperty.Value; set => eventTimeFormatProperty.Value = value; }

    private readonly Property<string?> eventTimeStringProperty = new();
    public string? EventTimeString { get => eventTimeStringProperty.Value; set => eventTimeStringProperty.Value = value; }

    private readonly IntProperty nextCustomerRewardAtProperty = new();
    public int NextCustomerRewardAt { get => nextCustomerRewardAtProperty.Value; set => nextCustomerRewardAtProperty.Value = value; }

    private readonly BoolProperty breakInputProperty = new();
    public bool BreakInput { get => breakInputProperty.Value; set => breakInputProperty.Value = value; }

    private readonly BoolProperty canPrestigeProperty = new();
    public bool CanPrestige { get => canPrestigeProperty.Value; set => canPrestigeProperty.Value = value; }

    private readonly BoolProperty hideStreetContentProperty = new();
    public bool HideStreetContent { get => hideStreetContentProperty.Value; set => hideStreetContentProperty.Value = value; }

    /// <summary>Bands of the customer count shown on screen are refreshed every this many frames.</summary>
    public const int FRAME_REFRESH = 50;

    private readonly GameContext parentContext;
    private readonly KobalGame model;

    public StreetContext(GameContext parentContext, int streetIndex)
    {
        this.parentContext = parentContext;
        model = parentContext.Model;
        StreetIndex = streetIndex;
        throw new NotImplementedException();
    }

    public int StreetIndex { get; }
    public string? StreetName { get; private set; }
    public List<(string Name, StoreContext Store)> StoresByName { get; } = [];
    public Dictionary<string, int> NeedIndexByName { get; } = [];
    public EventDefinition? EventDefinition { get; private set; }

    public override void Update(float elapsed) => throw new NotImplementedException();

    public void ApplyCustomers() => throw new NotImplementedException();

    public void Prestige() => throw new NotImplementedException();

    public void RefillStoreProducts(string? storeName) => throw new NotImplementedException();

    public void CloseAllPopups() => throw new NotImplementedException();

    internal bool updateCustomers(double targetCustomers) => throw new NotImplementedException();

    internal void initNeeds() => throw new NotImplementedException();

    internal void setMultipliers() => throw new NotImplementedException();
}
