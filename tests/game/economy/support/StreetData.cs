/*
 * Fills the static definition tables with a small, known economy for the model tests. Install
 * empties the tables and then adds needs, stores, products, streets, events and ranks, which refer
 * to each other by name: an event names a street, a street its stores, a store its products, and a
 * product the needs it serves. A name must therefore be spelt alike in all of them. The tables are
 * shared by the whole process, so tests that use them must not run beside others, and Clear is
 * called when a test is done.
 */
namespace Zumbra.Tests;

/// <summary>
/// A small street, an event street for each of two events, and their stores and products, put into the definition tables
/// in place of the game's own.
/// </summary>
internal static class StreetData
{
    public const string Main = "BaseStreet";
    public const string Halloween = "Halloween";
    public const string Easter = "Easter";

    public static void Install()
    {
        // Starting from empty tables keeps rows of the game's own, or of an earlier Install, from
        // mixing with these.
        Clear();
        AddNeeds();
        AddStores();
        AddProducts();
        AddStreets();
        AddEvents();
        AddRanks();
    }

    /// <summary>
    /// Leaves the tables empty and does not put back the definitions that were there before.
    /// </summary>
    public static void Clear()
    {
        Definitions.TAG_NEEDS.Clear();
        Definitions.STORE_VALUES.Clear();
        Definitions.STORE_OPTIONALPRODUCTS.Clear();
        Definitions.PRODUCT_VALUES.Clear();
        Definitions.PRODUCT_UNLOCKS.Clear();
        Definitions.STREET_VALUES.Clear();
        Definitions.EVENT_VALUES.Clear();
        Definitions.PRODUCTLEVEL_VALUES.Clear();
    }

    private static void AddNeeds()
    {
        Definitions.TAG_NEEDS.Add(0, "Energy");
        // The later two needs take their keys from the game's constants, so the test data follows
        // if those change.
        Definitions.TAG_NEEDS.Add(Definitions.SECOND_NEED, "Fun");
        Definitions.TAG_NEEDS.Add(Definitions.THIRD_NEED, "Comfort");
    }

    private static void AddStores()
    {
        // Yogurt is optional: Cheese requires Bread.
        AddStore("Grocery Store", 100, 5, ("Bread", false), ("Yogurt", true), ("Cheese", false), ("Honey", false));
        AddStore("Bookstore", 1000, 60, ("Comic", false), ("Novel", false));
        AddStore("Clothes Shop", 10000, 120, ("Socks", false));
        // Lollipop comes first because a store's first product is the one without research; the
        // order of the list matters.
        AddStore("Candy Stand", 50, 10, ("Lollipop", false), ("Toffee", false));
    }

    private static void AddStore(string name, double upgradeCost, double unlockDuration, params (string Product, bool Optional)[] products)
    {
        var store = new StoreDefinition { BaseUpgradeCost = upgradeCost, UnlockDuration = unlockDuration, Images = { [1] = name } };
        foreach (var (product, optional) in products) store.Products.Add(product, optional);
        Definitions.STORE_VALUES.Add(name, store);
        // Taken after the loop, so the flags stand in the order of the products: the Grocery Store
        // gets false, true, false, false.
        Definitions.STORE_OPTIONALPRODUCTS.Add(name, [.. store.Products.Values]);
    }

