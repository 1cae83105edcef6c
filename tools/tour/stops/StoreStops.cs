namespace Zumbra.Tools;

/// <summary>The stores on the street in each of their states, a construction, and the store popup with its two pages.</summary>
internal sealed class StoreStops : IStops
{
    public IEnumerable<Stop> Stops =>
    [
        OnStreet("Store-Street-New", customers: 50, money: 100),
        OnStreet("Store-Street-Locked", customers: 50, money: 5000, Built(1, 1)),
        OnStreet("Store-Street-Site", customers: 250, money: 5000, Built(1, 3)),
        OnStreet("Store-Street-TooExpensive", customers: 250, money: 600, Built(1, 3)),
        OnStreet("Store-Street-Stages", customers: 900, money: 2e5, Built(1, 4), Built(3, 4), Built(5, 5), Built(2, 3), Built(7, 6)),
        Building("Store-Construction-Free", customers: 700, Built(4, 6), Built(2, 5)),
        Building("Store-Construction-Video", customers: 900, Built(5, 7), Built(3, 6), Built(2, 5)),
        UnlockPanel("Store-UnlockPanel", customers: 250, money: 5000, Built(1, 3)),
        UnlockPanel("Store-UnlockPanel-Locked", customers: 50, money: 5000, Built(1, 1)),
        InPopup("Store-Popup-Products", store => store.OnOpenProductsPage()),
        InPopup("Store-Popup-StorePage", store => store.OnOpenStorePage()),
    ];

    /// <summary>A built store of the next place on the main street, with as many products at these levels.</summary>
    private static Func<int, KobalSave.Store> Built(int level, int products) => index =>
    {
        var name = Definitions.STREET_VALUES["BaseStreet"].StoreUnlockCosts[index].Key;
        return SavedStores.Selling(name, level, products, productLevel: 5 * level + products);
    };

    private static Stop OnStreet(string name, double customers, double money, params Func<int, KobalSave.Store>[] stores) => new(name, app =>
    {
        Prepare(app, customers, money, stores);
        StoreStage.Show(app);
        app.Run(3);
    });

    /// <summary>The player builds the next store, and it shows under construction.</summary>
    private static Stop Building(string name, double customers, params Func<int, KobalSave.Store>[] stores) => new(name, app =>
    {
        Prepare(app, customers, 1e9, stores);
        var street = StoreStage.Show(app);
        StoreStage.ScrollTo(app, street.Stores[^1]);
        app.Click(StoreStage.PartOf(app, street.Stores[^1], nameof(StoreContext.UnlockNextStore)));
        app.Main.PopupManager.ClosePopup(GamePopups.GenericReward);
        app.Run(1.5);
    });

    /// <summary>The player clicks the building site at the end of the street.</summary>
    private static Stop UnlockPanel(string name, double customers, double money, params Func<int, KobalSave.Store>[] stores) => new(name, app =>
    {
        Prepare(app, customers, money, stores);
        var street = StoreStage.Show(app);
        StoreStage.ScrollTo(app, street.Stores[^1]);
        app.Click(StoreStage.PartOf(app, street.Stores[^1], "BuildingSite"));
    })
    { SettleSeconds = 1 };

    /// <summary>The player opens the grocery's popup from the street.</summary>
    private static Stop InPopup(string name, Action<StoreContext> page) => new(name, app =>
    {
        Prepare(app, 420, 5e4, [Built(3, 6), Built(1, 2)]);
        var stores = StoreStage.Show(app).Stores;
        app.Run(4);
        app.Click(StoreStage.PartOf(app, stores[0], nameof(StoreContext.OpenShopPopup)));
        page(stores[0]);
    })
    { SettleSeconds = 1.5 };

    /// <summary>A game past the tutorial with these stores, started again on its save.</summary>
    private static void Prepare(HeadlessGame app, double customers, double money, Func<int, KobalSave.Store>[] stores) => app.ContinueWith(save =>
    {
        save.TutorialStep = TutorialContext.Finished;
        var street = save.Streets[0];
        street.Stores = [.. stores.Select((store, index) => store(index))];
        street.Customers = street.TheoreticalCustomers = street.CustomersMax = customers;
        save.Currencies["Money"] = money;
    });
}
