namespace Zumbra.Tools;

/// <summary>
/// What the screens of one street offer the player in one turn, under their rules: the next store once its customers are
/// there, the research of each listed product that may be researched, the product upgrades and the store upgrades.
/// </summary>
internal sealed class StreetOffers(KobalGame game, DataManager data, TutorialSteps tutorial, int streetIndex)
{
    private const double StoreLevelStep = 0.25;

    // Ranks and bonuses change only between turns, for which the offers are made anew.
    private readonly Dictionary<string, double> unitIncomes = [];

    private KobalSave Save => game.SaveData;
    private KobalSave.Street Street => Save.Streets[streetIndex];
    private StreetDefinition Definition => Definitions.STREET_VALUES[Street.StreetName];
    private bool IsMainStreet => streetIndex == 0;

    public string Currency => Definition.Currency;
    public double Money => Save.Currencies.GetValueOrDefault(Currency);

    /// <summary>Every offer, affordable or not.</summary>
    public List<Offer> All()
    {
        var shortNeeds = ShortNeeds();
        var offers = new List<Offer>();
        if (NextStore(shortNeeds) is { } store) offers.Add(store);
        for (var k = 0; k < Street.Stores.Count; k++)
        {
            if (IsOpen(Street.Stores[k])) AddStoreOffers(offers, k, shortNeeds);
        }
        return offers;
    }

    /// <summary>The income per second of the street's products at their levels.</summary>
    public double Income()
    {
        var income = 0.0;
        foreach (var store in Street.Stores)
        {
            if (!IsOpen(store)) continue;

            foreach (var (product, level) in store.UnlockedProducts) income += level * UnitIncome(product) * StoreManager.GetMultiplierForLevel(store.Level);
        }
        return income * Bonus(Currency);
    }

    /// <summary>The units by which the supply of each need falls short of the customers' demand.</summary>
    public Dictionary<string, double> ShortNeeds()
    {
        var info = game.StoreManager.StreetInformations[streetIndex];
        var shortNeeds = new Dictionary<string, double>();
        foreach (var (need, units) in info.TagNeeds)
        {
            var missing = units - info.TagSupply.GetValueOrDefault(need);
            if (missing > 0) shortNeeds[need] = missing;
        }
        return shortNeeds;
    }

    private bool IsOpen(KobalSave.Store store) => store.Level > 0 && store.AssignedStore != Street.StoreUnlockName;

    /// <summary>The next store counts with the research of its first product, so that it is bought with enough left for that.</summary>
    private Offer? NextStore(Dictionary<string, double> shortNeeds)
    {
        var n = Street.Stores.Count;
        if (n >= Definition.StoreUnlockCosts.Count || Street.StoreUnlockName != KobalSave.None || !MayBuild(n)) return null;

        var (name, price) = Definition.StoreUnlockCosts[n];
        var first = Definitions.STORE_VALUES[name].Products.GetAt(0).Key;
        var product = Definitions.PRODUCT_VALUES[first];
        return new Offer(OfferKind.Store, name, price + product.UnlockCost, UnitIncome(first), Covered(product, shortNeeds), () => Build(name));
    }

    /// <summary>The customers that the store waits for, and on the first street the tutorial's gates.</summary>
    private bool MayBuild(int storeIndex)
    {
        if (IsMainStreet)
        {
            return storeIndex switch
            {
                1 => tutorial.CanUnlockSecondStore && Street.Customers >= Definitions.SECOND_NEED,
                2 => tutorial.CanUnlockThirdStore && Street.Customers >= Definitions.THIRD_NEED,
                _ => true,
            };
        }

        var name = Definition.StoreUnlockCosts[storeIndex].Key;
        return storeIndex is not (1 or 2) || Street.Customers >= Definition.StoreCustomerUnlocks.GetValueOrDefault(name);
    }

    private void AddStoreOffers(List<Offer> offers, int k, Dictionary<string, double> shortNeeds)
    {
        var store = Street.Stores[k];
        var products = Definitions.STORE_VALUES[store.AssignedStore!].Products;
        foreach (var i in ListedProducts(products))
        {
            var name = products.GetAt(i).Key;
            var level = store.UnlockedProducts.GetValueOrDefault(name);
            if (level > 0) offers.Add(ProductUpgrade(k, i, name, level, shortNeeds));
            else if (store.ProductUnlockName == KobalSave.None && game.IsProductUnlockable(streetIndex, k, name, i)) offers.Add(Research(k, name, shortNeeds));
        }

        if (MayUpgradeStore(k)) offers.Add(StoreUpgrade(k));
    }

