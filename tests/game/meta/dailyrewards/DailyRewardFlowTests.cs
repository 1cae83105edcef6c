/*
 * Plays the seven-day reward calendar by moving the device's clock, claiming through the screen
 * and reading the outcome from the calendar's model, the gem balance and the reported analytics
 * events. Each day has an item, DailyReward1 to DailyReward7, whose amount is 1 while it can still
 * be claimed and 0 afterwards; a reset sets all of them back to 1. The helpers at the end turn the
 * calendar's state into short texts, so that one comparison covers all seven days.
 */
using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>The daily rewards played through the calendar's screen, a day at a time on the device's clock.</summary>
public sealed class DailyRewardFlowTests
{
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    [Fact]
    public void A_week_claimed_day_by_day_pays_each_day_once_shows_all_claimed_for_a_day_and_then_starts_again_at_day_1()
    {
        using var app = OnStreet();
        for (var day = 1; day <= DailyRewardContext.AMOUNT_DAYS; day++)
        {
            // Every earlier day must be claimed and only this one open. On day 3 that is "3" and
            // "1,2"; on day 1 the range is empty and so is the text.
            Assert.Equal(($"{day}", string.Join(",", Enumerable.Range(1, day - 1))), (Claimable(app), Claimed(app)));
            Assert.Equal(DailyRewardDayContext.CardClaimable, Calendar(app).Days[day - 1].Bg);

            var gems = Gems(app);
            app.ClaimToday();
            Assert.Equal((gems + GemsOf(app, day), 0), (Gems(app), app.Data.GetItemAmount($"DailyReward{day}")));
            Assert.Equal(DailyRewardDayContext.CardClaimed, Calendar(app).Days[day - 1].Bg);
            app.ComeBackAfter(Day);
        }

        // The clock stands a day after the seventh claim. The finished week stays on view for this
        // one day, and no reset has been reported yet.
        Assert.Equal(("", "1,2,3,4,5,6,7"), (Claimable(app), Claimed(app)));
        Assert.Equal("", Resets(app));

        app.ComeBackAfter(Day);
        Assert.Equal(("1", "", "DailyRewardResetAfterComplete"), (Claimable(app), Claimed(app), Resets(app)));
        // Day 2 is back to waiting, so the reset reached the cards of days already claimed and not
        // just day 1.
        Assert.Equal(DailyRewardDayContext.CardSoon, Calendar(app).Days[1].Bg);
        var before = Gems(app);
        app.ClaimToday();
        Assert.Equal(before + GemsOf(app, 1), Gems(app));
        Assert.Empty(app.Log.Errors);
    }

    /// <summary>An absence so long that the counter reaches the week's end resets the week as complete, missed days or not.</summary>
    [Theory]
    [InlineData(3, 2, "DailyRewardResetAfterFail")]
    [InlineData(2, 9, "DailyRewardResetAfterComplete")]
    public void A_missed_day_restarts_the_week_at_day_1(int claimedDays, int daysAway, string reset)
    {
        using var app = OnStreet();
        for (var day = 1; day <= claimedDays; day++)
        {
            app.ClaimToday();
            // No day passes after the last claim, so the absence is counted from it. Three claims
            // and two days away land on day 5 with day 4 missed.
            if (day < claimedDays) app.ComeBackAfter(Day);
        }

        app.ComeBackAfter(Day * daysAway);
        Assert.Equal(("1", "", reset), (Claimable(app), Claimed(app), Resets(app)));
        // The items of the claimed days are restored along with the missed ones.
        Assert.All(Enumerable.Range(1, 7), day => Assert.Equal(1, app.Data.GetItemAmount($"DailyReward{day}")));

        var gems = Gems(app);
        app.ClaimToday();
        Assert.Equal(gems + GemsOf(app, 1), Gems(app));
    }

