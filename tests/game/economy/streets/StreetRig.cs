using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>
/// The real game with a main street of the test's making and a view of it that the test steps by itself, one running step
/// at a time, while the model stands still unless the test moves it.
/// </summary>
internal sealed class StreetRig : IDisposable
{
    private const float Step = 1f / 60;

    private StreetRig(TestApp app) => App = app;

    public TestApp App { get; }
    public StreetContext Street { get; private set; } = null!;
    public KobalSave Save => App.Save;
    public KobalSave.Street SavedStreet => Save.Streets[Street.StreetIndex];
    public PopupManager Popups => App.Main.PopupManager;
    public StoreManager.StreetInformation Information => App.Game.StoreManager.StreetInformations[Street.StreetIndex];
    /// <summary>The ids of the transactions that the game has run so far, in order.</summary>
    public List<string> Transactions => [.. App.Data.CurrentData!.LoggedTransactions!.Select(transaction => transaction.TransactionId)];

    /// <param name="stores">Built stores of the main street, each at level 1 with its first product at level 1.</param>
    public static StreetRig Start(int stores = 1, double customers = 50, GameSetup? setup = null)
    {
        var rig = new StreetRig(TestApp.Start(setup));
        var street = rig.Save.Streets[0];
        street.Customers = street.TheoreticalCustomers = customers;
        street.Stores.Clear();
        foreach (var (name, _) in Definitions.STREET_VALUES[street.StreetName].StoreUnlockCosts.Take(stores)) street.Stores.Add(Store(name));
        rig.Rebuild();
        return rig;
    }

    public static KobalSave.Store Store(string name)
    {
        var first = Definitions.STORE_VALUES[name].Products.GetAt(0).Key;
        return new KobalSave.Store
        {
            AssignedStore = name,
            Level = 1,
            UnlockedProducts = { [first] = 1 },
            ProductSellTimer = { [first] = Definitions.PRODUCT_VALUES[first].CycleTime },
        };
    }

    /// <summary>A fresh view of the street, as the root makes after a prestige or a change of streets.</summary>
    public StreetContext Rebuild(int index = 0)
    {
        App.Game.StoreManager.Update(0, KobalGame.TimewarpType.None);
        Street = new StreetContext(App.Root, index);
        while (App.Root.Streets.Count <= index) App.Root.Streets.Add(Street);
        App.Root.Streets.RemoveAt(index);
        App.Root.Streets.Insert(index, Street);
        App.Root.ActiveStreet = Street;
        return Street;
    }

    /// <summary>Running steps of the view alone.</summary>
    public void Update(int steps = 1)
    {
        for (var i = 0; i < steps; i++) Street.Update(Step);
    }

    /// <summary>Steps until the shown count stops moving; how far each step moved it.</summary>
    public List<double> CountUp(int limit = 1000)
    {
        var moves = new List<double>();
        for (var i = 0; i < limit && (Street.CustomerAnimationRunning || moves.Count == 0); i++)
        {
            var before = Street.CustomerCount;
            Update();
            if (Street.CustomerCount != before) moves.Add(Street.CustomerCount - before);
        }

        return moves;
    }

    /// <summary>The simulation has won the street new customers, and the player confirms them.</summary>
    public void Confirm(double theoretical)
    {
        SavedStreet.TheoreticalCustomers = theoretical;
        Update();
        Street.ApplyCustomers();
    }

    public void Dispose() => App.Dispose();
}
