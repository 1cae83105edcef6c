/*
 * Gathers the stores of one street whose first product carries the need's tag, and adds up what
 * they earn. The constructor fixes the list of stores, the name, the colour and the achievements
 * row; Update then refreshes each store and multiplies their sum by the need's own multiplier. The
 * currency's general multiplier is left to MultiplierOverviewContext, which applies it to the sum
 * of the needs.
 */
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

    /// <summary>The need's achievements multiply this resource, such as "Energy" followed by "Money".</summary>
    private readonly string bonusKey;

    public MultiplierOverviewNeedContext(KobalGame game, string need, int activeStreet, string currency)
    {
        this.game = game;
        this.currency = currency;
        bonusKey = need + currency;
        IsEventStreet = activeStreet != 0;
        // Needs game and currency to be set already, since both are passed on to the store rows.
        AddStores(need, activeStreet);
        // The row's amount is rounded and stays as it was at construction, while Update asks for
        // the unrounded multiplier again: 1.256 is shown as 1.26, but 100 of store income becomes
        // 125.6.
        BonusList.Add(new MultiplierOverviewBonusContext(BonusManager.AchievementsEntry, game.BonusManager.GetCumulativeBonusMultiplier(bonusKey)));
        Name = need;
        HeadColor = Definitions.GetColorForNeed(need);
    }

    /// <summary>The need's income after its achievements.</summary>
    public override void Update(float delta)
    {
        var sum = 0.0;
        for (var i = 0; i < StoreList.Count; i++)
        {
            StoreList[i].Update(delta);
            sum += StoreList[i].TotalIncome;
        }

        Income = sum * game.BonusManager.GetCumulativeBonusMultiplier(bonusKey);
    }

    /// <summary>A store is listed under the needs of its first product only.</summary>
    private void AddStores(string need, int street)
    {
        foreach (var store in game.SaveData.Streets[street].Stores)
        {
            // A store without products has no first product and is left out.
            if (FirstOffered(store) is not { } product || !Definitions.PRODUCT_VALUES[product].Tags.ContainsKey(need)) continue;

            var row = new MultiplierOverviewStoreContext(store, game, need, street, currency);
            StoreList.Add(row);
            // A plain sum, without the achievements; the Update that the popup's constructor runs
            // replaces it with the multiplied income.
            Income += row.TotalIncome;
        }
    }

    /// <summary>
    /// The count is checked first because GetAt(0) throws on an empty map. Products keep the order
    /// in which they were added, so this is the one UnlockNextStore gave the store.
    /// </summary>
    private static string? FirstOffered(KobalSave.Store store) => store.UnlockedProducts.Count > 0 ? store.UnlockedProducts.GetAt(0).Key : null;
}
