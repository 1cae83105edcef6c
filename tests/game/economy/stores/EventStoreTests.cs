/*
 * Checks how stores behave on an event street, where customers unlock them, the event's own
 * currency pays for them and the fourth place holds a trophy. The tests share the street at index
 * 1 of the rig's save, which the constructor adds when the save has fewer than two. The usual path
 * is to fill that street with Build, make a context with Store, change customers or currency in
 * the save, and call Update(0) so that the context takes the change in.
 */
namespace Zumbra.Tests;

/// <summary>The stores of the event street that the game has on, or of the summer street when none is on.</summary>
public sealed class EventStoreTests : IDisposable
{
    private readonly StoreRig rig = new();
    private readonly KobalSave.Street eventStreet;

    public EventStoreTests()
    {
        if (rig.Save.Streets.Count < 2) rig.Save.Streets.Add(new KobalSave.Street { StreetName = "SummerStreet", Customers = 50, TheoreticalCustomers = 50 });
        eventStreet = rig.Save.Streets[1];
    }

    private StreetDefinition Definition => Definitions.STREET_VALUES[eventStreet.StreetName];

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
        var needs = Definition.StoreCustomerUnlocks;
        Assert.Equal(0, Store(0).GetNeededCustomers(0));
        Build(1);
        var store = Store(1);
        // The threshold is looked up by the store's name, so the two updates below test one
        // customer short of it and exactly on it; the exact number already unlocks.
        var needed = needs[store.Name!];
        Assert.True(needed > 0);

        (eventStreet.Customers, eventStreet.TheoreticalCustomers) = (needed - 1, needed - 1);
        store.Update(0);
        Assert.Equal((true, false), (store.TutorialLocked, store.BuyAvailable));

        (eventStreet.Customers, eventStreet.TheoreticalCustomers) = (needed, needed);
        store.Update(0);
        Assert.Equal((false, true, needed), (store.TutorialLocked, store.BuyAvailable, store.TutorialCustomers));
    }

    [Fact]
    public void The_last_store_of_an_event_street_stands_at_the_street_s_end()
    {
        Build(2);
        var last = Store(2);
        last.Update(0);

        Assert.True(last.IsLast);
        Assert.Equal(Definition.StreetEnd, last.StreetImage);
    }

    [Fact]
    public void An_event_store_is_paid_in_the_event_s_currency()
    {
        // A thousand customers keep the customer lock out of the way, and 1e9 of ordinary money
        // shows that only the event currency decides: one unit below the price refuses, the exact
        // price allows.
        Build(1);
        (eventStreet.Customers, eventStreet.TheoreticalCustomers) = (1000, 1000);
        var store = Store(1);
        (rig.Money, rig.Save.Currencies["EventCurrency"]) = (1e9, store.BuyPrice - 1);
        store.Update(0);
        Assert.False(store.CanBuy);

        rig.Save.Currencies["EventCurrency"] = store.BuyPrice;
        store.Update(0);
        Assert.True(store.CanBuy);
    }

    [Fact]
    public void The_trophy_shows_the_finest_finish_that_the_street_s_customers_have_reached()
    {
        var (name, definition) = Definitions.EVENT_VALUES.First(entry => entry.Value.Street == eventStreet.StreetName);
        rig.Save.EventJoined = name;
        var street = new StreetContext(rig.App.Root, 1);
        var images = definition.TrophyImages;
        var trophy = new EventEndStoreContext(definition, rig.Game, rig.App.Root, street, 1, eventStreet.StreetName, 3, newUnlock: true);
        Assert.Equal((EventEndStoreContext.TrophyName, images[0], 3, true), (trophy.Name, trophy.Image, trophy.StoreIndex, trophy.IsEventTrophy));
        Assert.Equal(Definition.EventStreetEnd, trophy.StreetImage);

        // The keys of the images are customer thresholds. The cases run downwards, so the image
        // has to follow the present count and cannot stick at the best one: one above the second
        // key gives the second image, exactly the first key gives the first, and one less falls
        // back to key 0.
        var (first, second) = (images.GetAt(1).Key, images.GetAt(2).Key);
        foreach (var (customers, threshold) in new[] { (second + 1.0, second), (first, first), (first - 1, 0) })
        {
            street.CustomerCount = customers;
            trophy.Update(0);
            Assert.Equal(images[threshold], trophy.Image);
        }
    }

    /// <summary>The street's first stores, built, up to the place given.</summary>
    private void Build(int upTo)
    {
        // Clearing first makes upTo the total number of built stores, not a number to add.
        eventStreet.Stores.Clear();
        for (var i = 0; i < upTo; i++) eventStreet.Stores.Add(new KobalSave.Store { AssignedStore = Definition.StoreUnlockCosts[i].Key, Level = 1 });
    }

    /// <summary>
    /// Only the first place after the built stores counts as a new unlock: after Build(1), that is
    /// index 1.
    /// </summary>
    private StoreContext Store(int index) => new(rig.Game, rig.App.Root, null, 1, eventStreet.StreetName, index, newUnlock: index == eventStreet.Stores.Count);

    public void Dispose() => rig.Dispose();
}
