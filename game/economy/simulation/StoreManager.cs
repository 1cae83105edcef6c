namespace Zumbra;

/// <summary>
/// Advances the streets of the save by one step: constructions and researches, needs and supply, customers won, the
/// stores' income factors and the sales. The tables it derives are rebuilt from the save at every step and not saved.
/// </summary>
public sealed partial class StoreManager
{
    private const string Energy = "Energy";
    private const string Fun = "Fun";
    private const string Comfort = "Comfort";

    private readonly KobalGame game;
    private readonly KobalSave save;
    private readonly BonusManager bonus;

    public StoreManager(KobalGame game, KobalSave save, KobalBonusManager bonus) : this(game, save, (BonusManager)bonus) { }

    /// <summary>Over any bonus manager, so that a street can be simulated with bonuses of one's choosing.</summary>
    internal StoreManager(KobalGame game, KobalSave save, BonusManager bonus)
    {
        (this.game, this.save, this.bonus) = (game, save, bonus);
        for (var s = 0; s < save.Streets.Count; s++) StreetInformations.Add(new StreetInformation());
    }

    public List<StreetInformation> StreetInformations { get; } = [];

    /// <summary>The tables of one street, read by the views.</summary>
    public sealed class StreetInformation
    {
        public OrderedDictionary<string, double> TagSupply { get; } = [];
        public OrderedDictionary<string, double> TagNeeds { get; } = [];
        public OrderedDictionary<string, double> StoreMultipliers { get; } = [];
        public OrderedDictionary<string, double> ProductUnitSells { get; } = [];

        /// <summary>What each product's last sale earned, until the product's card has shown it rise.</summary>
        public OrderedDictionary<string, double> ProductCurrencySells { get; } = [];
        public OrderedDictionary<string, int[]> StoreProductLevels { get; } = [];
    }

    public static double GetMultiplierForLevel(int level) => 1 + 0.25 * (level - 1);

    /// <summary>A time warp limits research and sales to its own street.</summary>
    public static bool timewarpTypeValidForStreet(int streetIndex, KobalGame.TimewarpType timewarpType) =>
        (int)timewarpType == streetIndex || timewarpType == KobalGame.TimewarpType.None;

    public void Update(double elapsed, KobalGame.TimewarpType timewarpType)
    {
        // The model adds the event street to the save only.
        while (StreetInformations.Count < save.Streets.Count) StreetInformations.Add(new StreetInformation());

        for (var s = 0; s < save.Streets.Count; s++) UpdateStreet(elapsed, s);
        UnlockTimerReduce(elapsed, timewarpType);
        CalculateIncome(elapsed, timewarpType);
    }

    /// <summary>The street has joined the save within a step: its tables come at once, as the views may ask for them before the next.</summary>
    public void AddLastStreet()
    {
        if (StreetInformations.Count < save.Streets.Count) StreetInformations.Add(new StreetInformation());
    }

    public void RemoveLastStreet()
    {
        // The street leaves the save first; a table that was never made for it is not taken from the one before.
        if (StreetInformations.Count > save.Streets.Count) StreetInformations.RemoveAt(StreetInformations.Count - 1);
    }

    private void UpdateStreet(double elapsed, int s)
    {
        UpdateStoreUnlocks(elapsed, s);
        CalculateTagNeeds(s);
        CalculateTagSupply(s);

        var stores = save.Streets[s].Stores;
        for (var k = 0; k < stores.Count; k++)
        {
            StreetInformations[s].StoreMultipliers[stores[k].AssignedStore!] = GetMultiplierForLevel(stores[k].Level);
            StoreIncomeCollection(elapsed, s, k);
            UpdateProductLevels(s, stores[k]);
        }
    }

