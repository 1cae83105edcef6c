namespace Zumbra;

/// <summary>The player's operations. None checks its indices, and the build and the research do not check the price either.</summary>
public sealed partial class KobalGame
{
    private const double StorePriceFactor = 20;

    public double CalcProductUpgradePrice(int streetIndex, int storeIndex, string product, int upgradeLevels)
    {
        var level = Store(streetIndex, storeIndex).UnlockedProducts.GetValueOrDefault(product);
        var baseCost = Definitions.PRODUCT_VALUES[product].BaseUpgradeCost;
        var price = 0.0;
        for (var l = level; l < level + upgradeLevels; l++) price += Math.Round(baseCost * Math.Pow(Definitions.PRICE_FACTOR, l), MidpointRounding.ToEven);
        return price;
    }

    /// <summary>Buys level by level while the currency suffices; the needs and supply are worked out again in any case.</summary>
    public void UpgradeProduct(int streetIndex, int storeIndex, int productIndex, string currency, int upgradeLevels)
    {
        var store = Store(streetIndex, storeIndex);
        var product = Definitions.STORE_VALUES[store.AssignedStore!].Products.GetAt(productIndex).Key;
        for (var i = 0; i < upgradeLevels; i++)
        {
            var price = CalcProductUpgradePrice(streetIndex, storeIndex, product, 1);
            if (!Pay(currency, price)) continue;

            store.UnlockedProducts[product] = store.UnlockedProducts.GetValueOrDefault(product) + 1;
        }

        StoreManager.CalculateTagNeeds(streetIndex);
        StoreManager.CalculateTagSupply(streetIndex);
        StoreManager.IncreaseTheoreticalCustomerCount(streetIndex, storeIndex, product);
    }

    public double CalcShopUpgradePrice(int streetIndex, int storeIndex, int upgradeLevels)
    {
        var store = Store(streetIndex, storeIndex);
        var baseCost = Definitions.STORE_VALUES[store.AssignedStore!].BaseUpgradeCost;
        var price = 0.0;
        for (var l = store.Level; l < store.Level + upgradeLevels; l++) price += Math.Round(baseCost * Math.Pow(StorePriceFactor, l), MidpointRounding.ToEven);
        return price;
    }

    /// <summary>All levels or none.</summary>
    public void UpgradeStore(int streetIndex, int storeIndex, string currency, int upgradeLevels)
    {
        if (!Pay(currency, CalcShopUpgradePrice(streetIndex, storeIndex, upgradeLevels))) return;

        Store(streetIndex, storeIndex).Level += upgradeLevels;
        if (streetIndex == 0) bonuses.UpdateBonus(KobalBonusType.StoresUpgradedAchievement, "");
    }

    /// <summary>0 once every store of the street is built.</summary>
    public double GetNextStorePrice(int streetIndex)
    {
        var street = SaveData.Streets[streetIndex];
        var costs = Definitions.STREET_VALUES[street.StreetName].StoreUnlockCosts;
        return street.Stores.Count >= costs.Count ? 0 : costs[street.Stores.Count].Value;
    }

    /// <summary>Starts building the next store; only its first product is offered, and the simulation opens the store when the timer runs out.</summary>
    public void UnlockNextStore(int streetIndex, string currency, bool updateNeeds)
    {
        var street = SaveData.Streets[streetIndex];
        var n = street.Stores.Count;
        SaveData.Currencies[currency] = SaveData.Currencies.GetValueOrDefault(currency) - GetNextStorePrice(streetIndex);

        var key = Definitions.STREET_VALUES[street.StreetName].StoreUnlockCosts[n].Key;
        var definition = Definitions.STORE_VALUES[key];
        var first = definition.Products.GetAt(0).Key;
        var store = new KobalSave.Store { Level = 0, AssignedStore = key };
        store.UnlockedProducts[first] = 0;
        store.ProductSellTimer[first] = Definitions.PRODUCT_VALUES[first].CycleTime;
        street.Stores.Add(store);

        street.StoreUnlockName = key;
        street.StoreUnlockTimer = definition.UnlockDuration;
        if (!updateNeeds) return;

        StoreManager.CalculateTagNeeds(streetIndex);
        StoreManager.CalculateTagSupply(streetIndex);
    }

