namespace Zumbra.Tests;

public sealed class RequestTests : IDisposable
{
    /// <summary>
    /// An account with another id than the one of the start, which already contains the game user
    /// that the test links.
    /// </summary>
    private const string Account = """{ "id": "other", "authToken": "other-token", "gameUsers": { "qel": [{ "id": "linked", "authToken": "game-token" }] } }""";

    private readonly NetworkGame rig = new();

    public RequestTests() => rig.Start();

    private TinyGame Game => rig.Game;
    private TuvoManager Network => rig.Network;

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The body 7 with status 500 could be read as a value, so the status has to be checked first.
    /// In the hanging case the requests must give up by themselves before Await's limit of 16 is
    /// reached.
    /// </summary>
    [Theory]
    [InlineData(NetworkGame.NoConnection, "")]
    [InlineData(NetworkGame.Hanging, "")]
    [InlineData(500, "7")]
    [InlineData(200, "<html>")]
    [InlineData(200, "null")]
    [InlineData(200, "{}")]
    public void Every_failure_reaches_the_callback_once_and_keeps_the_account(int status, string body)
    {
        var account = Network.TuvoUser;
        string[] endpoints = ["addsavegame", "deletesavegame", "delete", "conversionvalue", "predictionvalue", "joinleague", "fetchleague", "collectleaguereward"];
        foreach (var endpoint in endpoints) rig.Script(endpoint, status, body);

        // Takes no callback; it runs along to show that its failure does not disturb the account
        // either.
        Network.DeleteGame("user");
        Assert.Null(rig.Await<TuvoUser?>(done => Network.AddGame("user", "token", null, done)));
        // Only the deletion confirms with an empty answer, and a web page from something in between confirms nothing.
        Assert.Equal(status == 200 && body != "<html>", rig.Await<bool>(Network.DeleteTuvoAccount));
        // The value requests report failure as -1, fetching a league as null, and joining or
        // collecting as a response with an error text.
        Assert.Equal(-1, rig.Await<int>(done => Network.RequestConversionValue(1, "EUR", 2, done)));
        Assert.Equal(-1, rig.Await<float>(Network.RequestPredictionValue));
        Assert.StartsWith("Issue while joining the league L: ", rig.Await<TuvoJoinLeagueResponse>(done => Network.JoinLeague("user", "L", done)).error);
        Assert.Null(rig.Await<List<TuvoFetchLeagueResponseItem>?>(done => Network.FetchLeague("L", "key", "a", "z", done)));
        Assert.StartsWith("Issue while collecting", rig.Await<TuvoCollectLeagueRewardResponse?>(done => Network.CollectLeagueReward("user", "L", "key", "a", "z", done))!.error);
        Assert.Same(account, Network.TuvoUser);
    }

    [Fact]
    public void A_game_user_is_linked_once_with_the_head_and_the_device_block()
    {
        var account = Network.TuvoUser!;
        // The offset of -9.5 hours is sent as -9: it is cut towards zero, as rounding down would
        // give -10.
        Game.Device.Clock.TimeZone = TimeZoneInfo.CreateCustomTimeZone("West", TimeSpan.FromHours(-9.5), null, null);
        rig.Script("addsavegame", 200, Account);
        List<string?> heard = [];
        Network.OnTuvoUserChanged += (_, oldUser) => heard.Add(oldUser!.id);

        Network.AddGame("linked", "game-token", null, user => heard.Add(user!.id));
        Game.RunUntil(() => heard.Count > 0);
        // The callback notes the new account and the event the old one, so this order shows that
        // the callback runs first.
        Assert.Equal(["other", account.id], heard);
        // The account now contains this game user, so the answer is null and nothing is sent,
        // which the single request below confirms.
        Assert.Null(rig.Await<TuvoUser?>(done => Network.AddGame("linked", "game-token", null, done)));

        var sent = Json.Read<TuvoAddGameRequest>(Assert.Single(rig.Sent("addsavegame")).ToJsonString())!;
        Assert.Equal((account.id, account.authToken, "qel", "2", "game-token"), (sent.id, sent.tuvoAuthToken, sent.gameId, sent.version, sent.authToken));
        Assert.Equal(("Android", "English", -9), (sent.endpointData!.platform, sent.endpointData.gameLanguage, sent.endpointData.timezone));
        Assert.DoesNotContain("-token", Game.Log.ToString());
    }

    [Fact]
    public void The_stand_in_answers_the_values_and_deletes_the_account()
    {
        var id = Network.TuvoUser!.id;
        Assert.Equal(3, rig.Await<int>(done => Network.RequestConversionValue(0.5f, "EUR", 2, done)));
        Assert.Equal(0, rig.Await<float>(Network.RequestPredictionValue));
        Assert.True(rig.Await<bool>(Network.DeleteTuvoAccount));

        Game.Restart();
        // The deleted account must not come back from the device; the restart gets a new one.
        Assert.NotEqual(id, Network.TuvoUser!.id);
    }

    [Fact]
    public void Cached_campaigns_stand_in_for_a_failed_request_unless_the_cache_was_changed()
    {
        // The null entry is dropped when the answer is read, so one campaign remains.
        rig.Script("campaigns", 200, """[null, { "campaignid": "Sale" }]""");
        Network.GetNews();
        Game.Run(1);

        // The page is no campaign list. It is served before and after the relaunch, so the Sale
        // seen afterwards can come from nothing but the cache.
        rig.Script("campaigns", 200, "<html>");
        Network.GetNews();
        Game.Run(1);
        Game.Relaunch();
        rig.Start();
        Assert.Equal("Sale", Assert.Single(Network.Campaigns!).campaignid);

        // The content is packed with the game's own helper and is valid JSON, yet it is not
        // accepted, because the game did not store it itself.
        Game.Device.Files.WriteText("campaigns.dat", SerializationHelper.SyncZip("""[{ "campaignid": "Forged" }]"""));
        Game.Relaunch();
        rig.Start();
        Assert.Null(Network.Campaigns);
    }

    [Fact]
    public void A_tracking_session_ends_after_half_an_hour_without_a_record()
    {
        // Minutes to wait before each record. The third comes 58 minutes after the first but in
        // the same session, since the half hour counts from the latest record; the wait of 31
        // starts a new one.
        int[] pauses = [0, 29, 29, 31];
        foreach (var minutes in pauses)
        {
            Game.Device.Clock.Advance(TimeSpan.FromMinutes(minutes));
            Network.TrackEngagementEvent(EngagementTrackingTypes.push_opened, ["Sale"]);
            Game.Step(3);
        }

        // The game may send other events of its own, so the list is narrowed to those tracked
        // here.
        var events = rig.Sent("trackevent").FindAll(sent => (string?)sent["eventType"] == "push_opened");
        Assert.Equal("""{"campaignIds":["Sale"]}""", events[0]["attributes"]!.ToJsonString());
        // Counts the events per session id, in the order the sessions appear: three in the first,
        // one in the second.
        Assert.Equal([3, 1], events.CountBy(sent => (string)sent["sessionId"]!).Select(session => session.Value));
        // Parsing throws if an id is not a GUID, so this checks their form as well as that the
        // four differ.
        Assert.Equal(4, events.DistinctBy(sent => Guid.Parse((string)sent["eventId"]!)).Count());
    }
}
