namespace Zumbra;

/// <summary>One need of the income overview, with the stores that serve it.</summary>
public sealed class MultiplierOverviewNeedContext : UpdatedContext
{
    private readonly Property<Collection<MultiplierOverviewBonusContext>> bonusListProperty = new(new Collection<MultiplierOverviewBonusContext>());
    public Collection<MultiplierOverviewBonusContext> BonusList { get => bonusListProperty.Value; set => bonusListProperty.Value = value; }

    private readonly Property<Collection<MultiplierOverviewStoreContext>> storeListProperty = new(new Collection<MultiplierOverviewStoreContext>());
    public Collection<MultiplierOverviewStoreContext> StoreList { get => storeListProperty.Value; set => storeListProperty.Value = value; }

    private readonly Property<string?> nameProperty = new();
    public string? Name { get => nameProperty.Value; set => nameProperty.Value = value; }

    private readonly DoubleProperty incomeProperty = new();
    public double Income { get => incomeProperty.Value; set => incomeProperty.Value = value; }

    private readonly Property<Color> headColorProperty = new();
    public Color HeadColor { get => headColorProperty.Value; set => headColorProperty.Value = value; }

    private readonly BoolProperty isEventStreetProperty = new();
    public bool IsEventStreet { get => isEventStreetProperty.Value; set => isEventStreetProperty.Value = value; }

    private readonly KobalGame game;
    private readonly string currency;

    public MultiplierOverviewNeedContext(KobalGame game, string need, int activeStreet, string currency)
    {
        this.game = game;
        this.currency = currency;
        throw new NotImplementedException();
    }

    public override void Update(float delta) => throw new NotImplementedException();
}
