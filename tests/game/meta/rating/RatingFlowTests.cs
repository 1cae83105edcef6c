/*
 * Plays the rating prompt as a player would and reads the outcome from three places: the item
 * amounts in the save, the events of the recording tracker and the views that are active. A test
 * begins with OnStreet, which starts a game whose prompt is not yet shown, or with WhenDue, which
 * also moves time on until the entry appears. The waiting reward is itself an item: its amount is
 * 1 until it is paid and 0 afterwards, so tests can tell a paid reward from a prompt that merely
 * ended.
 */
using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>The rating prompt played through its button and popup: stars, feedback or the store, declines, and the reward once.</summary>
public sealed class RatingFlowTests
{
    // The game asks two days after the start, and again two days after a decline.
    private static readonly TimeSpan Due = TimeSpan.FromDays(2) + TimeSpan.FromMinutes(5);

    /// <summary>
    /// Set by the callback that OnStreet hands to the game's start, so it is null until OnStreet or
    /// WhenDue has run.
    /// </summary>
    private RecordingTracker tracker = null!;

    [Fact]
    public void Four_stars_lead_to_the_feedback_whose_answer_pays_the_reward_once_and_hides_the_prompt_for_good()
    {
        using var app = WhenDue();
        app.Click("OpenRating");
        Assert.True(app.IsActive("StarsStep"));
        Assert.Contains("RatingOpened", tracker.Events);

        // Neither text is a whole number, so both must be ignored and leave the stars at 0;
        // otherwise the confirm below could report a value that no star button gave.
        Rating(app).OnStars("4.5");
        Rating(app).OnStars("six");
        Assert.Equal(0, Rating(app).Stars);
        app.Click("Star4");
        app.Click("RatingConfirm");
        Assert.Equal("4 Stars", tracker.ParametersOf("Rating")["Rating"]);
        Assert.True(app.IsActive("FeedbackStep"));
        Assert.False(app.IsActive("StarsStep"));

        // Read just before the answer, so that the checks below measure the reward alone and not
        // what the street start gave.
        var gems = Gems(app);
        app.Click("RatingFeedbackFaster");
        app.Click("RatingSendFeedback");
        Assert.Equal(gems + 50, Gems(app));
        Assert.Contains("RatingFeedback2", tracker.Events);
        Assert.True(app.Root.PopupManager.IsTopPopup(SharedPopups.Generic));
        Assert.False(app.IsActive("RatingView"));

        // Six days and fifteen minutes, far beyond the wait after a decline, so an entry that is
        // still hidden is gone for good and not merely early.
        app.ComeBackAfter(Due * 3);
        Assert.False(app.IsActive("RatingEntry"));
        // The button can no longer be reached, so the handler is called directly; a second call
        // must not pay another 50 gems.
        Rating(app).OnSendFeedback();
        Assert.Equal(gems + 50, Gems(app));
    }

    [Fact]
    public void Five_stars_open_the_store_page_and_the_reward_follows_after_a_second_of_play()
    {
        using var app = WhenDue();
        app.Click("OpenRating");
        app.Click("Star5");
        app.Click("RatingConfirm");
        Assert.True(app.IsActive("StoreStep"));

        var gems = Gems(app);
        app.Click("RatingToStore");
        Assert.True(app.IsActive("StorePageSheet"));

        // Esc leaves the store's page that stands over the game, and not the popup under it.
        app.Press(Key.Escape);
        Assert.False(app.IsActive("StorePageSheet"));
        Assert.True(app.IsActive("StoreStep"));
        // The two runs stand on either side of the one second: nothing is paid after 0.8, and the
        // 50 gems are there after 1.2 in total.
        app.Run(0.8);
        Assert.Equal(gems, Gems(app));
        app.Run(0.4);
        Assert.Equal((gems + 50, 0), (Gems(app), app.Data.GetItemAmount(RatingContext.ratingRewardTransaction)));
        // More play after the payment must not pay again, since the reward item is already used
        // up.
        app.Run(2);
        Assert.Equal(gems + 50, Gems(app));
        Assert.False(Rating(app).RatingAvailable);
    }

