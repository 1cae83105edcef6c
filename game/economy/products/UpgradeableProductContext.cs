namespace Zumbra;

/// <summary>One card of the rank popup: a product's rank, its multiplier and the product items still missing for the next.</summary>
public sealed class UpgradeableProductContext : UpdatedContext
{
    private readonly StoreContext parent;
    private readonly GameContext gameContext;
    private readonly int storeIndex;
    private readonly int streetIndex;

    private readonly Property<string?> nameProperty = new();
    public string? Name { get => nameProperty.Value; set => nameProperty.Value = value; }

    private readonly Property<string?> iconProperty = new();
    public string? Icon { get => iconProperty.Value; set => iconProperty.Value = value; }

    private readonly BoolProperty isCollectibleProperty = new();
    public bool IsCollectible { get => isCollectibleProperty.Value; set => isCollectibleProperty.Value = value; }

    private readonly Property<string?> productPackImageProperty = new();
    public string? ProductPackImage { get => productPackImageProperty.Value; set => productPackImageProperty.Value = value; }

    private readonly IntProperty currentRankProperty = new();
    public int CurrentRank { get => currentRankProperty.Value; set => currentRankProperty.Value = value; }

    private readonly Property<string?> headerImageProperty = new();
    public string? HeaderImage { get => headerImageProperty.Value; set => headerImageProperty.Value = value; }

    private readonly BoolProperty unlockedProperty = new();
    public bool Unlocked { get => unlockedProperty.Value; set => unlockedProperty.Value = value; }

    private readonly DoubleProperty currentValueProperty = new();
    public double CurrentValue { get => currentValueProperty.Value; set => currentValueProperty.Value = value; }

    private readonly DoubleProperty currencyProperty = new();
    public double Currency { get => currencyProperty.Value; set => currencyProperty.Value = value; }

    private readonly BoolProperty lastRankProperty = new();
    public bool LastRank { get => lastRankProperty.Value; set => lastRankProperty.Value = value; }

    private readonly DoubleProperty currentMultiplierProperty = new();
    public double CurrentMultiplier { get => currentMultiplierProperty.Value; set => currentMultiplierProperty.Value = value; }

    private readonly DoubleProperty nextMultiplierProperty = new();
    public double NextMultiplier { get => nextMultiplierProperty.Value; set => nextMultiplierProperty.Value = value; }

    private readonly Property<string?> nextRankBackgroundProperty = new();
    public string? NextRankBackground { get => nextRankBackgroundProperty.Value; set => nextRankBackgroundProperty.Value = value; }

    private readonly DoubleProperty nextRankValueProperty = new();
    public double NextRankValue { get => nextRankValueProperty.Value; set => nextRankValueProperty.Value = value; }

    private readonly DoubleProperty upgradeCostProperty = new();
    public double UpgradeCost { get => upgradeCostProperty.Value; set => upgradeCostProperty.Value = value; }

    private readonly BoolProperty canUpgradeProperty = new();
    public bool CanUpgrade { get => canUpgradeProperty.Value; set => canUpgradeProperty.Value = value; }

    private readonly DoubleProperty progressProperty = new();
    public double Progress { get => progressProperty.Value; set => progressProperty.Value = value; }

    private readonly Property<string?> cardProperty = new();
    public string? Card { get => cardProperty.Value; set => cardProperty.Value = value; }

    public UpgradeableProductContext(StoreContext parent, GameContext gameContext, int storeIndex, string name)
    {
        this.parent = parent;
        this.gameContext = gameContext;
        this.storeIndex = storeIndex;
        streetIndex = parent.StreetIndex;
        Name = name;
        throw new NotImplementedException();
    }

    public override void Update(float elapsed) => throw new NotImplementedException();

    public void UpdateCard() => throw new NotImplementedException();

    public void OnUpgrade() => throw new NotImplementedException();
}
