namespace Zumbra;

/// <summary>One store under a need of the income overview: its base income and its income after the store level.</summary>
public sealed class MultiplierOverviewStoreContext : UpdatedContext
{
    private readonly Property<Collection<MultiplierOverviewBonusContext>> bonusListProperty = new(new Collection<MultiplierOverviewBonusContext>());
    public Collection<MultiplierOverviewBonusContext> BonusList { get => bonusListProperty.Value; set => bonusListProperty.Value = value; }

    private readonly Property<string?> storeNameProperty = new();
    public string? StoreName { get => storeNameProperty.Value; set => storeNameProperty.Value = value; }

    private readonly DoubleProperty baseIncomeProperty = new();
    public double BaseIncome { get => baseIncomeProperty.Value; set => baseIncomeProperty.Value = value; }

    private readonly DoubleProperty totalIncomeProperty = new();
    public double TotalIncome { get => totalIncomeProperty.Value; set => totalIncomeProperty.Value = value; }

    private readonly KobalSave.Store store;
    private readonly KobalGame game;
    private readonly int activeStreet;

    public MultiplierOverviewStoreContext(KobalSave.Store store, KobalGame game, string need, int activeStreet, string currency)
    {
        this.store = store;
        this.game = game;
        this.activeStreet = activeStreet;
        throw new NotImplementedException();
    }

    public override void Update(float delta) => throw new NotImplementedException();
}
