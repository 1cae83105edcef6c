/*
 * Plays the boost button on the street in a started game. A watched video must start the boost and
 * block a second one, the tutorial step decides whether the button is active, and the event's
 * caption must keep clear of the boost. Each test starts its own app and continues a save that
 * puts the game in the state it needs before it looks at the views.
 */
using Zumbra.Tools;

namespace Zumbra.Tests;

public sealed class BoostButtonTests
{
    [Fact]
    public void A_video_watched_from_the_boost_button_boosts_the_street_and_cannot_be_watched_again_while_it_runs()
    {
        using var app = TestApp.Start();
        app.ContinueOnStreet(stores: 2, customers: 420, money: 2_500);
        var boost = app.Root.Boost!;
        Assert.True(boost.BoostAvailable && !boost.BoostActive);
        Assert.Equal("x2", app.Find("BoostCaption").GetComponentInChildren<Label>()!.Text);

        app.Click(nameof(BoostContext.OnVideo));
        app.WatchVideo();

        Assert.True(boost.BoostActive && !boost.BoostAvailable);
        Assert.Equal((2, 1), (app.Data.GetItemAmount(BoostContext.MainVideo), app.Data.GetItemAmount("AdsViewed")));
        // The effect counts down in seconds from 7200, which is two hours, so the range leaves ten
        // for the frames run since the grant. One second gone is enough to turn "2h" into
        // "1h59min" on the next line.
        Assert.InRange(app.Data.GetItemAmount("MoneyBoostEffect"), 7190, 7200);
        Assert.Contains(boost.BoostTimeInformation, new[] { "2h", "1h59min" });
        Assert.Equal($"x2 · {boost.BoostTimeInformation}", app.Find("BoostCaption").GetComponentInChildren<Label>()!.Text);
        Assert.InRange(boost.Progress, 0.99, 1);

        app.Click(nameof(BoostContext.OnVideo));
        // Six seconds give a wrongly started video time to show its card before its absence is
        // checked.
        app.Run(6);
        Assert.False(app.IsActive(Videos.Card));
        Assert.Equal(2, app.Data.GetItemAmount(BoostContext.MainVideo));
    }

    [Fact]
    public void The_button_waits_for_the_tutorial_step_that_opens_boosts()
    {
        using var app = TestApp.Start();
        Assert.False(app.IsActive(nameof(BoostContext.OnVideo)));

        app.ContinueWith(save => save.TutorialStep = 4);
        Assert.True(app.IsActive(nameof(BoostContext.OnVideo)));
    }

    [Fact]
    public void On_the_event_street_the_time_left_of_the_event_stands_beside_the_boost_wherever_the_street_is_scrolled()
    {
        using var app = TestApp.Start();
        app.ContinueOnStreet(stores: 3, customers: 900, money: 2_500);
        Assert.False(app.IsActive("EventTime"));

        app.ContinueWith(save => (save.EventUnlocked, save.EventJoined) = (true, app.Game.EventManager.RunningEventName));
        app.Root.OnOpenEvent();
        app.RunUntil(() => app.Root.ActiveStreet?.IsEventStreet == true);
        app.Run(1);

        foreach (var position in new[] { 1f, 0.5f, 0f })
        {
            app.Find("StreetScroll").GetComponent<ScrollView>()!.NormalizedPosition = position;
            // The new scroll position needs frames to reach the layout before the rectangles are
            // compared.
            app.Run(0.5);
            Assert.True(app.IsActive("EventCaption"));
            Assert.False(app.Find("EventCaption").RectTransform.WorldRect.Overlaps(app.Find("Boost").RectTransform.WorldRect));
        }
    }
}
