namespace Zumbra.Tools;

/// <summary>Games that have been played for a while, made by changing the save and starting again on it.</summary>
internal static class SavedStreets
{
    private const string MainStreet = "BaseStreet";

    extension(HeadlessGame game)
    {
        public KobalSave SavedGame => Model(game).SaveData;

        /// <summary>
        /// Changes the save, writes it and starts again on it, up to the game screen. The save keeps the language in use,
        /// as a player's save keeps the one they chose.
        /// </summary>
        public void ContinueWith(Action<KobalSave> change)
        {
            game.SavedGame.Language = LumoLocalization.GetInstance().CurrentLanguage;
            change(game.SavedGame);
            game.Data.SyncLocalSave();
            game.Restart();
        }

        /// <summary>
        /// A main street past the tutorial with the first stores of its definition built and their first products researched.
        /// The products cover what the customers before the last 50 need and this share of what those 50 added, so that the
        /// need bars fill that far, and below 1 no more customers come for now.
        /// </summary>
        public void ContinueOnStreet(int stores, double customers, double money, int storeLevel = 5, int products = 3, double coverage = 0.6)
        {
            var needs = Model(game).StoreManager;
            game.ContinueWith(save =>
            {
                save.TutorialStep = TutorialContext.Finished;
                save.Currencies["Money"] = money;
                var street = save.Streets[0];
                (street.Customers, street.TheoreticalCustomers, street.CustomersMax) = (customers, customers, customers);
                street.Stores = [.. BuildOrder().Take(stores).Select(name => BuiltStore(name, storeLevel, products))];
                Cover(street, need => Band(needs, need, customers, coverage));
            });
        }
    }

    private static double Band(StoreManager needs, string need, double customers, double coverage)
    {
        var before = Math.Max(0, needs.GetNeed(0, need, Math.Max(0, customers - Definitions.ADDED_CUSTOMERS)));
        return before + coverage * (needs.GetNeed(0, need, customers) - before);
    }

    private static KobalGame Model(HeadlessGame game) => (KobalGame)((GameLoader)game.Main).Game;

    private static IEnumerable<string> BuildOrder() =>
        Definitions.STREET_VALUES.TryGetValue(MainStreet, out var street) ? street.StoreUnlockCosts.Select(cost => cost.Key) : [];

    private static KobalSave.Store BuiltStore(string name, int level, int products)
    {
        var store = new KobalSave.Store { AssignedStore = name, Level = level, IncomeType = "Money" };
        var offered = Definitions.STORE_VALUES.TryGetValue(name, out var definition) ? definition.Products.Keys.Take(products) : [];
        foreach (var product in offered)
        {
            store.UnlockedProducts[product] = 1;
            store.ProductSellTimer[product] = Definitions.PRODUCT_VALUES[product].CycleTime;
            store.ProductStorage[product] = 0;
        }

        return store;
    }

    /// <summary>Gives the products of each need one level, such that together they supply the share of it.</summary>
    private static void Cover(KobalSave.Street street, Func<string, double> share)
    {
        var products = street.Stores.SelectMany(store => store.UnlockedProducts.Keys.Select(name => (store, name))).ToList();
        foreach (var need in products.Select(entry => Need(entry.name)).Distinct())
        {
            var serving = products.Where(entry => Need(entry.name) == need).ToList();
            var unitsPerLevel = serving.Sum(entry => Definitions.PRODUCT_VALUES[entry.name].Tags.GetValueOrDefault(need));
            var level = Math.Max(1, (int)Math.Round(share(need) / unitsPerLevel));
            foreach (var (store, name) in serving) store.UnlockedProducts[name] = level;
        }
    }

    private static string Need(string product) => Definitions.PRODUCT_VALUES[product].Type ?? "";
}
