namespace Vorl;

/// <summary>The premium-currency box (popup "IapBox"). Only what the game screen reads yet; the meta game builds the rest.</summary>
public class IAPBoxContext : UpdatedContext
{
    private readonly DoubleProperty neededAmountProperty = new();
    public double NeededAmount { get => neededAmountProperty.Value; set => neededAmountProperty.Value = value; }

    private readonly DoubleProperty currentAmountProperty = new();
    public double CurrentAmount { get => currentAmountProperty.Value; set => currentAmountProperty.Value = value; }

    private readonly Property<string?> premiumSaleAmountProperty = new();
    public string? PremiumSaleAmount { get => premiumSaleAmountProperty.Value; set => premiumSaleAmountProperty.Value = value; }

    private readonly BoolProperty premiumSaleAvailableProperty = new();
    public bool PremiumSaleAvailable { get => premiumSaleAvailableProperty.Value; set => premiumSaleAvailableProperty.Value = value; }

    private readonly Property<string?> premiumSaleNameProperty = new();
    public string? PremiumSaleName { get => premiumSaleNameProperty.Value; set => premiumSaleNameProperty.Value = value; }

    private readonly Property<string?> premiumSaleTimeLeftProperty = new();
    public string? PremiumSaleTimeLeft { get => premiumSaleTimeLeftProperty.Value; set => premiumSaleTimeLeftProperty.Value = value; }

    public IAPBoxContext(GameContext gameContext, IReadOnlyDictionary<string, ResourceDefinition> resourceDefinitions, double neededCurrency) =>
        throw new NotImplementedException();

    public void UpdatePrices() => throw new NotImplementedException();

    public override void Update(float elapsed) => throw new NotImplementedException();
}
