/*
 * Runs the economy model with an event street beside the main one and checks when that street, its
 * currency and its table entry stay or go. The fixture's save already has the event running, and
 * tests change it directly or through EventStep before they run steps.
 */
namespace Zumbra.Tests;

[Collection(EconomyCollection.Name)]
public sealed class EventStreetTests : IDisposable
{
    private readonly Economy economy = new(() =>
    {
        var save = Economy.NewGame();
        save.EventRunning = StreetData.Halloween;
        save.Currencies["EventCurrency"] = 700;
        save.Streets.Add(new KobalSave.Street { StreetName = "PumpkinRow", Customers = 300, Stores = [Economy.Store("Candy Stand", 1, ("Lollipop", 2))] });
        return save;
    });

    [Fact]
    public void The_event_street_of_a_running_event_is_kept_from_the_first_step_on()
    {
        economy.Run(1, steps: 3);

        Assert.Equal(["BaseStreet", "PumpkinRow"], economy.Save.Streets.Select(street => street.StreetName));
        // The Candy Stand sells Lollipop at level 2, so the balance has to rise above the 700 it
        // began with.
        Assert.True(economy.Save.Currencies["EventCurrency"] > 700);
        Assert.Equal(2, economy.Streets.StreetInformations.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_event_street_and_its_currency_are_gone_after_the_step_in_which_no_event_runs(bool notified)
    {
        economy.EventStep = () =>
        {
            // The event ends either with a call to cleanEvent or by the cleared name alone; both
            // ways must leave the same save behind.
            if (notified) economy.Game.cleanEvent();
            economy.Save.EventRunning = null;
        };
        economy.Run(1);

        Assert.Equal(["BaseStreet"], economy.Save.Streets.Select(street => street.StreetName));
        Assert.Equal(["Money"], economy.Save.Currencies.Keys);
        Assert.Single(economy.Streets.StreetInformations);
        Assert.Null(economy.Save.EventAnnounced);
    }

    [Theory]
    [InlineData(999, false)]
    [InlineData(1000, true)]
    public void The_main_street_opens_the_events_at_1000_customers_for_good(double customers, bool unlocked)
    {
        economy.MainStreet.Customers = customers;
        economy.Run(1);
        Assert.Equal(unlocked, economy.Save.EventUnlocked);

        // The prestige starts the street over, yet the flag must keep its value: still true after
        // 1000 customers, still false after 999.
        economy.Game.PrestigeStreet(0);
        economy.Run(1);
        Assert.Equal(unlocked, economy.Save.EventUnlocked);
    }

    public void Dispose() => economy.Dispose();
}