    /// <summary>The row is refilled in place while the store offers as many products as before.</summary>
    private void UpdateProductLevels(int s, KobalSave.Store store)
    {
        var rows = StreetInformations[s].StoreProductLevels;
        var products = store.UnlockedProducts;
        if (!rows.TryGetValue(store.AssignedStore!, out var row) || row.Length != products.Count) rows[store.AssignedStore!] = row = new int[products.Count];

        for (var i = 0; i < row.Length; i++) row[i] = products.GetAt(i).Value;
    }

    public void UpdateStoreUnlocks(double elapsed, int streetIndex)
    {
        var street = save.Streets[streetIndex];
        if (street.StoreUnlockName == KobalSave.None) return;

        street.StoreUnlockTimer -= elapsed;
        if (street.StoreUnlockTimer >= 0) return;

        if (FirstStoreNamed(street, street.StoreUnlockName) is { } store) store.Level++;
        street.StoreUnlockName = KobalSave.None;
        street.StoreUnlockTimer = 0;
    }

    /// <summary>A loop, where a lambda would allocate its closure at every step.</summary>
    private static KobalSave.Store? FirstStoreNamed(KobalSave.Street street, string name)
    {
        foreach (var store in street.Stores)
        {
            if (store.AssignedStore == name) return store;
        }
        return null;
    }

    public void CalculateTagNeeds(int streetIndex)
    {
        var needs = StreetInformations[streetIndex].TagNeeds;
        needs.Clear();
        foreach (var need in Definitions.TAG_NEEDS.Values) needs[need] = GetNeed(streetIndex, need, -1);
    }

    public void CalculateTagSupply(int streetIndex)
    {
        var supply = StreetInformations[streetIndex].TagSupply;
        supply.Clear();

        var street = save.Streets[streetIndex];
        foreach (var store in street.Stores)
        {
            // The store under construction supplies nothing.
            if (store.AssignedStore == street.StoreUnlockName) continue;

            foreach (var (product, level) in store.UnlockedProducts)
            {
                if (level > 0) AddSupply(supply, Definitions.PRODUCT_VALUES[product], level);
            }
        }
    }

    private static void AddSupply(OrderedDictionary<string, double> supply, ProductDefinition product, int level)
    {
        foreach (var (tag, units) in product.Tags) supply[tag] = supply.GetValueOrDefault(tag) + units * level;
    }

    /// <summary>The units of a need that the street's customers demand; -1 customers stands for the street's own.</summary>
    public double GetNeed(int streetIndex, string needKey, double customers)
    {
        var coefficients = EventDifficulty(streetIndex, needKey);
        var c = customers == -1 ? save.Streets[streetIndex].Customers : customers;
        return needKey switch
        {
            Energy => EnergyNeed(streetIndex == 0, c, coefficients),
            Fun => FunNeed(c, coefficients),
            Comfort => ComfortNeed(c, coefficients),
            _ => 0,
        };
    }

    /// <summary>An event street follows the curve of the event the player joined; without one it has none.</summary>
    private List<double>? EventDifficulty(int streetIndex, string needKey)
    {
        if (streetIndex == 0 || string.IsNullOrEmpty(save.EventJoined) || string.IsNullOrEmpty(save.EventRunning)) return null;

        return Definitions.EVENT_VALUES.TryGetValue(save.EventJoined, out var joined) && joined.Difficulty.TryGetValue(needKey, out var curve) ? curve : null;
    }

    private static double EnergyNeed(bool mainStreet, double c, List<double>? curve)
    {
        if (mainStreet)
        {
            // A new street is led in by fixed steps.
            if (c < 50) return 0;
            if (c < 100) return 45;
            if (c < 150) return 97;
            if (c < 200) return 163;
            c -= 50;
        }

        return curve is null ? AtLeastZero(Math.Floor(c * (1.4 * Math.Pow(c, -0.2) + 1.1))) : Quadratic(curve, c);
    }