    /// <summary>
    /// A product may be researched once the street has its customers, or once the nearest product before it that is not
    /// optional has been researched.
    /// </summary>
    public bool IsProductUnlockable(int streetIndex, int storeIndex, string product, int productIndex)
    {
        if (productIndex == 0) return true;

        var store = Store(streetIndex, storeIndex);
        var required = NearestRequiredProduct(store.AssignedStore!, productIndex);
        if (Definitions.PRODUCT_UNLOCKS[product] <= SaveData.Streets[streetIndex].Customers) return true;
        if (store.UnlockedProducts.Count < required) return false;
        if (!StoreManager.StreetInformations[streetIndex].StoreProductLevels.TryGetValue(store.AssignedStore!, out var levels) || levels.Length <= required)
            return false;

        // The row is in the order in which the products were offered.
        return levels[required] > 0;
    }

    private static int NearestRequiredProduct(string storeName, int productIndex)
    {
        var optional = Definitions.STORE_OPTIONALPRODUCTS[storeName];
        var p = productIndex - 1;
        while (p > 0 && optional[p]) p--;
        return p;
    }

    public void StartProductUnlock(int streetIndex, int storeIndex, string currency, string name)
    {
        var product = Definitions.PRODUCT_VALUES[name];
        SaveData.Currencies[currency] = SaveData.Currencies.GetValueOrDefault(currency) - product.UnlockCost;

        var store = Store(streetIndex, storeIndex);
        store.ProductUnlockName = name;
        store.ProductUnlockTimer = product.UnlockTime;
    }

    /// <summary>The research always ends at once, whatever time it had left; its timer rests at -1, as an ended research's does.</summary>
    public void ProductResearchTimeSkip(int streetIndex, int storeIndex, string productName)
    {
        var store = Store(streetIndex, storeIndex);
        var skip = Constants.Instance.GetRemoteDouble("ProductSkipTime", newUser: false, sendEvent: false);
        store.ProductUnlockTimer = Math.Max(-1, store.ProductUnlockTimer - skip);
        store.ProductUnlockName = KobalSave.None;
        StoreManager.UnlockNewProduct(streetIndex, storeIndex, productName);
    }

    /// <summary>The product sells at the next step.</summary>
    public void ProductTimerSkip(int streetIndex, int storeIndex, string productName) => Store(streetIndex, storeIndex).ProductSellTimer[productName] = 0;

    /// <summary>Shortens the construction under way, at most to its end, which the next step then reaches.</summary>
    public void StoreResearchTimeSkip(int streetIndex)
    {
        var street = SaveData.Streets[streetIndex];
        if (street.StoreUnlockName != KobalSave.None) street.StoreUnlockTimer = Math.Max(0, street.StoreUnlockTimer - Definitions.STORE_TIME_SKIP);
    }

    /// <summary>Starts the street over with a higher prestige multiplier; its highest customer count stays.</summary>
    public void PrestigeStreet(int streetIndex)
    {
        var old = SaveData.Streets[streetIndex];
        var currency = Definitions.STREET_VALUES[old.StreetName].Currency;
        SaveData.Streets[streetIndex] = new KobalSave.Street
        {
            StreetName = old.StreetName,
            Customers = 50,
            TheoreticalCustomers = 50,
            PrestigeMultiplier = PrestigeMultiplierAfter(streetIndex),
            CustomersMax = old.CustomersMax,
        };
        SaveData.Currencies[currency] = Definitions.START_MONEY;
    }

    /// <summary>The street's multiplier after a prestige now: the customers it has won count, also those still being counted in.</summary>
    public double PrestigeMultiplierAfter(int streetIndex)
    {
        var street = SaveData.Streets[streetIndex];
        return street.PrestigeMultiplier + GetMultiplierForCustomers(street.Customers);
    }

    private KobalSave.Store Store(int streetIndex, int storeIndex) => SaveData.Streets[streetIndex].Stores[storeIndex];

    /// <summary>Pays when the currency suffices.</summary>
    private bool Pay(string currency, double price)
    {
        var held = SaveData.Currencies.GetValueOrDefault(currency);
        if (!(price <= held)) return false;

        SaveData.Currencies[currency] = held - price;
        return true;
    }
}
