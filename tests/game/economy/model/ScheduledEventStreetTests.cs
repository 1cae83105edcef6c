/*
 * Runs the game against a timeline on which Fair lasts from 0 to 100 and Gala from 100 to 200, and
 * checks that each event gets its own street and currency. Step moves the timeline first and then
 * updates the game, so the update sees the event of the new time. The two lengths are independent,
 * which lets a long, income-holding step meet a change of event.
 */
namespace Zumbra.Tests;

/// <summary>The model's event street as the event manager reports a schedule of two events, "Fair" and then "Gala".</summary>
[Collection(EconomyCollection.Name)]
public sealed class ScheduledEventStreetTests : IDisposable
{
    private readonly EventTimeline timeline = new();
    private readonly KobalSave save = Economy.NewGame();
    private readonly KobalGame game;

    public ScheduledEventStreetTests()
    {
        StreetData.Install();
        Definitions.EVENT_VALUES.Add("Fair", new EventDefinition { Street = "PumpkinRow" });
        Definitions.EVENT_VALUES.Add("Gala", new EventDefinition { Street = "BunnyLane" });
        game = new KobalGame(PopupManager.Create([]));
        game.Start(save, new TestBonuses());
        timeline.Schedule("Fair", 0, 100);
        timeline.Schedule("Gala", 100, 200);
    }

    private IEnumerable<string> StreetNames => save.Streets.Select(street => street.StreetName);

    [Theory]
    [InlineData(1)]
    [InlineData(200)]
    public void An_event_that_follows_another_within_a_step_gets_one_street_of_its_own(float step)
    {
        Step(after: 0);
        Assert.Equal(["BaseStreet", "PumpkinRow"], StreetNames);
        // Marks the first event's amounts, so that 100 currency and 50 customers afterwards prove
        // a fresh start and not a renamed street.
        save.Currencies["EventCurrency"] = 700;
        save.Streets[1].Customers = 400;

        Step(after: 100, step);
        Assert.Equal(["BaseStreet", "BunnyLane"], StreetNames);
        Assert.Equal((50.0, 50.0, 100.0), (save.Streets[1].Customers, save.Streets[1].TheoreticalCustomers, save.Currencies["EventCurrency"]));
        // Only the 200 s step holds income back; the new currency is listed there with 0, as its
        // starting 100 is not income.
        if (step > 150) Assert.Equal(0, game.OfflineIncome!["EventCurrency"]);

        // Paying out the held income and stepping again must not add the street a second time.
        game.ApplyOfflineProgress(false);
        Step(after: 1);
        Assert.Equal(["BaseStreet", "BunnyLane"], StreetNames);
        Assert.Equal(2, game.StoreManager.StreetInformations.Count);

        // The timeline is now at 201, past Gala's end, so both the street and its currency leave
        // the save.
        Step(after: 100);
        Assert.Equal(["BaseStreet"], StreetNames);
        Assert.Equal(["Money"], save.Currencies.Keys);
    }

    private void Step(double after, float step = 1)
    {
        timeline.Wait(after);
        game.Update(step);
    }

    public void Dispose()
    {
        StreetData.Clear();
        timeline.Dispose();
    }
}
