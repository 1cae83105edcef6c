namespace Zumbra;

/// <summary>The earning half: every product sells once per cycle, and a step of whole cycles pays them at once.</summary>
public sealed partial class StoreManager
{
    private const string Money = "Money";

    /// <summary>The income keys of product types, made once instead of at every sale.</summary>
    private readonly Dictionary<(string Type, string Currency), string> resourceKeys = [];

    /// <summary>The rank of a product, by the cards of it that the player holds.</summary>
    internal Func<string, int> RarityLevel { get; set; } = Definitions.GetProductRarityLevel;

    /// <summary>Pays what the store earned in the last step; the elapsed time is not used.</summary>
    public void StoreIncomeCollection(double elapsed, int streetIndex, int storeIndex)
    {
        var street = save.Streets[streetIndex];
        var store = street.Stores[storeIndex];
        if (store.IncomeType is null or "" or KobalSave.None) store.IncomeType = Definitions.STREET_VALUES[street.StreetName].Currency;
        if (store.Level <= 0) return;

        store.IncomeCollectionTimer = Definitions.STORE_INCOME_TIMER;
        AddCurrency(store.IncomeType, store.IncomeCollected);
        store.IncomeCollected = 0;
        game.UpdateMaxResource(store.IncomeType);
    }

    public void CalculateIncome(double elapsed, KobalGame.TimewarpType timewarpType)
    {
        for (var s = 0; s < save.Streets.Count; s++)
        {
            if (!timewarpTypeValidForStreet(s, timewarpType)) continue;

            var street = save.Streets[s];
            for (var k = 0; k < street.Stores.Count; k++)
            {
                if (street.Stores[k].AssignedStore != street.StoreUnlockName) SellProducts(elapsed, s, k, timewarpType != KobalGame.TimewarpType.None);
            }
        }
    }

    private void SellProducts(double elapsed, int s, int k, bool isTimewarp)
    {
        var timers = save.Streets[s].Stores[k].ProductSellTimer;

        // Visiting by index stands in for a copy of the timers: a visit changes no entry but its own.
        for (var i = 0; i < timers.Count; i++) SellProduct(elapsed, s, k, timers.GetAt(i), isTimewarp);
    }

    private void SellProduct(double elapsed, int s, int k, KeyValuePair<string, double> entry, bool isTimewarp)
    {
        var store = save.Streets[s].Stores[k];
        var name = entry.Key;
        IncreaseTheoreticalCustomerCount(s, k, name);
        store.ProductStorage.TryAdd(name, 0);

        var product = Definitions.PRODUCT_VALUES[name];
        var cycles = Math.Floor(elapsed / product.CycleTime);
        var left = offlineIncomeHandling(store.ProductStorage, s, k, entry, elapsed, cycles, isTimewarp);
        if (left == 0 || !store.UnlockedProducts.TryGetValue(name, out var level)) return;

        var timer = store.ProductSellTimer[name] - left;
        store.ProductSellTimer[name] = timer;

        // An offered product that is not researched yet waits below 0 until the research sets its timer.
        if (timer > 0 || level == 0) return;

        Sell(s, store, name, product, level);
    }

    /// <summary>One sale; the part of the step beyond it is not carried over.</summary>
    private void Sell(int s, KobalSave.Store store, string name, ProductDefinition product, int level)
    {
        store.ProductStorage[name] += level;
        store.ProductSellTimer[name] = product.CycleTime;

        var units = UnitsOfSale(level, store.ProductStorage[name]);
        StreetInformations[s].ProductUnitSells[name] = units;
        store.ProductStorage[name] = 0;
        var income = SaleIncome(s, name, product, StreetInformations[s].StoreMultipliers[store.AssignedStore!], units);
        StreetInformations[s].ProductCurrencySells[name] = income;
        store.IncomeCollected += income;
    }

    /// <summary>
    /// What the product earns a second while its store stands at <paramref name="storeLevel"/>: the next sale as the
    /// step would make it, once a cycle. The screens show this, so that a rate and a promise are what the sales pay.
    /// </summary>
    public double IncomePerSecond(int streetIndex, KobalSave.Store store, string name, int storeLevel)
    {
        if (!Sells(streetIndex, store) || !store.UnlockedProducts.TryGetValue(name, out var level) || level == 0) return 0;

        var product = Definitions.PRODUCT_VALUES[name];
        return SaleIncome(streetIndex, name, product, GetMultiplierForLevel(storeLevel), UnitsOfNextSale(store, name)) / product.CycleTime;
    }

    /// <summary>The units that the product's next sale sells: its storage then holds what it has now and a cycle's worth more.</summary>
    public static double UnitsOfNextSale(KobalSave.Store store, string name)
    {
        var level = store.UnlockedProducts.GetValueOrDefault(name);
        return UnitsOfSale(level, store.ProductStorage.GetValueOrDefault(name) + level);
    }

    /// <summary>The store's products together, at its level or at another.</summary>
    public double StoreIncomePerSecond(int streetIndex, KobalSave.Store store, int storeLevel)
    {
        var income = 0.0;
        for (var i = 0; i < store.UnlockedProducts.Count; i++) income += IncomePerSecond(streetIndex, store, store.UnlockedProducts.GetAt(i).Key, storeLevel);
        return income;
    }

    /// <summary>A store under construction does not sell, and one that was never built pays nothing of what it sells.</summary>
    private bool Sells(int streetIndex, KobalSave.Store store) => store.Level > 0 && store.AssignedStore != save.Streets[streetIndex].StoreUnlockName;

    private static double UnitsOfSale(int level, double storage) => Math.Max(Math.Min(Math.Ceiling((double)level), storage), 1);

