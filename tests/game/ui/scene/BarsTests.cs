using Zumbra.Tools;

namespace Zumbra.Tests;

public sealed class BarsTests
{
    [Fact]
    public void The_store_s_pages_take_the_bottom_bar_s_place_until_the_store_is_closed()
    {
        using var app = TestApp.Start();
        app.ContinueOnStreet(stores: 2, customers: 400, money: 2_500);
        app.Click("OpenShopPopup");
        Assert.False(app.IsActive("Bottom"));
        Assert.True(app.CanReach("StoreTabStore"));

        app.Press(Key.Escape);
        Assert.True(app.IsActive("Bottom"));
        Assert.True(app.CanReach("Awards"));
    }

    [Fact]
    public void The_event_street_s_time_stays_clear_of_the_boost_and_is_told_once()
    {
        using var app = TestApp.Start();
        var running = app.Game.EventManager.RunningEventName!;
        app.ContinueWith(save =>
        {
            save.TutorialStep = 1000;
            (save.EventUnlocked, save.EventJoined) = (true, running);
        });
        app.Root.OnOpenEvent();
        app.RunUntil(() => app.Root.ActiveStreet?.IsEventStreet == true);
        app.Run(1);

        // The event button under the bar tells the time left, so the street's own pill gives way to it.
        Assert.False(app.IsActive("EventTime"));
        var time = app.Find("EventCaption").RectTransform.WorldRect;
        Assert.False(time.Overlaps(app.Find("Boost").RectTransform.WorldRect));
    }
}
