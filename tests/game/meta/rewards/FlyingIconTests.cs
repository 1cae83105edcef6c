/*
 * Checks the flight of reward icons by time and position. Fly requests an icon by setting the
 * root's feedback, and Flying lists the pool's children that are active at that moment. The tests
 * sample at 1.45 seconds, when an icon stands on its target but is still active, and again later,
 * when it must be back in the pool.
 */
using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>Reward icons that fly from the middle of the screen to where the reward is kept, out of a pool of twenty.</summary>
public sealed class FlyingIconTests
{
    [Fact]
    public void An_icon_flies_to_its_target_and_goes_back_to_the_pool()
    {
        using var app = TestApp.Start();
        var target = app.Find(FeedbackTargets.Shop).RectTransform.WorldRect.Center;
        Fly(app, new ItemFeedbackContext("UI-ResourcePremium", FeedbackTarget.Shop));
        var icon = Flying(app).Single();
        Assert.Equal("UI-ResourcePremium", icon.GetComponentInChildren<Image>()!.Sprite?.Name);
        // The start is compared with the middle of the window with 60 units to spare, as the icon
        // may already have moved a little.
        Assert.InRange(Vector2.Distance(icon.RectTransform.WorldPosition, new Vector2(app.WindowWidth, app.WindowHeight) / 2), 0, 60);

        app.Run(1.45);
        Assert.InRange(Vector2.Distance(icon.RectTransform.WorldPosition, target), 0, 1);
        // 1.75 seconds in total, by which time the icon must be inactive again and free for
        // another flight.
        app.Run(0.3);
        Assert.Empty(Flying(app));
    }

    [Fact]
    public void An_icon_whose_target_is_none_of_the_four_places_flies_to_the_animation_that_plays_it()
    {
        using var app = TestApp.Start();
        var own = app.Find(FeedbackTargets.Pool).RectTransform.WorldRect.Center;
        // The cast gives a value outside the four named places, so no target view matches and the
        // centre of the pool's own view is expected instead.
        Fly(app, new ItemFeedbackContext("UI-ResourcePremium", (FeedbackTarget)4));
        var icon = Flying(app).Single();

        app.Run(1.45);
        Assert.InRange(Vector2.Distance(icon.RectTransform.WorldPosition, own), 0, 1);
    }

    [Fact]
    public void Twenty_fly_at_once_and_a_twenty_first_finds_no_free_icon_while_the_clearings_between_them_fly_none()
    {
        using var app = TestApp.Start();
        // Asks for 21 icons without running the game in between, so none can return to the pool;
        // the last request must be dropped without an exception.
        for (var i = 0; i < FlyingIconsView.PoolSize + 1; i++) Fly(app, new ItemFeedbackContext("UI-ResourceMoney", FeedbackTarget.BottomInventory));
        Assert.Equal(FlyingIconsView.PoolSize, Flying(app).Count);

        app.Run(1.8);
        Assert.Empty(Flying(app));
    }

    [Fact]
    public void Money_collected_from_the_time_away_flies_as_coins_into_the_money_of_the_top_bar()
    {
        using var app = TestApp.Start();
        app.ContinueOnStreet(stores: 2, customers: 420, money: 2_500);
        // Eight hours away leave money to collect, which the click below turns into coins.
        app.Restart(after: TimeSpan.FromHours(8));
        var counter = app.Find(FeedbackTargets.Money).RectTransform.WorldRect.Center;
        Assert.Empty(Flying(app));

        app.Click(DailyVisits.OfflineCollect);
        var coins = Flying(app);
        Assert.Equal(GameContext.CoinsCollected, coins.Count);
        Assert.All(coins, coin => Assert.Equal("UI-ResourceMoney", coin.GetComponentInChildren<Image>()!.Sprite?.Name));

        app.Run(1.45);
        Assert.All(coins, coin => Assert.InRange(Vector2.Distance(coin.RectTransform.WorldPosition, counter), 0, 1));
    }

    /// <summary>
    /// Going back to null after each request makes equal requests in a row distinct changes, as in
    /// the loop that asks for the same icon 21 times.
    /// </summary>
    private static void Fly(TestApp app, ItemFeedbackContext feedback)
    {
        app.Root.Feedback = feedback;
        app.Root.Feedback = null;
    }

    /// <summary>
    /// Returns a new list of the live views, so a test can keep it and read the positions of the
    /// same icons after more time has run.
    /// </summary>
    private static List<ViewObject> Flying(TestApp app) => [.. app.Find(FeedbackTargets.Pool).Children.Where(child => child.ActiveSelf && child.Name == "FlyingIcon")];
}
