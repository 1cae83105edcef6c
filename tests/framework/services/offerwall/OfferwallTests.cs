using System.Net;

namespace Zumbra.Tests;

public sealed class OfferwallTests
{
    [Fact]
    public void Offers_completed_on_the_sheet_are_granted_once_each_when_it_closes()
    {
        using var wall = new OfferwallGame();
        wall.Open();
        wall.CompleteOffer();
        wall.CompleteOffer();
        // Completing an offer only registers it with the endpoint; the gems need a fetch, which
        // closing the sheet makes.
        Assert.Equal(0, wall.GemsEarned);

        wall.Close();
        Assert.Equal(30 + 60, wall.GemsEarned);
        Assert.Equal(["TrackTransaction(OfferWallReward, True, True, 30)", "TrackTransaction(OfferWallReward, True, True, 60)"], wall.RewardGrants);

        // The sheet knows the offers done before, so the one button left is the last offer's.
        wall.Open();
        wall.CompleteOffer();
        wall.App.Press(Key.Escape);
        wall.App.Step(2);
        // Escape closes the sheet and fetches as the close button does. This further fetch finds
        // nothing new, so the 120 gems count once while the requests reach three: two closes and
        // this call.
        wall.Platform.FetchOfferwallRewards();
        wall.App.Step(2);

        Assert.Equal(30 + 60 + 120, wall.GemsEarned);
        Assert.Equal(3, wall.RewardGrants.Count());
        Assert.Equal(3, wall.RewardRequests.Count);
        Assert.Empty(wall.App.Log.Errors);
    }

    [Fact]
    public void A_reward_that_the_endpoint_repeats_is_granted_once_also_after_a_restart()
    {
        using var wall = new OfferwallGame();
        // Set before the first fetch, so the same event is delivered again both within the first
        // run and after the restart.
        wall.App.StandIns.Faults.Use(FaultPlan.Parse($"{OfferwallEndpoint.RewardsPath}=repeat:4"));
        wall.Open();
        wall.CompleteOffer();
        wall.Close();
        Assert.Equal(30, wall.GemsEarned);
        Assert.Single(wall.RewardGrants);

        wall.Restart();
        wall.Platform.FetchOfferwallRewards();
        wall.App.Step(2);

        Assert.Equal(30, wall.GemsEarned);
        // The restart brings a new tracker, so its empty list means no grant in the second run.
        // The gem balance at the start and the list of requests belong to the OfferwallGame and
        // span both runs.
        Assert.Empty(wall.RewardGrants);
        Assert.Equal(2, wall.RewardRequests.Count);
        Assert.Equal(2, wall.App.StandIns.Faults.Spoiled);
        Assert.Contains(wall.App.Log.Warnings, line => line.StartsWith("The offerwall reward offerwall-1 was granted before", StringComparison.Ordinal));
    }

    /// <summary>An endpoint that never forgets: an id that it keeps sending stays known, and an answer too long to tell apart grants nothing.</summary>
    [Fact]
    public void An_endpoint_that_keeps_repeating_a_reward_among_many_new_ones_gets_it_granted_once()
    {
        using var wall = new OfferwallGame();
        // With room for 3 ids the four answers would be a; a b0 b1; a c0 c1; a. If seeing "a"
        // again did not keep it fresh, the c batch would push it out and the last answer would pay
        // its 1000 a second time. The expected sum is then 1000 + 2 * 2 = 1004.
        foreach (var batch in new[] { "", "b", "c", "" })
        {
            // Together with "a" this makes exactly Kept entries, the longest answer the test
            // expects to be accepted. An empty batch sends "a" alone.
            var fresh = batch.Length == 0 ? [] : Enumerable.Range(0, GrantedRewards.Kept - 1).Select(index => $$"""{"EventId":"{{batch}}{{index}}","Rewards":1}""");
            // The Replace drops the comma left before the bracket when there are no fresh entries.
            wall.RewardsAnswer = (HttpStatusCode.OK, $$"""[{"EventId":"a","Rewards":1000},{{string.Join(",", fresh)}}]""".Replace(",]", "]", StringComparison.Ordinal));
            wall.Platform.FetchOfferwallRewards();
            wall.App.Step(2);
        }

        Assert.Equal(1000 + 2 * (GrantedRewards.Kept - 1), wall.GemsEarned);

        // One entry more than can be remembered: the answer is refused as a whole, so the total
        // below stays as it was instead of rising by up to Kept + 1.
        var flood = Enumerable.Range(0, GrantedRewards.Kept + 1).Select(index => $$"""{"EventId":"d{{index}}","Rewards":1}""");
        wall.RewardsAnswer = (HttpStatusCode.OK, $"[{string.Join(",", flood)}]");
        wall.Platform.FetchOfferwallRewards();
        wall.App.Step(2);

        Assert.Equal(1000 + 2 * (GrantedRewards.Kept - 1), wall.GemsEarned);
        Assert.Contains(wall.App.Log.Errors, line => line.StartsWith("Error while deserializing offerwall reward response", StringComparison.Ordinal));
    }