    private static double FunNeed(double c, List<double>? curve)
    {
        if (c < Definitions.SECOND_NEED) return 0;
        if (curve is not null) return AtLeastZero(Quadratic(curve, c));

        var k = Math.Min(0.27, c / 50000 + 0.22);
        return AtLeastZero(Math.Floor(c * AtLeastZero(1.1 - 2.9 * Math.Pow(Math.Max(1, c - 120), -k))));
    }

    private static double ComfortNeed(double c, List<double>? curve)
    {
        if (c < Definitions.THIRD_NEED) return 0;
        if (curve is not null) return Quadratic(curve, c);

        var k = Math.Min(0.18, c / 250000 + 0.14);
        return AtLeastZero(Math.Floor(c * AtLeastZero(1.1 - 2.9 * Math.Pow(Math.Max(1, c + 300), -k))));
    }

    /// <summary>The event's need a c² + b c + d, not clamped.</summary>
    private static double Quadratic(List<double> curve, double c) => Math.Floor(curve[0] * c * c + curve[1] * c + curve[2]);

    /// <summary>Unlike Math.Max, also turns the 0 x infinity of no customers into 0.</summary>
    private static double AtLeastZero(double value) => value > 0 ? value : 0;

    /// <summary>50 more customers are won once every need is covered; the store and product do not matter.</summary>
    public void IncreaseTheoreticalCustomerCount(int streetIndex, int storeIndex, string product)
    {
        var info = StreetInformations[streetIndex];
        foreach (var (need, units) in info.TagNeeds)
        {
            if (!(units <= info.TagSupply.GetValueOrDefault(need))) return;
        }

        var street = save.Streets[streetIndex];
        street.TheoreticalCustomers = street.Customers + Definitions.ADDED_CUSTOMERS;
    }

    /// <summary>The player takes the customers won.</summary>
    public void ApplyCustomerCount(int streetIndex)
    {
        var street = save.Streets[streetIndex];
        street.Customers = street.TheoreticalCustomers;
        if (streetIndex == 0) bonus.UpdateBonus(KobalBonusType.CustomersAchievement, "");
        CalculateTagNeeds(streetIndex);
        game.UpdateMaxCustomers(streetIndex);
    }

    public void UnlockTimerReduce(double elapsed, KobalGame.TimewarpType timewarpType)
    {
        for (var s = 0; s < save.Streets.Count; s++)
        {
            if (!timewarpTypeValidForStreet(s, timewarpType)) continue;

            var stores = save.Streets[s].Stores;
            for (var k = 0; k < stores.Count; k++) ReduceResearchTimer(elapsed, s, k);
        }
    }

    /// <summary>A timer that is already at 0 or below waits for the skip.</summary>
    private void ReduceResearchTimer(double elapsed, int s, int k)
    {
        var store = save.Streets[s].Stores[k];
        if (store.ProductUnlockName == KobalSave.None) return;

        if (store.ProductUnlockTimer > 0)
        {
            store.ProductUnlockTimer -= elapsed;
            if (store.ProductUnlockTimer <= 0)
            {
                UnlockNewProduct(s, k, store.ProductUnlockName);
                store.ProductUnlockName = KobalSave.None;
            }
        }

        if (store.ProductUnlockTimer < -1) store.ProductUnlockTimer = -1;
    }

    /// <summary>The research has ended: the product sells at level 1, after one cycle.</summary>
    public void UnlockNewProduct(int streetIndex, int storeIndex, string productName)
    {
        var store = save.Streets[streetIndex].Stores[storeIndex];
        var product = Definitions.PRODUCT_VALUES[productName];
        store.UnlockedProducts[productName] = 1;
        store.ProductSellTimer[productName] = product.CycleTime;

        CalculateTagNeeds(streetIndex);
        CalculateTagSupply(streetIndex);
        IncreaseTheoreticalCustomerCount(streetIndex, storeIndex, productName);
        if (streetIndex == 0) bonus.UpdateBonus(KobalBonusType.UnlockedProductsAchievement, product.Type ?? "");
    }
}
