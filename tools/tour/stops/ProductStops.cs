namespace Zumbra.Tools;

/// <summary>The product cards in their four states, the rank cards and the income overview, on a street some way along.</summary>
internal sealed class ProductStops : IStops
{
    public IEnumerable<Stop> Stops =>
    [
        new("Products-Income", game =>
        {
            BuildStreet(game);
            game.Run(8);
            var root = Root(game);
            root.PopupManager.OpenPopup(GamePopups.IncomeOverview, new MultiplierOverviewContext(root));
        }) { SettleSeconds = 1.5 },
    ];

    private static GameContext Root(HeadlessGame game) => (GameContext)((GameLoader)game.Main).GameContext!;

    private static KobalGame Model(HeadlessGame game) => (KobalGame)((GameLoader)game.Main).Game;

    /// <summary>Three stores with a few products each, past the tutorial, with a prestige behind it.</summary>
    private static void BuildStreet(HeadlessGame game)
    {
        var save = Model(game).SaveData;
        var street = save.Streets[0];
        save.TutorialStep = TutorialContext.Finished;
        (street.Customers, street.TheoreticalCustomers, street.PrestigeMultiplier) = (820, 820, 1.6);
        save.Currencies["Money"] = 48_250;
        street.Stores.AddRange([
            Store("Grocery Store", 4, ("Apple", 48), ("Yogurt", 61), ("Bread", 12)),
            Store("Bookstore", 2, ("Comic", 25), ("Novel", 6)),
            Store("Clothes Shop", 1, ("TShirt", 9)),
        ]);
    }

    private static KobalSave.Store Store(string name, int level, params (string Product, int Level)[] products)
    {
        var store = new KobalSave.Store { AssignedStore = name, Level = level };
        foreach (var (product, productLevel) in products)
        {
            store.UnlockedProducts.Add(product, productLevel);
            store.ProductSellTimer.Add(product, Definitions.PRODUCT_VALUES[product].CycleTime);
        }

        return store;
    }
}