    [Fact]
    public void Only_today_can_be_claimed_and_only_today_starts_a_video()
    {
        // With videos on, a day is claimed by watching one, so clicking today's card starts it.
        using var app = OnStreet(videos: true);
        var gems = Gems(app);
        app.OpenDailyRewards();
        app.Click("Day2");
        Assert.True(app.IsActive("ClaimView"));
        Assert.False(app.IsActive("DailyRewardClaimVideo"));
        NoVideoStarts(app);
        // Calls what the buttons would call, since day 2 shows no video button. The refusal has to
        // come from the day itself and not only from a hidden button.
        Calendar(app).Days[1].ClaimNow();
        Calendar(app).Days[1].VideoClaimNow();
        NoVideoStarts(app);
        Assert.Equal((gems, 1), (Gems(app), app.Data.GetItemAmount("DailyReward2")));

        app.Click("DailyRewardBack");
        app.Click("Day1");
        app.AbortVideo();
        app.Click("Ok");
        // A video broken off pays nothing and leaves the day open for another try.
        Assert.Equal(("1", gems), (Claimable(app), Gems(app)));

        app.Click("DailyRewardClaimVideo");
        app.WatchVideo();
        // The rewards are shown one at a time in the same window, and each collect brings the
        // next, gems first and then the crates.
        Assert.Equal("5 gems received!", app.Root.Popups!.GenericReward!.Label);
        app.Click("GenericRewardCollect");
        Assert.Equal("50 card crates received!", app.Root.Popups.GenericReward.Label);
        app.Click("GenericRewardCollect");
        app.Run(0.5);
        Assert.False(app.IsActive("GenericRewardCollect"));
        // AdsViewed is 1 although two videos were started, so the aborted one was not counted.
        Assert.Equal((gems + 5, 1, "1"), (Gems(app), app.Data.GetItemAmount("AdsViewed"), Claimed(app)));

        app.Click("Day1");
        NoVideoStarts(app);
        Assert.Equal((gems + 5, 1), (Gems(app), app.Data.GetItemAmount("AdsViewed")));
    }

    /// <summary>Any VIP rank at all brings the day's VIP reward.</summary>
    [Theory]
    [InlineData(0, false, 5)]
    [InlineData(1, true, 10)]
    public void A_player_with_a_VIP_rank_gets_the_day_s_VIP_reward_too(int rank, bool reached, int gems)
    {
        using var app = OnStreet(videos: rank > 0);
        app.GiveVipRank(rank);
        app.Run(0.2);
        Assert.Equal(reached, Calendar(app).Days[0].Items.Single(item => item.IsVip).VipReached);

        var before = Gems(app);
        // The way of claiming has to match the videos setting chosen above. The ranked row also
        // proves that the VIP gems are paid after a video: 5 + 5 = 10.
        if (rank > 0) ClaimByVideo(app);
        else app.ClaimToday();

        Assert.Equal(before + gems, Gems(app));
    }

    [Fact]
    public void The_calendar_waits_on_the_street_until_the_tutorial_opens_the_shop()
    {
        using var app = TestApp.Start();
        app.Step(5);
        // The reward is claimable from the start; only its badge and button on the street wait for
        // the tutorial.
        Assert.True(Calendar(app).SelectedDay!.Claimable);
        Assert.False(Calendar(app).ShowDailyRewardPromo || app.IsActive(DailyVisits.StreetButton));

        app.ContinueOnStreet(stores: 2, customers: 420, money: 2_500);
        Assert.True(Calendar(app).ShowDailyRewardPromo && app.IsActive("DailyRewardBadge"));
        app.ClaimToday();
        Assert.False(app.IsActive("DailyRewardBadge"));
    }

    /// <summary>A game left open overnight says so when the next day's reward waits, and again after the week has begun anew.</summary>
    [Fact]
    public void The_street_shows_the_next_day_s_reward_waiting_without_a_restart()
    {
        using var app = OnStreet();
        app.ClaimToday();
        Assert.False(app.IsActive("DailyRewardBadge"));

        app.Suspend(Day);
        app.Run(0.5);
        Assert.True(Calendar(app).ShowDailyRewardPromo && app.IsActive("DailyRewardBadge"));
        Assert.Equal(2, Calendar(app).SelectedDay!.Index);

        // Nine days take the counter past the week's end, so the calendar starts over at day 1
        // while the game stays open.
        app.Suspend(Day * 9);
        app.Run(0.5);
        Assert.Equal((1, "1"), (Calendar(app).SelectedDay!.Index, Claimable(app)));
        Assert.True(app.IsActive("DailyRewardBadge"));
    }

    /// <summary>Reset data that cannot end the week: refused outright, or leaving a missed day behind.</summary>
    [Theory]
    [InlineData("""{ "ConsumeAll": "", "ResultTag": "DailyReward", "ResultValue": "-1" }""", 0)]
    [InlineData("""{ "ResultTag": "DailyReward", "ResultValue": "1" }""", 1)]
    public void A_week_reset_that_cannot_end_the_week_stops_after_one_try_and_the_game_plays_on(string properties, int resets)
    {
        // With two dollar signs, single braces are plain JSON and only {{properties}} is filled
        // in. The timer of 86400 seconds adds one to the counter each day.
        var reset = $$"""{ "DailyRewardReset": { "ChangeOverTime": { "Amount": 1, "Timer": 86400, "Max": 8 }, "Properties": {{properties}} } }""";
        using var app = TestApp.Start(ShippedGame.WithItems(reset));
        app.ContinueOnStreet(stores: 2, customers: 420, money: 2_500);

        app.ComeBackAfter(Day * 2);
        app.Run(2);
        // Empty entries are dropped because splitting an empty text would otherwise count as one
        // reset.
        Assert.Equal(resets, Resets(app).Split(",", StringSplitOptions.RemoveEmptyEntries).Length);
        // A single error over two seconds of frames shows that the failed reset is not tried again
        // on each update.
        Assert.Single(app.Log.Errors, error => error.Contains("Daily rewards", StringComparison.Ordinal));
    }

