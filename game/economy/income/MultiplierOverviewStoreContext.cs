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

    public MultiplierOverviewStoreContext(KobalSave.Store store, KobalGame game, string need, int activeStreet, string currency)
    {
        this.store = store;
        Update(0);
        StoreName = store.AssignedStore;
        BonusList.Add(new MultiplierOverviewBonusContext("StoreLevel", StoreManager.GetMultiplierForLevel(store.Level)));
    }

    /// <summary>
    /// What the store's products sell per second, before and after the store's level: by the units of their next sales,
    /// which are those of their levels now, so that a load or a prestige shows the street's figures at once.
    /// </summary>
    public override void Update(float delta)
    {
        var sum = 0.0;
        foreach (var (name, level) in store.UnlockedProducts)
        {
            if (level > 0) sum += IncomeOf(name, StoreManager.UnitsOfNextSale(store, name));
        }

        BaseIncome = sum;
        TotalIncome = sum * StoreManager.GetMultiplierForLevel(store.Level);
    }

    private static double IncomeOf(string name, double unitsPerCycle)
    {
        var product = Definitions.PRODUCT_VALUES[name];
        return unitsPerCycle * product.Price * TierMultiplier(name, product) / product.CycleTime;
    }

    private static double TierMultiplier(string name, ProductDefinition product)
    {
        var tiers = Definitions.PRODUCTLEVEL_VALUES;
        return product.IsEventOnlyProduct || tiers.Count == 0 ? 1 : tiers[Definitions.GetProductRarityLevel(name)].Value.Multiplier;
    }
}