    private static void AddProducts()
    {
        // The first product of each store, here Bread, costs no research, and the later ones do.
        // The pairs at the end say how many units of which need a product serves.
        AddProduct("Bread", price: 2, cycle: 3, upgrade: 10, research: 0, 5, unlockCustomers: 0, ("Energy", 1));
        AddProduct("Yogurt", price: 5, cycle: 4, upgrade: 40, research: 100, 30, unlockCustomers: 100, ("Energy", 2));
        // The one product that serves two needs, 4 units of Energy and 1 of Comfort.
        AddProduct("Cheese", price: 20, cycle: 6, upgrade: 200, research: 500, 60, unlockCustomers: 300, ("Energy", 4), ("Comfort", 1));
        AddProduct("Honey", price: 60, cycle: 8, upgrade: 900, research: 3000, 120, unlockCustomers: 600, ("Energy", 8));
        AddProduct("Comic", price: 30, cycle: 5, upgrade: 300, research: 0, 5, unlockCustomers: 200, ("Fun", 2));
        AddProduct("Novel", price: 90, cycle: 7, upgrade: 1500, research: 5000, 90, unlockCustomers: 400, ("Fun", 5));
        AddProduct("Socks", price: 400, cycle: 10, upgrade: 8000, research: 0, 5, unlockCustomers: 600, ("Comfort", 3));
        AddProduct("Toffee", price: 3, cycle: 2, upgrade: 5, research: 20, 10, unlockCustomers: 100, ("Fun", 1));
        AddProduct("Lollipop", price: 4, cycle: 2, upgrade: 5, research: 0, 5, unlockCustomers: 0, ("Energy", 1));
        // Set afterwards because AddProduct has no parameter for it, so the product must already
        // be in the table. Toffee, from the same store, is left without the mark.
        Definitions.PRODUCT_VALUES["Lollipop"].IsEventOnlyProduct = true;
    }

    private static void AddProduct(string name, double price, double cycle, double upgrade, double research, double researchTime,
        double unlockCustomers, params (string Need, double Units)[] tags)
    {
        var product = new ProductDefinition { Price = price, CycleTime = cycle, BaseUpgradeCost = upgrade, UnlockCost = research, UnlockTime = researchTime };
        foreach (var (need, units) in tags) product.Tags.Add(need, units);
        Definitions.PRODUCT_VALUES.Add(name, product);
        // The customers needed for a product live in a table of their own and not in its
        // definition, so both must be filled under the same name.
        Definitions.PRODUCT_UNLOCKS.Add(name, unlockCustomers);
    }

    private static void AddStreets()
    {
        // The first store of each street is free; on the main street the next two cost 1000 and
        // 100000.
        AddStreet(Main, "Money", ("Grocery Store", 0), ("Bookstore", 1000), ("Clothes Shop", 100000));
        AddStreet("PumpkinRow", "EventCurrency", ("Candy Stand", 0));
        // Both event streets sell from the one Candy Stand definition, so a change to it reaches
        // both events.
        AddStreet("BunnyLane", "EventCurrency", ("Candy Stand", 0));
    }

    private static void AddStreet(string name, string currency, params (string Store, double Price)[] stores)
    {
        var street = new StreetDefinition { Currency = currency };
        // The costs are a list of pairs and not a lookup, because their order is the order in
        // which stores are built.
        foreach (var (store, price) in stores) street.StoreUnlockCosts.Add(new(store, price));
        Definitions.STREET_VALUES.Add(name, street);
    }

    private static void AddEvents()
    {
        Definitions.EVENT_VALUES.Add(Halloween, new EventDefinition
        {
            Street = "PumpkinRow",
            Difficulty = { ["Energy"] = [0.001, 1, -100], ["Fun"] = [0, -1, 10], ["Comfort"] = [0, -1, 10] },
        });
        // Easter gives no difficulty of its own, so it has whatever a new EventDefinition starts
        // with, unlike Halloween.
        Definitions.EVENT_VALUES.Add(Easter, new EventDefinition { Street = "BunnyLane" });
    }

    private static void AddRanks()
    {
        // The ranks are added from the lowest up: 0, 10 and 30 transactions go with multipliers of
        // 1, 2 and 3.
        Definitions.PRODUCTLEVEL_VALUES.Add(new("Common", new ProductTierDefinition { TransactionAmount = 0, Multiplier = 1 }));
        Definitions.PRODUCTLEVEL_VALUES.Add(new("Rare", new ProductTierDefinition { TransactionAmount = 10, Multiplier = 2 }));
        Definitions.PRODUCTLEVEL_VALUES.Add(new("Epic", new ProductTierDefinition { TransactionAmount = 30, Multiplier = 3 }));
    }
}