    private double SaleIncome(int s, string name, ProductDefinition product, double storeMultiplier, double units)
    {
        var multiplier = bonus.GetCumulativeBonusMultiplier(Definitions.STREET_VALUES[save.Streets[s].StreetName].Currency);
        var rank = 1.0;
        if (!product.IsEventOnlyProduct)
        {
            rank = Definitions.PRODUCTLEVEL_VALUES[RarityLevel(name)].Value.Multiplier;
            multiplier *= bonus.GetCumulativeBonusMultiplier(ResourceKey(product.Type, Money));
        }

        return multiplier * (rank * (storeMultiplier * (units * product.Price)));
    }

    /// <summary>
    /// A step of one or more whole cycles pays them straight into the currency and leaves the sell timer alone. It keys
    /// the product type by the store's currency, takes four handlers by that currency in place of the combined multiplier
    /// of the street's, leaves the rank out and counts a boost by the share of the step it covers.
    /// </summary>
    /// <returns>The step, for the cycle-by-cycle sale, when it holds no whole cycle; else 0.</returns>
    public double offlineIncomeHandling(OrderedDictionary<string, double> productStorage, int streetIndex, int storeIndex,
        KeyValuePair<string, double> product, double elapsedClone, double cycles, bool isTimewarp)
    {
        if (cycles <= 0) return elapsedClone;

        var store = save.Streets[streetIndex].Stores[storeIndex];
        if (!store.UnlockedProducts.TryGetValue(product.Key, out var level)) return 0;

        productStorage[product.Key] = 0;
        var definition = Definitions.PRODUCT_VALUES[product.Key];
        var factor = LongStepFactor(store, definition);
        var value = level * cycles * definition.Price;
        if (isTimewarp) AddCurrency(store.IncomeType, LongStepIncome(factor, value));
        else PayWithBoostShare(streetIndex, store.IncomeType, factor, value, elapsedClone);

        game.UpdateMaxResource(store.IncomeType);
        return 0;
    }

    /// <summary>
    /// What a time warp of that many seconds pays the street: the long step that pays it, for every product that sells.
    /// The shop and the inventory promise this, so what a warp shows is what it brings.
    /// </summary>
    public double TimewarpIncome(int streetIndex, double seconds)
    {
        var street = save.Streets[streetIndex];
        var income = 0.0;
        foreach (var store in street.Stores)
        {
            if (store.AssignedStore == street.StoreUnlockName) continue;

            for (var i = 0; i < store.ProductSellTimer.Count; i++) income += TimewarpIncome(store, store.ProductSellTimer.GetAt(i).Key, seconds);
            if (ResearchEndsWithin(store, seconds) && !store.ProductSellTimer.ContainsKey(store.ProductUnlockName)) income += TimewarpIncome(store, store.ProductUnlockName, seconds);
        }

        return income;
    }

    private double TimewarpIncome(KobalSave.Store store, string name, double seconds)
    {
        var product = Definitions.PRODUCT_VALUES[name];
        var cycles = Math.Floor(seconds / product.CycleTime);
        if (cycles <= 0 || LevelInWarp(store, name, seconds) is not { } level) return 0;

        return LongStepIncome(LongStepFactor(store, product), level * cycles * product.Price);
    }

    /// <summary>The level that the warp's sales see: a research that ends within the warp ends before they run, at level 1.</summary>
    private static int? LevelInWarp(KobalSave.Store store, string name, double seconds)
    {
        if (store.ProductUnlockName == name && ResearchEndsWithin(store, seconds)) return 1;

        return store.UnlockedProducts.TryGetValue(name, out var level) ? level : null;
    }

    /// <summary>As the step counts a research down: a timer already at 0 or below waits for its skip.</summary>
    private static bool ResearchEndsWithin(KobalSave.Store store, double seconds) =>
        store.ProductUnlockName != KobalSave.None && store.ProductUnlockTimer > 0 && store.ProductUnlockTimer <= seconds;

    private static double LongStepIncome(double factor, double value) => factor * value;

    private double LongStepFactor(KobalSave.Store store, ProductDefinition product)
    {
        var currency = store.IncomeType;
        return GetMultiplierForLevel(store.Level)
            * bonus.GetCumulativeBonusMultiplier(ResourceKey(product.Type, currency))
            * bonus.GetBonusMultiplier(KobalBonusType.GlobalResourcesAchievement, currency)
            * bonus.GetBonusMultiplier(KobalBonusType.StoresUpgradedAchievement, currency)
            * bonus.GetBonusMultiplier(KobalBonusType.PremiumMultiplier, currency)
            * bonus.GetBonusMultiplier(KobalBonusType.Prestige, currency);
    }

    /// <summary>The boost counts for the part of the step that it still covers.</summary>
    private void PayWithBoostShare(int streetIndex, string currency, double factor, double value, double elapsed)
    {
        var boost = streetIndex == 0 ? KobalBonusType.Boost : KobalBonusType.EventBoost;
        var effect = bonus.GetBonusMultiplier(boost, currency);
        var boosted = Math.Min(elapsed, bonus.GetRemainingBonusTime(boost, currency));
        AddCurrency(currency, value * (factor * ((elapsed - boosted) / elapsed)));
        AddCurrency(currency, value * (factor * effect * (boosted / elapsed)));
    }

    private void AddCurrency(string currency, double amount) => save.Currencies[currency] = save.Currencies.GetValueOrDefault(currency) + amount;

    /// <summary>A product type followed by a currency; a product without tags has the currency alone.</summary>
    private string ResourceKey(string? type, string currency)
    {
        var key = (type ?? "", currency);
        if (!resourceKeys.TryGetValue(key, out var name)) resourceKeys[key] = name = key.Item1 + currency;
        return name;
    }
}
