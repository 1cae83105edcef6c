using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>The root's street view models when one event ends and the next begins in the same step.</summary>
public sealed class EventStreetSwapTests
{
    [Fact]
    public void An_event_that_directly_follows_another_leaves_exactly_one_event_street_view_model()
    {
        using var app = TestApp.Start();
        var events = app.Game.EventManager;
        var running = events.RunningEventName!;
        app.ContinueWith(save => (save.TutorialStep, save.EventUnlocked, save.EventJoined) = (TutorialContext.Finished, true, running));
        app.Run(1);
        Assert.Equal(2, app.Root.Streets.Count);
        app.Root.OnOpenEvent();
        app.Run(1);

        // Within one step the model's handlers run before the root's: the old street leaves the save, then the next one comes.
        var next = Definitions.STREET_VALUES.Keys.Last(name => name != "BaseStreet" && name != app.Save.Streets[1].StreetName);
        app.Save.Streets.RemoveAt(1);
        app.Game.StoreManager.RemoveLastStreet();
        app.Root.RemoveEventStreet();
        app.Save.Streets.Add(new KobalSave.Street { StreetName = next, Customers = 50, TheoreticalCustomers = 50 });
        app.Root.AddEventStreet(next);
        app.Run(1);

        Assert.Equal(["BaseStreet", next], app.Root.Streets.Select(street => street.StreetName));
        Assert.Same(app.Root.Streets[0], app.Root.ActiveStreet);
    }

    [Fact]
    public void The_shop_over_an_event_that_follows_another_steps_the_new_street_from_the_first_step()
    {
        using var app = TestApp.Start();
        var running = app.Game.EventManager.RunningEventName!;
        app.ContinueWith(save => (save.TutorialStep, save.EventUnlocked, save.EventJoined) = (TutorialContext.Finished, true, running));
        app.Click("Shop");
        app.Run(1);

        // The save still tells of the event before: in one step the clean-up takes its street and the next one's comes.
        app.Save.EventRunning = "PreviousEvent";
        app.Run(1);

        Assert.Empty(app.Log.Errors);
        Assert.Equal(app.Save.Streets.Count, app.Game.StoreManager.StreetInformations.Count);
    }
}
