namespace Zumbra;

/// <summary>The "IncomeOverview" popup: the shown street's income per need and store, and every multiplier on its currency.</summary>
public sealed class MultiplierOverviewContext : UpdatedContext
{
    private readonly Property<Collection<MultiplierOverviewNeedContext>> needListProperty = new(new Collection<MultiplierOverviewNeedContext>());
    public Collection<MultiplierOverviewNeedContext> NeedList { get => needListProperty.Value; set => needListProperty.Value = value; }

    private readonly Property<Collection<MultiplierOverviewBonusContext>> bonusListProperty = new(new Collection<MultiplierOverviewBonusContext>());
    public Collection<MultiplierOverviewBonusContext> BonusList { get => bonusListProperty.Value; set => bonusListProperty.Value = value; }

    private readonly DoubleProperty needBaseIncomeProperty = new();
    public double NeedBaseIncome { get => needBaseIncomeProperty.Value; set => needBaseIncomeProperty.Value = value; }

    private readonly DoubleProperty needTotalIncomeProperty = new();
    public double NeedTotalIncome { get => needTotalIncomeProperty.Value; set => needTotalIncomeProperty.Value = value; }

    private readonly BoolProperty isEventStreetProperty = new();
    public bool IsEventStreet { get => isEventStreetProperty.Value; set => isEventStreetProperty.Value = value; }

    private readonly GameContext gameContext;

    public MultiplierOverviewContext(GameContext gameContext)
    {
        this.gameContext = gameContext;
        throw new NotImplementedException();
    }

    private KobalGame game => gameContext.Model;
    private int ActiveStreet => gameContext.ActiveStreet?.StreetIndex ?? 0;

    public override void Update(float delta) => throw new NotImplementedException();

    public void OnClose() => throw new NotImplementedException();
}