    /// <summary>The store's list: collectible products that the player has, and nothing after the first product that waits for customers.</summary>
    private IEnumerable<int> ListedProducts(OrderedDictionary<string, bool> products)
    {
        for (var i = 0; i < products.Count; i++)
        {
            var (name, optional) = products.GetAt(i);
            if (optional && IsMainStreet && Cards(name) < 0) continue;

            yield return i;
            if (!optional && Definitions.PRODUCT_UNLOCKS[name] > Street.Customers) yield break;
        }
    }

    private Offer ProductUpgrade(int k, int index, string name, int level, Dictionary<string, double> shortNeeds)
    {
        var store = Street.Stores[k];
        var cost = game.CalcProductUpgradePrice(streetIndex, k, name, 1);
        var income = UnitIncome(name) * StoreManager.GetMultiplierForLevel(store.Level);
        return new Offer(OfferKind.Product, name, cost, income, Covered(Definitions.PRODUCT_VALUES[name], shortNeeds), () => Upgrade(k, index, level));
    }

    private Offer Research(int k, string name, Dictionary<string, double> shortNeeds)
    {
        var product = Definitions.PRODUCT_VALUES[name];
        var income = UnitIncome(name) * StoreManager.GetMultiplierForLevel(Street.Stores[k].Level);
        return new Offer(OfferKind.Research, name, product.UnlockCost, income, Covered(product, shortNeeds), () => StartResearch(k, name, product));
    }

    private bool MayUpgradeStore(int k) => tutorial.CanUpgradeStores && (!IsMainStreet || k > 0 || tutorial.CanUpgradeFirstStore);

    /// <summary>A store level raises the store's income by a quarter of what it makes at level 1.</summary>
    private Offer StoreUpgrade(int k)
    {
        var store = Street.Stores[k];
        var atLevelOne = 0.0;
        foreach (var (product, level) in store.UnlockedProducts) atLevelOne += level * UnitIncome(product);
        var cost = game.CalcShopUpgradePrice(streetIndex, k, 1);
        return new Offer(OfferKind.StoreUpgrade, store.AssignedStore!, cost, StoreLevelStep * atLevelOne, 0, () => UpgradeStore(k))
        {
            Guided = IsMainStreet && tutorial.AsksForStoreUpgrade,
        };
    }

    private static double Covered(ProductDefinition product, Dictionary<string, double> shortNeeds)
    {
        var covered = 0.0;
        foreach (var (need, units) in product.Tags) covered += Math.Min(units, shortNeeds.GetValueOrDefault(need));
        return covered;
    }

    /// <summary>What one level of the product earns per second in a store of level 1, without the street currency's bonuses.</summary>
    private double UnitIncome(string name)
    {
        if (unitIncomes.TryGetValue(name, out var known)) return known;

        var product = Definitions.PRODUCT_VALUES[name];
        var income = product.Price / product.CycleTime;
        return unitIncomes[name] = product.IsEventOnlyProduct ? income : income * RankMultiplier(name) * Bonus(product.Type + "Money");
    }

    /// <summary>The cards of a product that the player holds; none for a product without a card.</summary>
    private int Cards(string product) => data.ContainsTransactionDefinition(product) ? data.GetItemAmount(product) : 0;

    private static double RankMultiplier(string product) => Definitions.PRODUCTLEVEL_VALUES[Definitions.GetProductRarityLevel(product)].Value.Multiplier;

    private double Bonus(string resource) => game.BonusManager is { } bonuses ? bonuses.GetCumulativeBonusMultiplier(resource) : 1;

    private void Build(string name)
    {
        PayUnlockReward(name);
        game.UnlockNextStore(streetIndex, Currency, updateNeeds: true);
        tutorial.OnBuildStore();
    }

    /// <summary>A store may come with a gift, once while no logged transaction shows it and the player still holds it.</summary>
    private void PayUnlockReward(string name)
    {
        var reward = "Unlock " + name;
        if (!Constants.Instance.GetRemoteBool("UnlockStoreReward", newUser: false, sendEvent: true) || !data.ContainsTransactionDefinition(reward)) return;
        if (data.CurrentData?.LoggedTransactions?.Any(logged => logged.TransactionId == reward) == true || data.GetItemAmount(reward) <= 0) return;

        data.ExecuteTransaction(reward, buy: false, consume: true);
    }

    private void StartResearch(int k, string name, ProductDefinition product)
    {
        tutorial.OnOpenStore();
        tutorial.OnResearch(product.BaseProduct ?? name);
        game.StartProductUnlock(streetIndex, k, Currency, name);
    }

    private void Upgrade(int k, int index, int levelBefore)
    {
        tutorial.OnOpenStore();
        tutorial.OnUpgradeProduct(levelBefore);
        game.UpgradeProduct(streetIndex, k, index, Currency, 1);
    }

    private void UpgradeStore(int k)
    {
        game.UpgradeStore(streetIndex, k, Currency, 1);
        tutorial.OnUpgradeStore();
    }
}
