namespace Zumbra.Tests;

/// <summary>
/// The start money of a new game, of a street after a prestige and of an event street: whatever the player buys first,
/// and in whatever order, a first sale stays within reach.
/// </summary>
[Collection(EconomyCollection.Name)]
public sealed class StartMoneyTests : IDisposable
{
    private static readonly IResources content = new EmbeddedResources([typeof(GameLoader).Assembly, typeof(VorlMain).Assembly]);

    private readonly HeadlessApp app = HeadlessApp.Start(device: new HeadlessDevice { Resources = content });
    private readonly PopupManager popups = PopupManager.Create([]);

    public StartMoneyTests() => _ = new Definitions();

    public void Dispose() => app.Dispose();

    [Fact]
    public void No_order_of_purchases_leaves_a_new_game_a_prestiged_street_or_an_event_street_without_a_first_sale()
    {
        AssertNoDeadEnd(Economy.NewGame(), 0);
        AssertNoDeadEnd(Prestiged(), 0);
        foreach (var (name, definition) in Definitions.EVENT_VALUES) AssertNoDeadEnd(WithEventStreet(name, definition.Street!), 1);
    }

    private const int MostStates = 10_000;

    private int states;

    private void AssertNoDeadEnd(KobalSave save, int streetIndex)
    {
        states = 0;
        Explore(Json.Write(save), streetIndex);
    }

    /// <summary>Every affordable purchase is tried in turn, until one of the street's products has been researched.</summary>
    private void Explore(string saved, int s)
    {
        Assert.InRange(++states, 1, MostStates);
        var game = Start(saved);
        var street = game.SaveData.Streets[s];
        if (Sells(street)) return;

        Assert.True(FirstSaleWithinReach(game, s), $"No first sale is within reach on {street.StreetName}: {saved}");
        foreach (var purchase in Purchases(game, s))
        {
            var next = Start(saved);
            purchase(next);
            next.Update(3600, handleOffline: false, KobalGame.TimewarpType.None);
            Explore(Json.Write(next.SaveData), s);
        }
    }

    private KobalGame Start(string saved)
    {
        var game = new KobalGame(popups);
        game.Start(Json.Read<KobalSave>(saved)!, new TestBonuses(), () => { });
        return game;
    }

    private static bool Sells(KobalSave.Street street) => street.Stores.Any(store => store.UnlockedProducts.Values.Any(level => level > 0));

    /// <summary>A research that the currency pays, or the next store together with the research of its first product.</summary>
    private static bool FirstSaleWithinReach(KobalGame game, int s)
    {
        var money = Money(game, s);
        if (Researches(game, s).Any(research => research.Cost <= money)) return true;
        if (!MayBuild(game, s)) return false;

        var next = Definitions.STREET_VALUES[game.SaveData.Streets[s].StreetName].StoreUnlockCosts[game.SaveData.Streets[s].Stores.Count].Key;
        var first = Definitions.PRODUCT_VALUES[Definitions.STORE_VALUES[next].Products.GetAt(0).Key];
        return game.GetNextStorePrice(s) + first.UnlockCost <= money;
    }

    /// <summary>What the street's screens let the player buy with the currency held: a store, a research or a store level.</summary>
    private static List<Action<KobalGame>> Purchases(KobalGame game, int s)
    {
        var money = Money(game, s);
        var currency = Currency(game, s);
        var purchases = new List<Action<KobalGame>>();
        if (MayBuild(game, s) && game.GetNextStorePrice(s) <= money) purchases.Add(next => next.UnlockNextStore(s, currency, updateNeeds: true));
        foreach (var (k, product, cost) in Researches(game, s))
        {
            if (cost <= money) purchases.Add(next => next.StartProductUnlock(s, k, currency, product));
        }

        var stores = game.SaveData.Streets[s].Stores;
        for (var k = 0; k < stores.Count; k++)
        {
            var store = k;
            if (stores[k].Level > 0 && game.CalcShopUpgradePrice(s, k, 1) <= money) purchases.Add(next => next.UpgradeStore(s, store, currency, 1));
        }
        return purchases;
    }

    private static IEnumerable<(int Store, string Product, double Cost)> Researches(KobalGame game, int s)
    {
        var street = game.SaveData.Streets[s];
        for (var k = 0; k < street.Stores.Count; k++)
        {
            var store = street.Stores[k];
            if (store.Level == 0 || store.ProductUnlockName != KobalSave.None) continue;

            var products = Definitions.STORE_VALUES[store.AssignedStore!].Products;
            for (var i = 0; i < products.Count; i++)
            {
                var product = products.GetAt(i).Key;
                if (store.UnlockedProducts.GetValueOrDefault(product) == 0 && game.IsProductUnlockable(s, k, product, i))
                    yield return (k, product, Definitions.PRODUCT_VALUES[product].UnlockCost);
            }
        }
    }

    /// <summary>The next store, once the one before it is built and the street has the customers it waits for.</summary>
    private static bool MayBuild(KobalGame game, int s)
    {
        var street = game.SaveData.Streets[s];
        var definition = Definitions.STREET_VALUES[street.StreetName];
        var n = street.Stores.Count;
        if (n >= definition.StoreUnlockCosts.Count || street.StoreUnlockName != KobalSave.None) return false;
        if (s == 0) return n switch { 1 => street.Customers >= Definitions.SECOND_NEED, 2 => street.Customers >= Definitions.THIRD_NEED, _ => true };

        return n is not (1 or 2) || street.Customers >= definition.StoreCustomerUnlocks.GetValueOrDefault(definition.StoreUnlockCosts[n].Key);
    }

    private static string Currency(KobalGame game, int s) => Definitions.STREET_VALUES[game.SaveData.Streets[s].StreetName].Currency;

    private static double Money(KobalGame game, int s) => game.SaveData.Currencies.GetValueOrDefault(Currency(game, s));

    /// <summary>A street that had three stores and 3600 customers, started over.</summary>
    private KobalSave Prestiged()
    {
        var save = Economy.NewGame();
        var costs = Definitions.STREET_VALUES[save.Streets[0].StreetName].StoreUnlockCosts;
        save.Streets[0].Customers = save.Streets[0].TheoreticalCustomers = 3600;
        save.Streets[0].Stores.AddRange(costs.Take(3).Select(store => new KobalSave.Store { AssignedStore = store.Key, Level = 1 }));
        var game = Start(Json.Write(save));
        game.PrestigeStreet(0);
        return game.SaveData;
    }

    /// <summary>A new game in which an event has just begun, with its street and the currency that the event gives.</summary>
    private static KobalSave WithEventStreet(string eventName, string street)
    {
        var save = Economy.NewGame();
        save.EventRunning = save.EventJoined = eventName;
        save.Currencies[Definitions.STREET_VALUES[street].Currency] = Definitions.START_MONEY;
        save.Streets.Add(new KobalSave.Street { StreetName = street, Customers = 50, TheoreticalCustomers = 50 });
        return save;
    }
}