    [Fact]
    public void The_web_offerwall_opens_in_the_browser_and_its_rewards_come_when_the_player_is_back()
    {
        // Setting this id sends the player to the browser instead of the sheet. Its space shows
        // that the id is escaped in the address, as wall%207.
        using var wall = new OfferwallGame(new() { Consts = { ["RevUOfferwallId"] = "wall 7" } });
        var userId = wall.Platform.UserId;
        wall.Platform.OpenOfferwall();

        Assert.Equal($"https://offers.vorl.example/mobile/wall%207/offers?uid={userId}&sid3={wall.Platform.AdvertisingId}", wall.App.Device.OpenedAddresses[^1]);
        Assert.False(wall.App.IsActive("OfferwallSheet"));
        Complete(wall, userId, "Sketch");

        // Coming back from the suspension triggers the fetch; the test makes none itself, so the
        // single request below stems from the return.
        wall.App.Suspend(TimeSpan.FromMinutes(3));
        Assert.Equal(120, wall.GemsEarned);
        Assert.Equal($"?userid={userId}&app=QEL&advertisingid={wall.Platform.AdvertisingId}", Assert.Single(wall.RewardRequests));
    }

    [Fact]
    public void A_guest_has_no_offerwall_to_open()
    {
        using var wall = new OfferwallGame(new() { Consts = { ["UseCloudSave"] = false } });
        // Without cloud saves the OfferwallGame does not wait for the offerwall, which would not
        // become available, so the test runs the game for a while itself.
        wall.App.Run(2);
        wall.Platform.OpenOfferwall();
        wall.Platform.FetchOfferwallRewards();

        Assert.False(wall.Platform.IsOfferwallAvailable);
        Assert.Contains("Offerwall cannot be shown, userId not set or invalidated", wall.App.Log.Lines);
        Assert.Empty(wall.RewardRequests);
    }

    /// <summary>
    /// Entries are granted one by one until a bad one is met: in the fourth row "a" pays 50, then
    /// the zero of "b" is an error and no save follows. An amount written as text still counts, so
    /// the last row pays 50 + 20 = 70. An empty list is a good answer and does lead to a save.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.InternalServerError, "Oops", 0, "Error while fetching pending offerwall rewards: HTTP 500", false)]
    [InlineData(HttpStatusCode.OK, """{"Rewards":50}""", 0, "Error while deserializing offerwall reward response", false)]
    [InlineData(HttpStatusCode.OK, "[]", 0, null, true)]
    [InlineData(HttpStatusCode.OK, """[{"EventId":"a","Rewards":50},{"EventId":"b","Rewards":0}]""", 50, "Error while deserializing offerwall reward response", false)]
    [InlineData(HttpStatusCode.OK, """[{"EventId":"a","Rewards":50},{"EventId":" ","Rewards":20}]""", 50, "Error while deserializing offerwall reward response", false)]
    [InlineData(HttpStatusCode.OK, """[{"EventId":"a","Rewards":50},{"EventId":"b","Rewards":"20"}]""", 70, null, true)]
    public void A_bad_answer_grants_nothing_more_and_the_next_fetch_goes_ahead(HttpStatusCode status, string body, int granted, string? error, bool saves)
    {
        // The answer is set after the constructor has finished, so it does not affect the start of
        // the game.
        using var wall = new OfferwallGame { RewardsAnswer = (status, body) };
        // The game may have saved while starting, so the saves are compared with this count rather
        // than with zero.
        var cloudSaves = CloudSaves(wall);
        wall.Platform.FetchOfferwallRewards();
        wall.App.Step(2);

        Assert.Equal(granted, wall.GemsEarned);
        // A service that fails on its side will pass, and is told as a warning; an answer that makes no sense is an error.
        var isOutage = (int)status >= 500;
        if (error is null || isOutage) Assert.Empty(wall.App.Log.Errors);
        // Other warnings may stand beside an outage's, so those are filtered by their beginning.
        // Errors are not filtered: the expected one must be the sole error.
        if (error is not null) Assert.StartsWith(error, Assert.Single(isOutage ? wall.App.Log.Warnings.Where(line => line.StartsWith("Error while", StringComparison.Ordinal)) : wall.App.Log.Errors));
        Assert.Equal(saves, CloudSaves(wall) > cloudSaves);

        // A failed fetch must not leave the game believing that one is still under way, or this
        // call would send no second request.
        wall.Platform.FetchOfferwallRewards();
        Assert.Equal(2, wall.RewardRequests.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_shop_button_tells_of_a_running_offerwall_promotion_only_while_it_shows(bool showOfferwall)
    {
        using var wall = new OfferwallGame(new() { Consts = { ["ShowOfferwall"] = showOfferwall } });
        var root = wall.App.Data.CurrentData!.Root!;
        // The end lies 7200 seconds after the last update time, which the description shows as 2h.
        root.PastPromotions["OfferwallPromo"] = root.LastUpdateTime + 7200;

        // Built with the promotion in place, so the first check covers the initial state; the
        // removal below is checked after one Update.
        var button = new OfferwallContext();

        Assert.Equal((showOfferwall, showOfferwall), (button.ShowOfferwall, button.PromoRunning));
        Assert.Equal(showOfferwall ? "Offers pay extra for a short time!<br>Ends in 2h" : Loca.Text("OfferwallDescription"), button.Description);
        root.PastPromotions.Remove("OfferwallPromo");
        button.Update(0.1f);
        Assert.Equal((showOfferwall, false, Loca.Text("OfferwallDescription")), (button.ShowOfferwall, button.PromoRunning, button.Description));
    }

    private static void Complete(OfferwallGame wall, string userId, string offer) => Assert.Equal(200, wall.App.StandIns.Offerwall.Answer(
        new Request(HttpMethod.Post, OfferwallEndpoint.OffersPath, Json.Write(new OfferCompletion("QEL", userId, offer)))).Status);

    /// <summary>
    /// Counts saves by their log line. The log keeps growing, so callers compare a count from
    /// before with one from after.
    /// </summary>
    private static int CloudSaves(OfferwallGame wall) => wall.App.Log.Lines.Count(line => line.StartsWith("Saving savegame", StringComparison.Ordinal));
}
