namespace Zumbra.Tools;

/// <summary>Games that have been played for a while, made by changing the save and starting again on it.</summary>
internal static class SavedStreets
{
    private const string MainStreet = "BaseStreet";

    extension(HeadlessGame game)
    {
        public KobalSave SavedGame => ((KobalGame)((GameLoader)game.Main).Game).SaveData;

        /// <summary>Changes the save, writes it and starts again on it, up to the game screen.</summary>
        public void ContinueWith(Action<KobalSave> change)
        {
            change(game.SavedGame);
            game.Data.SyncLocalSave();
            game.Restart();
        }

        /// <summary>A main street past the tutorial, with the first stores of its definition built at a level and with their first products.</summary>
        public void ContinueOnStreet(int stores, double customers, double money, int level = 5, int products = 3) => game.ContinueWith(save =>
        {
            save.TutorialStep = 1000;
            save.Currencies["Money"] = money;
            var street = save.Streets[0];
            (street.Customers, street.TheoreticalCustomers, street.CustomersMax) = (customers, customers, customers);
            street.Stores = [.. BuildOrder().Take(stores).Select(name => BuiltStore(name, level, products))];
        });
    }

    private static IEnumerable<string> BuildOrder() =>
        Definitions.STREET_VALUES.TryGetValue(MainStreet, out var street) ? street.StoreUnlockCosts.Select(cost => cost.Key) : [];

    private static KobalSave.Store BuiltStore(string name, int level, int products)
    {
        var store = new KobalSave.Store { AssignedStore = name, Level = level, IncomeType = "Money" };
        var offered = Definitions.STORE_VALUES.TryGetValue(name, out var definition) ? definition.Products.Keys.Take(products) : [];
        foreach (var product in offered) store.UnlockedProducts[product] = level * 4;
        return store;
    }
}
