using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>
/// The real game past its tutorial, with the stores of a street made by the test over the game's own definitions. A store
/// of its own making is updated by the test; the street on screen is made anew to show the stores of the save.
/// </summary>
internal sealed class StoreRig : IDisposable
{
    public const string Street = "BaseStreet";

    public StoreRig(GameSetup? setup = null)
    {
        App = TestApp.Start(setup);
        var tutorial = App.Root.Tutorial!;
        tutorial.SetTutorialStep(TutorialContext.Finished, track: false);
        tutorial.CanUnlockSecondStore = tutorial.CanUnlockThirdStore = tutorial.CanUpgradeStore = true;
    }

    public TestApp App { get; }
    public KobalGame Game => App.Game;
    public KobalSave Save => App.Save;
    public KobalSave.Street MainStreet => Save.Streets[0];

    /// <summary>The street's customers, won and to be won alike, so that the simulation keeps them.</summary>
    public double Customers
    {
        get => MainStreet.Customers;
        set => MainStreet.Customers = MainStreet.TheoreticalCustomers = value;
    }

    public double Money
    {
        get => Save.Currencies["Money"];
        set => Save.Currencies["Money"] = value;
    }

    /// <summary>A built store of the main street, next in build order, whose products have these levels.</summary>
    public KobalSave.Store Built(int level, params (string Product, int Level)[] products)
    {
        var name = Definitions.STREET_VALUES[Street].StoreUnlockCosts[MainStreet.Stores.Count].Key;
        var store = SavedStores.Selling(name, level, products);
        MainStreet.Stores.Add(store);
        return store;
    }

    /// <summary>The view model of a main-street store; the one after the built ones is the placeholder.</summary>
    public StoreContext Store(int index) => new(Game, App.Root, null, 0, Street, index, newUnlock: index == MainStreet.Stores.Count);

    /// <summary>The main street on screen, made anew from the save as the root makes it after a prestige, with its first frames run.</summary>
    public StreetContext Show()
    {
        Game.StoreManager.Update(0, KobalGame.TimewarpType.None);
        var street = new StreetContext(App.Root, 0);
        App.Root.Streets.RemoveAt(0);
        App.Root.Streets.Insert(0, street);
        App.Root.ActiveStreet = street;
        return StoreStage.Show(App);
    }

    public void Dispose() => App.Dispose();
}
