namespace Zumbra.Tools;

/// <summary>The product cards in their four states, the rank cards and the income overview, on a street some way along.</summary>
internal sealed class ProductStops : IStops
{
    public IEnumerable<Stop> Stops =>
    [
        new("Products-Store", game => OpenGrocery(game)) { SettleSeconds = 1.5 },
        new("Products-Selling", game =>
        {
            OpenGrocery(game);
            game.Scroll("ProductsPage", -20);
        }) { SettleSeconds = 1 },
        new("Products-Upgrade", game =>
        {
            OpenGrocery(game);
            game.Scroll("ProductsPage", -20);
            game.Run(0.5);
            game.Click("ProductUpgrade");
        }) { SettleSeconds = 0.25 },
        new("Products-Researching", game =>
        {
            OpenGrocery(game, customers: 650, research: ("Eggs", 380));
            game.Scroll("ProductsPage", 2);
        }) { SettleSeconds = 1 },
        new("Products-Ranks", game => OpenRanks(game)) { SettleSeconds = 1.5 },
        new("Products-RankUp", game =>
        {
            OpenRanks(game);
            game.Run(1);
            game.Click(game.Scene.FindAll<Button>().First(button => button.ViewObject.Name == "RankUp" && button.IsInteractable).ViewObject);
        }) { SettleSeconds = 0.6 },
        new("Products-Income", OpenIncome) { SettleSeconds = 1.5 },
        new("Products-IncomeTotals", game =>
        {
            OpenIncome(game);
            game.Run(0.5);
            game.Scroll("TotalIncome", -30);
        }) { SettleSeconds = 1 },
    ];

    /// <summary>The income overview of a street that has sold for a few seconds, opened by a tap on the money.</summary>
    private static void OpenIncome(HeadlessGame game)
    {
        BuildStreet(game);
        game.Run(8);
        game.Click("OpenIncomeOverviewPopup");
    }

    /// <summary>The grocery store's popup: a locked, a researchable and a researching product over three that sell.</summary>
    private static StoreContext OpenGrocery(HeadlessGame game, double customers = 350, (string Product, double Seconds)? research = null)
    {
        BuildStreet(game);
        var street = Model(game).SaveData.Streets[0];
        (street.Customers, street.TheoreticalCustomers) = (customers, customers);
        (street.Stores[0].ProductUnlockName, street.Stores[0].ProductUnlockTimer) = research ?? ("Banana", 41);
        Root(game).initStreets();
        game.Run(2);

        var store = ShowStreet(game).Stores[0];
        store.OpenShopPopup();
        game.Run(0.5);
        store.Update(0);
        return store;
    }

    /// <summary>The grocery store's cards: one rank up costs just what is left of the product resource.</summary>
    private static void OpenRanks(HeadlessGame game)
    {
        BuildStreet(game);
        CollectCards(game, ("Apple", 10), ("Yogurt", 30), ("Bread", 9));
        game.Run(0.5);
        game.Click("Cards");
    }

    /// <summary>Cards of the products, bought with the product resource of a big customer reward.</summary>
    private static void CollectCards(HeadlessGame game, params (string Product, int Cards)[] cards)
    {
        var data = game.Main.DataManager;
        data.ExecuteTransaction(Definitions.CUSTOMER_REWARD_BIG, buy: false, consume: true);
        foreach (var (product, count) in cards) data.ExecuteTransaction(product, buy: true, consume: false, amount: count);
    }

    private static StreetContext ShowStreet(HeadlessGame game) => Root(game).ActiveStreet!;

    private static GameContext Root(HeadlessGame game) => (GameContext)((GameLoader)game.Main).GameContext!;

    private static KobalGame Model(HeadlessGame game) => (KobalGame)((GameLoader)game.Main).Game;

    /// <summary>Three stores with a few products each, past the tutorial, with a prestige behind it; the street on screen is made again of it.</summary>
    private static void BuildStreet(HeadlessGame game)
    {
        var save = Model(game).SaveData;
        var street = save.Streets[0];
        Root(game).Tutorial!.SetTutorialStep(TutorialContext.Finished, track: false);
        (street.Customers, street.TheoreticalCustomers, street.PrestigeMultiplier) = (350, 350, 1.6);
        save.Currencies["Money"] = 250;
        street.Stores.AddRange([
            Store("Grocery Store", 4, ("Apple", 6), ("Yogurt", 7), ("Bread", 3)),
            Store("Bookstore", 2, ("Comic", 2)),
            Store("Clothes Shop", 1, ("TShirt", 1)),
        ]);
        Root(game).initStreets();
    }

    private static KobalSave.Store Store(string name, int level, params (string Product, int Level)[] products) => SavedStores.Selling(name, level, products);
}
