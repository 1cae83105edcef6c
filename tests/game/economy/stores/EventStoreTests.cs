namespace Zumbra.Tests;

public sealed class EventStoreTests : IDisposable
{
    private const string Beach = "SummerStreet";

    private readonly StoreRig rig = new();

    public EventStoreTests() => rig.Save.Streets.Add(new KobalSave.Street { StreetName = Beach, Customers = 50, TheoreticalCustomers = 50 });

    private KobalSave.Street BeachStreet => rig.Save.Streets[1];

    [Fact]
    public void The_fourth_place_of_an_event_street_is_its_trophy_and_nothing_else()
    {
        var trophy = Store(3);

        Assert.True(trophy.IsEventTrophy);
        Assert.Equal((null, null, 0), (trophy.Name, trophy.Image, trophy.Decoration?.Count ?? 0));
    }

    [Fact]
    public void An_event_store_waits_for_the_customers_that_the_street_names_for_it()
    {
        Assert.Equal([0, 150], Enumerable.Range(0, 2).Select(index => Store(index).GetNeededCustomers(index)));
        BeachStreet.Stores.Add(new KobalSave.Store { AssignedStore = "Ice Cream Stand", Level = 1 });
        Assert.Equal(400, Store(2).GetNeededCustomers(2));
        BeachStreet.Stores.Clear();

        var store = Store(1);
        BeachStreet.Stores.Add(new KobalSave.Store { AssignedStore = "Ice Cream Stand", Level = 1 });
        store.Update(0);
        Assert.True(store.TutorialLocked);
        Assert.False(store.BuyAvailable);

        BeachStreet.Customers = BeachStreet.TheoreticalCustomers = 150;
        store.Update(0);
        Assert.Equal((false, true, 150.0), (store.TutorialLocked, store.BuyAvailable, store.TutorialCustomers));
    }

    [Fact]
    public void The_last_store_of_an_event_street_stands_at_the_street_s_end()
    {
        BeachStreet.Stores.Add(new KobalSave.Store { AssignedStore = "Ice Cream Stand", Level = 1 });
        BeachStreet.Stores.Add(new KobalSave.Store { AssignedStore = "Beach Shop", Level = 1 });
        var last = Store(2);
        last.Update(0);

        Assert.True(last.IsLast);
        Assert.Equal(Definitions.STREET_VALUES[Beach].StreetEnd, last.StreetImage);
    }

    [Fact]
    public void An_event_store_is_paid_in_the_event_s_currency()
    {
        BeachStreet.Stores.Add(new KobalSave.Store { AssignedStore = "Ice Cream Stand", Level = 1 });
        BeachStreet.Customers = BeachStreet.TheoreticalCustomers = 150;
        var store = Store(1);
        (rig.Money, rig.Save.Currencies["EventCurrency"]) = (1e9, store.BuyPrice - 1);
        store.Update(0);
        Assert.False(store.CanBuy);

        rig.Save.Currencies["EventCurrency"] = store.BuyPrice;
        store.Update(0);
        Assert.True(store.CanBuy);
    }

    private StoreContext Store(int index) => new(rig.Game, rig.App.Root, null, 1, Beach, index, newUnlock: index == BeachStreet.Stores.Count);

    public void Dispose() => rig.Dispose();
}
