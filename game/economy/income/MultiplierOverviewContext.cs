/*
 * Builds the rows of needs and multipliers once in the constructor; after that Update recalculates
 * only the incomes, driven each frame by NearestHolderUpdater. Figures flow upwards: a need
 * refreshes its stores, then its own Income, and the sum over the needs becomes the base and the
 * total shown here. The need rows keep the street and currency they were built with.
 */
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
        IsEventStreet = ActiveStreet != 0;
        foreach (var need in Definitions.TAG_NEEDS.Values) NeedList.Add(new MultiplierOverviewNeedContext(game, need, ActiveStreet, Currency));
        foreach (var (name, multiplier) in game.BonusManager.GetMultipliersForOverview(Currency)) BonusList.Add(new MultiplierOverviewBonusContext(name, multiplier));
        // Fills the totals before the first frame; it has to follow the filling of NeedList, or
        // the sum would be 0.
        Update(0);
    }

    private KobalGame game => gameContext.Model;
    /// <summary>
    /// Without a street on screen this falls back to 0, the main street, whose stores are then
    /// listed.
    /// </summary>
    private int ActiveStreet => gameContext.ActiveStreet?.StreetIndex ?? 0;

    /// <summary>The shown street's currency; the main street's without a street on screen.</summary>
    private string Currency => gameContext.ActiveStreet?.Currency ?? "Money";

    public override void Update(float delta)
    {
        var sum = 0.0;
        for (var i = 0; i < NeedList.Count; i++)
        {
            NeedList[i].Update(delta);
            sum += NeedList[i].Income;
        }

        // The base already contains store levels and need achievements: needs of 10 and 20 with a
        // currency multiplier of 3 give base 30 and total 90.
        NeedBaseIncome = sum;
        NeedTotalIncome = sum * game.BonusManager.GetCumulativeBonusMultiplier(Currency);
    }

    public void OnClose() => game.PopupManager.ClosePopup(GamePopups.IncomeOverview);
}
