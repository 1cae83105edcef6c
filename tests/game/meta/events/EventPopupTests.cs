/*
 * Checks what the event popups show and do, using the shipped event data on a day fixed by the
 * test. Started boots the app on a street with 650 customers, too few for events, so a test that
 * needs them unlocked sets the flag in the save. A popup is then opened through the button or
 * OnOpenEvent and its context read with Shown, or the context is constructed directly. Results are
 * read from the context, the label texts, the save and the item amounts.
 */
using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>The event popups' view models on the shipped events, opened by the event button or made as the button makes them.</summary>
public sealed class EventPopupTests
{
    // The Harvest Fest runs from the 15th to the 20th of January; the Winter Fair's announcement follows until the 22nd.
    private static readonly DateTimeOffset HarvestFestRuns = new(2025, 1, 15, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// The first pack costs 60, so these are the two sides of the limit: 60 buys it and leaves 0,
    /// while 59 stays untouched and joins nothing.
    /// </summary>
    [Theory]
    [InlineData(59, false)]
    [InlineData(60, true)]
    public void A_start_pack_is_bought_and_joins_only_with_enough_premium_currency(int premium, bool joins)
    {
        using var app = Started(HarvestFestRuns, premium);
        var tracker = RecordingTracker.Install();
        Assert.Equal(premium, app.Data.GetItemAmount("Premium"));
        var join = new EventJoinContext("HarvestFest", app.Root, app.Main.PopupManager, app.Game.EventManager);

        join.JoinEventBundle1();

        // A player who has not joined may have null or an empty name in the save; both count as
        // not joined here.
        Assert.Equal(joins ? "HarvestFest" : "", app.Save.EventJoined ?? "");
        Assert.Equal(premium - (joins ? 60 : 0), app.Data.GetItemAmount("Premium"));
        // A purchase reports the join first and then the pack; a refused one must report neither.
        Assert.Equal(joins ? ["EventJoin_HarvestFest", "EventJoinPremium_HarvestFestStartPack1_HarvestFest"] : [], tracker.Events.Where(id => id.StartsWith("EventJoin")));
        Assert.Equal(joins ? 1 : 0, app.Data.GetItemAmount("HarvestFestPack"));
    }

    [Fact]
    public void A_start_pack_is_not_sold_once_its_event_is_over()
    {
        // 500 is more than the second pack's price of 200, so a refusal cannot come from lack of
        // currency.
        using var app = Started(HarvestFestRuns, premium: 500);
        // With 650 customers events are locked, and OnOpenEvent would show the locked popup
        // instead of the join popup.
        app.ContinueWith(save => save.EventUnlocked = true);
        app.Root.OnOpenEvent();
        var join = Shown<EventJoinContext>(app, "EventJoin");

        // The context was taken while the event ran and is used after its end: five days from noon
        // on the 15th is noon on the 20th, past the event's last hours. The purchase must
        // therefore check the event when it is made, not when the popup opened.
        app.Suspend(TimeSpan.FromDays(5));
        join.JoinEventBundle2();

        Assert.Equal((500, 0), (app.Data.GetItemAmount("Premium"), app.Data.GetItemAmount("HarvestFestPack")));
        Assert.True(string.IsNullOrEmpty(app.Save.EventJoined));
        Assert.False(app.Main.PopupManager.IsOpen("EventJoin"));
    }

    [Fact]
    public void An_event_named_with_a_year_offers_the_start_packs_of_its_name_without_digits_and_dashes()
    {
        using var app = Started(HarvestFestRuns);

        // Harvest-Fest2031 without its dash and digits is HarvestFest, and the packs are looked up
        // by that name.
        var join = new EventJoinContext("Harvest-Fest2031", app.Root, app.Main.PopupManager, app.Game.EventManager);

        Assert.Equal((60, 200), (join.Bundle1Price, join.Bundle2Price));
        Assert.Equal(["MoneyBoost12h:1", "Timewarp4h:2", "HarvestFestPack:3"], join.Bundle2Rewards.Select(item => $"{item.Name}:{item.Amount}"));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_announcement_closes_when_its_countdown_runs_out_unless_events_are_locked(bool unlocked, bool staysOpen)
    {
        // Three seconds before the 22nd, when the Winter Fair starts, so the four seconds run
        // below carry the countdown past zero.
        using var app = Started(new DateTimeOffset(2025, 1, 21, 23, 59, 57, TimeSpan.Zero));
        app.ContinueWith(save => save.EventUnlocked = unlocked);
        app.Root.OnOpenEvent();
        // EventRunningNotUnlocked serves a locked player during the announcement too, not only
        // while an event runs.
        var popup = unlocked ? "EventAnnouncement" : "EventRunningNotUnlocked";
        Assert.True(app.Main.PopupManager.IsOpen(popup));

        app.Run(4);

        Assert.Equal(staysOpen, app.Main.PopupManager.IsOpen(popup));
        // The countdown stops at 0s and does not go negative. The split keeps the text after the
        // last bold tag, which is the countdown line of the story.
        if (staysOpen) Assert.Equal(("0s", "Starts in 0s"), (Shown<EventAnnouncementContext>(app, popup).Time, TextOf(app, "EventStory").Split("<b>")[^1]));
    }

    [Fact]
    public void A_locked_player_sees_a_running_event_count_down_to_its_end()
    {
        using var app = Started(HarvestFestRuns);
        app.Root.OnOpenEvent();
        app.Step(2);

        var popup = Shown<EventAnnouncementContext>(app, "EventRunningNotUnlocked");

        // Two times are kept apart: Time counts to the start and rests at 0s once the event runs,
        // while TimeUntilEventEnds counts to the end. TimeFormat tells which of them the story
        // shows.
        Assert.Equal(("EventEndsInFormat", "0s", "4d11h"), (popup.TimeFormat, popup.Time, popup.TimeUntilEventEnds));
        Assert.EndsWith("Ends in 4d11h", TextOf(app, "EventStory"));
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_VIP_reward_of_each_tier_shows_what_it_grants_and_is_dimmed_below_rank_3(int rank, bool reached)
    {
        using var app = Started(HarvestFestRuns);
        app.Main.TuvoManager.TuvoUser!.vip = new TuvoVIP { rank = rank };
        app.Save.EventJoined = "HarvestFest";

        var row = new EventReward("HarvestFestPrize1", 300, app.Save, app.Root);

        // Takes the first two items and the last one, the VIP reward. The ordinary items count as
        // reached at either rank; only the last one turns from False at rank 2 to True at rank 3.
        Assert.Equal(["Premium:20:True", "ProductResource:100:True", "Premium:30:" + reached], row.Items.Select(item => $"{item.TransactionId}:{item.Amount}:{item.VipReached}").Take(2).Append($"Premium:{row.Items[^1].Amount}:{row.Items[^1].VipReached}"));
        Assert.Equal(("Events-HarvestFest-Trophy1", true), (row.TrophyImage, row.Items[^1].IsVip));
    }

    [Fact]
    public void The_collection_shows_the_joined_event_alone_while_another_runs()
    {
        using var app = Started(HarvestFestRuns);
        // The save holds an earned Winter Fair tier while the calendar runs the Harvest Fest.
        // Events are locked for this player, yet the button opens the collection, so a waiting
        // claim comes before the locked popup.
        app.ContinueWith(save => (save.EventJoined, save.EventRewards) = ("WinterFair", ["WinterFairTier2"]));

        app.Click(EventEntryView.ButtonName);

        var popup = Shown<EventCollectionContext>(app, "EventCollection");
        Assert.Equal(("EventWinterFairTitle", "Events-WinterFair-Promo"), (popup.Title, popup.PromoImage));
        // Only the second tier was earned; the rows for the others are still shown but cannot be
        // collected.
        Assert.Equal([false, true, false], popup.Rewards.Select(row => row.CanCollect));
        Assert.Equal(["Events-WinterFair-Trophy1", "Events-WinterFair-Trophy2", "Events-WinterFair-Trophy3"], popup.Rewards.Select(row => row.TrophyImage));
        Assert.Equal([150, 3, 1, 30], popup.Rewards[2].Items.Select(item => item.Amount));
    }

    /// <summary>
    /// On the 20th the Winter Fair is announced and on the 23rd it runs, so both captions of the
    /// button are measured.
    /// </summary>
    [Theory]
    [InlineData(2025, 1, 20)]
    [InlineData(2025, 1, 23)]
    public void The_event_button_makes_no_garbage_from_frame_to_frame(int year, int month, int day)
    {
        using var app = Started(new DateTimeOffset(year, month, day, 12, 0, 0, TimeSpan.Zero));
        var entry = app.Root.EventEntry!;
        // The first update may build the caption and allocate; the measured ones find it
        // unchanged, since no time passes between them.
        entry.Update(0);

        Allocations.AssertNone(() => entry.Update(0));
        Assert.True(entry.Shown);
        Assert.Equal(app.Game.EventManager.IsRunning ? "EventEndsInFormat" : "EventStartsInFormat", entry.Caption);
    }

    [Fact]
    public void Without_the_player_network_the_claim_says_so_and_the_rewards_wait()
    {
        using var app = TestApp.Start(new GameSetup { HasServices = false });
        app.ContinueOnStreet(stores: 5, customers: 1_200, money: 25_000, coverage: 1);
        app.ContinueWith(save => (save.EventJoined, save.EventRewards) = ("WinterFair", ["WinterFairTier1"]));
        PutAwayPopups(app);
        var premium = app.Data.GetItemAmount("Premium");

        app.Click(EventEntryView.ButtonName);
        app.Click("EventCollectionClaim");

        Assert.Equal("Can't claim yet", TextOf(app, "Generic/Dialog/Paper/Ribbon/Title"));
        // A refused claim must keep the earned tiers, the joined name and the currency as they
        // were, or the player could not claim later.
        Assert.Equal(["WinterFairTier1"], app.Save.EventRewards);
        Assert.Equal(("WinterFair", premium), (app.Save.EventJoined, app.Data.GetItemAmount("Premium")));
    }

    [Fact]
    public void The_trophy_at_the_end_of_the_event_street_tells_of_the_event_when_tapped()
    {
        using var app = Started(HarvestFestRuns);
        app.ContinueWith(save =>
        {
            (save.EventUnlocked, save.EventJoined, save.EventRewards) = (true, "HarvestFest", ["HarvestFestTier1"]);
            var street = save.Streets[^1];
            // Puts in one store for each entry of the street's unlock costs, because the trophy
            // appears only at the end of a street whose stores are there.
            street.Stores = [.. Definitions.STREET_VALUES[street.StreetName].StoreUnlockCosts.Select(cost => new KobalSave.Store { AssignedStore = cost.Key, Level = 1 })];
        });
        PutAwayPopups(app);
        // The event is already joined, so the button leads to its street instead of offering to
        // join.
        app.Click(EventEntryView.ButtonName);
        app.RunUntil(() => app.Root.ActiveStreet?.IsEventStreet == true);
        // The trophy stands after the last store, so the street is scrolled before it is tapped.
        app.Scroll("StreetScroll", -60);
        app.Run(1);

        app.Click("Trophy");

        var popup = Shown<EventInformationContext>(app, "EventInformation");
        Assert.Equal([true, false, false], popup.Rewards.Select(row => row.CanCollect));
    }

    /// <summary>A street short of the customers that unlock events, on that day, with that much premium currency.</summary>
    private static TestApp Started(DateTimeOffset day, int premium = 0)
    {
        var device = new HeadlessDevice();
        device.Clock.UtcNow = day;
        // The currency is given as the item's start amount, so it is there from the first moment
        // and no grant has to be made. With the doubled dollar sign, single braces stay JSON and
        // only the doubled ones are filled in.
        var app = TestApp.Start(ShippedGame.WithItems($$"""{ "Premium": { "Cost": { "StartAmount": {{premium}} } } }""") with { Device = device });
        app.ContinueOnStreet(stores: 3, customers: 650, money: 25_000, coverage: 1);
        PutAwayPopups(app);
        return app;
    }

    private static void PutAwayPopups(TestApp app)
    {
        app.Run(0.5);
        // Escape is pressed at most five times, so a popup that refuses to close cannot hang the
        // test.
        for (var tries = 0; tries < 5 && !app.Main.PopupManager.IsStackEmpty(); tries++) app.Press(Key.Escape);
    }

    /// <summary>
    /// The cast makes the test fail when the popup is bound to another kind of context than
    /// expected.
    /// </summary>
    private static T Shown<T>(TestApp app, string popup) where T : Context => (T)app.Find(popup).GetComponent<ContextHolder>()!.Context!;

    private static string TextOf(TestApp app, string path) => app.Find(path).GetComponent<Label>()!.Text;
}