    [Fact]
    public void Two_declines_come_back_when_due_the_last_chance_says_never_and_a_third_ends_the_prompt_without_reward()
    {
        using var app = WhenDue();
        var gems = Gems(app);
        for (var decline = 1; decline <= 3; decline++)
        {
            // The never option depends on the declines already made: hidden at 0 and 1, shown at
            // 2, which is the third round.
            Assert.Equal(decline == 3, Rating(app).ShowNeverOption);
            app.Click("OpenRating");
            app.Click("RatingDecline");
            Assert.False(app.IsActive("RatingEntry"));
            Assert.Equal(decline, app.Data.GetItemAmount(RatingContext.ratingDeclinedTransaction));
            // The wait starts anew with each decline, so the same span brings the entry back after
            // the first and second but not after the third.
            app.ComeBackAfter(Due);
            Assert.Equal(decline < 3, app.IsActive("RatingEntry"));
        }

        // The reward item is still held, which shows that the third decline ended the prompt by
        // itself and not by using up the reward.
        Assert.Equal((gems, 1), (Gems(app), app.Data.GetItemAmount(RatingContext.ratingRewardTransaction)));
    }

    [Fact]
    public void Closing_the_popup_by_its_cross_or_the_back_key_is_no_decline()
    {
        using var app = WhenDue();
        // Three closings are as many as the declines that end the prompt, so closings counted as
        // declines would fail all three checks after the loop.
        foreach (var close in new Action[] { () => app.Click("RatingView/Paper/Close"), () => app.Click("RatingView/Paper/Close"), () => app.Press(Key.Escape) })
        {
            app.Click("OpenRating");
            close();
            Assert.False(app.IsActive("RatingView") || Rating(app).ShowRatingPopup);
        }

        Assert.Equal(0, app.Data.GetItemAmount(RatingContext.ratingDeclinedTransaction));
        Assert.False(Rating(app).ShowNeverOption);
        Assert.True(app.IsActive("RatingEntry"));
    }

    /// <summary>The prompt needs its reward held and the unlock item not held, whatever is due.</summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void The_prompt_is_offered_only_while_its_reward_waits_and_the_unlock_item_is_not_held(bool rewardTaken, bool unlockHeld, bool offered)
    {
        // OnStreet and not WhenDue, because WhenDue asserts the entry, which two of the three
        // cases must not show.
        using var app = OnStreet();
        if (rewardTaken) app.Data.ExecuteTransaction(RatingContext.ratingRewardTransaction, buy: false, consume: true);
        if (unlockHeld) app.Data.ExecuteTransaction(ShippedContent.Settings[RatingContext.UnlockTransactionSetting], buy: true, consume: false);
        app.ComeBackAfter(Due);

        // The due item arrives in every case, so a hidden entry is explained by the reward or the
        // unlock item and not by the time.
        Assert.Equal(1, app.Data.GetItemAmount(RatingContext.ratingDueTransaction));
        Assert.Equal(offered, app.IsActive("RatingEntry"));
        Assert.Equal(offered, tracker.Events.Contains("RatingVisible"));
    }

    [Fact]
    public void The_unlock_item_is_the_one_that_the_remote_configuration_names_now()
    {
        using var app = OnStreet();
        // Holds the item that the shipped settings name, which keeps the prompt hidden although it
        // is due.
        app.Data.ExecuteTransaction(ShippedContent.Settings[RatingContext.UnlockTransactionSetting], buy: true, consume: false);
        app.ComeBackAfter(Due);
        Assert.False(app.IsActive("RatingEntry"));

        // The setting now names an item that the player does not hold, so the entry must appear
        // without a restart and without any change to the player's items.
        app.ChangeRemoteValues("""{ "RatingUnlockTransaction": "MoneyBoost4h" }""");
        app.Run(0.5);
        Assert.Equal(0, app.Data.GetItemAmount("MoneyBoost4h"));
        Assert.True(app.IsActive("RatingEntry"));
    }

    private TestApp OnStreet()
    {
        // The tracker is installed before the scene is built, so events sent while it is being
        // built are recorded too.
        var app = TestApp.Start(new GameSetup { BeforeScene = () => tracker = RecordingTracker.Install() });
        app.ContinueOnStreet(stores: 2, customers: 420, money: 2_500);
        Assert.False(app.IsActive("RatingEntry"));
        return app;
    }

    /// <summary>
    /// Asserts the entry before returning, so a test that fails later does not fail because the
    /// prompt was never offered.
    /// </summary>
    private TestApp WhenDue()
    {
        var app = OnStreet();
        app.ComeBackAfter(Due);
        Assert.True(app.IsActive("RatingEntry"));
        return app;
    }

    private static RatingContext Rating(TestApp app) => app.Root.Popups!.Rating!;

    private static int Gems(TestApp app) => app.Data.GetItemAmount("Premium");
}
