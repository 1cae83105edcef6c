namespace Vorl;

/// <summary>
/// The premium-currency box: the six tiers of premium for real money, with the running sale's extra. It exists twice, in
/// the shop and as the popup "IapBox"; only the shop's box learns of a sale, and the popup's copies it every frame.
/// </summary>
public class IAPBoxContext : UpdatedContext
{
    public const string Premium = "Premium";
    public const string PopupName = "IapBox";
    public const string TitleKey = "IapShopTitle";
    public const string HideTier1Setting = "HidePremiumTier1";

    private readonly Property<string?> resourceIconProperty = new();
    public string? ResourceIcon { get => resourceIconProperty.Value; set => resourceIconProperty.Value = value; }

    private readonly DoubleProperty currentAmountProperty = new();
    public double CurrentAmount { get => currentAmountProperty.Value; set => currentAmountProperty.Value = value; }

    private readonly DoubleProperty neededAmountProperty = new();

    /// <summary>What the player was short of when the box was asked for; 0 for the shop's box.</summary>
    public double NeededAmount { get => neededAmountProperty.Value; set => neededAmountProperty.Value = value; }

    private readonly Property<string?> textProperty = new();
    public string? Text { get => textProperty.Value; set => textProperty.Value = value; }

    private readonly Property<string?> titleProperty = new();
    public string? Title { get => titleProperty.Value; set => titleProperty.Value = value; }

    private readonly Property<Collection<IAPContext>> iapsProperty = new(new Collection<IAPContext>());
    public Collection<IAPContext> Iaps { get => iapsProperty.Value!; set => iapsProperty.Value = value; }

    private readonly BoolProperty backAvailableProperty = new();
    public bool BackAvailable { get => backAvailableProperty.Value; set => backAvailableProperty.Value = value; }

    private readonly BoolProperty premiumSaleAvailableProperty = new(false);
    public bool PremiumSaleAvailable { get => premiumSaleAvailableProperty.Value; set => premiumSaleAvailableProperty.Value = value; }

    private readonly Property<string?> premiumSaleAmountProperty = new();

    /// <summary>The sale's bonus percent as text, "" without a sale.</summary>
    public string? PremiumSaleAmount { get => premiumSaleAmountProperty.Value; set => premiumSaleAmountProperty.Value = value; }

    private readonly Property<string?> premiumSaleNameProperty = new();
    public string? PremiumSaleName { get => premiumSaleNameProperty.Value; set => premiumSaleNameProperty.Value = value; }

    private readonly Property<string?> premiumSaleTimeLeftProperty = new();
    public string? PremiumSaleTimeLeft { get => premiumSaleTimeLeftProperty.Value; set => premiumSaleTimeLeftProperty.Value = value; }

    public IAPBoxContext(GameContext gameContext, IReadOnlyDictionary<string, ResourceDefinition> resourceDefinitions, double neededCurrency)
    {
        GameContext = gameContext;
        ResourceDefinitions = resourceDefinitions;
        build(neededCurrency);
    }

    public delegate void OnBoughtDelegate(string transactionId);

    /// <summary>Hears the tier's id when its purchase confirmation is closed.</summary>
    public OnBoughtDelegate? BoughtDelegate { get; set; }

    public GameContext GameContext { get; }
    public IReadOnlyDictionary<string, ResourceDefinition> ResourceDefinitions { get; }

    private static DataManager Data => VorlMain.Instance.DataManager;

    /// <summary>The close command of the popup "IapBox".</summary>
    public void OnClose() => GameContext.PopupManager.ClosePopup(PopupName);

    public void UpdatePrices()
    {
        CurrentAmount = Data.GetItemAmount(Premium);
        foreach (var tier in Iaps) tier.UpdatePrice();
    }

    public override void Update(float elapsed)
    {
        foreach (var tier in Iaps) tier.Update(elapsed);
    }

    private void build(double neededCurrency)
    {
        Title = TitleKey;
        NeededAmount = neededCurrency;
        ResourceIcon = ResourceDefinitions.GetValueOrDefault(Premium)?.Icon;
        Iaps = [];
        fillPremium();
        UpdatePrices();
    }

    private void fillPremium()
    {
        if (!Constants.Instance.GetRemoteBool(HideTier1Setting, newUser: false, sendEvent: false)) AddTier(1);
        for (var tier = 2; tier <= 6; tier++) AddTier(tier);
    }

    private void AddTier(int tier)
    {
        var id = $"PremiumTier{tier}";
        Iaps.Add(new IAPContext(id, ResourceDefinitions.GetValueOrDefault(id), this, GameContext, isBestDeal: tier == 6, isPopular: tier == 3));
    }
}