    /// <summary>Half past eleven at night by the network's clock in London is already the next day two hours east of it.</summary>
    [Theory]
    [InlineData("English", "Jul", "Aug")]
    [InlineData("German", "Juli", "Aug.")]
    [InlineData("Russian", "июль", "авг.")]
    public void The_calendar_on_the_street_and_in_the_shop_shows_the_date_of_the_game_s_clock_in_the_player_s_language(string language, string july, string august)
    {
        var setup = new GameSetup
        {
            Prepare = game =>
            {
                // 23:30 UTC on 30 July is 01:30 on 31 July at two hours east, so showing "30"
                // would mean that the time zone was ignored. Two days later it is 2 August, which
                // changes the month's name too.
                game.Device.Clock.UtcNow = new DateTimeOffset(2026, 7, 30, 23, 30, 0, TimeSpan.Zero);
                game.Device.Clock.TimeZone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(2), null, null);
            },
        };
        using var app = TestApp.Start(setup);
        app.Main.PlatformManager.SetLanguage(language);
        app.ContinueOnStreet(stores: 2, customers: 420, money: 2_500);
        Assert.Equal((july, "31"), Shown(app, "DailyRewards"));

        app.ComeBackAfter(TimeSpan.FromDays(2));
        Assert.Equal((august, "2"), Shown(app, "DailyRewards"));
        app.Click("Content/Shop");
        app.Run(0.5);
        Assert.Equal((august, "2"), Shown(app, "ShopScroll"));
    }

    private static (string Month, string Day) Shown(TestApp app, string around) => (TextOf(app, around, "Month"), TextOf(app, around, "Day"));

    /// <summary>
    /// Views of the same name may exist while hidden, so the first one that is active under the
    /// given parent is read.
    /// </summary>
    private static string TextOf(TestApp app, string around, string label) =>
        app.Find(around).SelfAndDescendants().First(view => view.Name == label && view.ActiveInHierarchy).GetComponent<Label>()!.Text;

    private static TestApp OnStreet(bool videos = false)
    {
        var app = TestApp.Start(new GameSetup { Consts = { [DailyRewardDayContext.UseAdSetting] = videos } });
        app.ContinueOnStreet(stores: 2, customers: 420, money: 2_500);
        return app;
    }

    private static void ClaimByVideo(TestApp app)
    {
        app.OpenDailyRewards();
        app.Click(DailyVisits.TodaysCard(app));
        app.WatchVideo();
        while (app.IsActive("GenericRewardCollect")) app.Click("GenericRewardCollect");
    }

    /// <summary>
    /// Running on for six seconds catches a video that starts late as well as one that starts at
    /// once.
    /// </summary>
    private static void NoVideoStarts(TestApp app)
    {
        app.Run(6);
        Assert.False(app.IsActive(Videos.Card));
    }

    private static DailyRewardContext Calendar(TestApp app) => app.Root.Popups!.DailyReward!;

    /// <summary>
    /// Joining all matches means that a second claimable day would show up as "1,2" and fail, where
    /// taking the first would hide it.
    /// </summary>
    private static string Claimable(TestApp app) => string.Join(",", Calendar(app).Days.Where(day => day.Claimable).Select(day => day.Index));

    private static string Claimed(TestApp app) => string.Join(",", Calendar(app).Days.Where(day => day.IsAlreadyClaimed).Select(day => day.Index));

    private static int Gems(TestApp app) => app.Data.GetItemAmount("Premium");

    private static int GemsOf(TestApp app, int day)
    {
        // A day's definition holds either one result or a list of them. Both are read as a list,
        // and crates and other types are left out of the sum.
        var definition = app.Data.GetTransactionDefinition($"DailyReward{day}");
        return (definition.Result is { } single ? [single] : definition.Results ?? []).Where(result => result.Type == "Premium").Sum(result => result.Amount);
    }

    /// <summary>The resets reported, each once, whichever analytics back ends heard it.</summary>
    private static string Resets(TestApp app) => string.Join(",",
        app.StandIns.Events.Recent.Select(entry => entry.Name).Where(name => name.StartsWith("DailyRewardReset", StringComparison.Ordinal)).Distinct());
}
