using static Zumbra.Tests.CloudGame;

namespace Zumbra.Tests;

public sealed class OutageTests : IDisposable
{
    /// <summary>
    /// Only "reply lost" and "reply cut short" call work: there the backend has handled the request
    /// although the game gets no usable answer, so a repeat must not count again. The other outages
    /// answer, or stay silent, without the backend hearing of the request.
    /// </summary>
    private static readonly Dictionary<string, Interference> outages = new()
    {
        ["refusing"] = _ => Task.FromException<HttpResponseMessage>(new HttpRequestException("Connection refused")),
        ["hanging"] = _ => new TaskCompletionSource<HttpResponseMessage>().Task,
        ["500"] = Answering(500, "Oops"),
        ["packed rubbish"] = Answering(200, Convert.ToBase64String("not a data set"u8)),
        ["a web page"] = Answering(200, "<html>Welcome to our hotel</html>"),
        ["reply lost"] = work => work().ContinueWith<HttpResponseMessage>(_ => throw new HttpRequestException("Reset"), TaskContinuationOptions.ExecuteSynchronously),
        ["reply cut short"] = work => Answering(200, work().Result.Content.ReadAsStringAsync().Result[..^9])(work),
        ["empty"] = Answering(200, ""),
        ["a game of no time"] = work => Answering(200, GameOfNoTime())(work),
    };

    private readonly CloudGame app = new();

    public static TheoryData<string> Outages => [.. outages.Keys];

    public void Dispose() => app.Dispose();

    [Theory, MemberData(nameof(Outages))]
    public void The_game_plays_on_loses_nothing_and_catches_up(string outage)
    {
        app.Interference = outages[outage];
        app.OpenGift();
        // A gift is granted locally at once, but a pack needs the backend's answer, so it reports
        // null and stays unopened.
        Assert.Null(app.OpenPack());

        var (seconds, requests) = (app.Game.Save.Seconds, app.Requests.Count);
        app.Run(120);
        Assert.InRange(app.Game.Save.Seconds - seconds, 118, 122);
        // The game keeps asking during the outage, but spaces its attempts: at most 12 in 120
        // seconds.
        Assert.InRange(app.Requests.Count - requests, 1, 12);
        Assert.True(app.Popups.IsStackEmpty());

        app.Game.Kill();
        app.Game.Restart();
        // The outage still holds, so this state comes from the device: one gift became one coin,
        // the 3 packs are untouched, and the gift waits in the log.
        Assert.Equal(((1, 499, 3), 1), (app.Items, app.Log.Count));

        app.CatchUp();
        Assert.Equal(7, app.OpenPack());
        Assert.Equal((8, 499, 2), app.Items);

        // Loading the game back from the backend shows that both sides agree: 1 + 7 = 8 coins,
        // even where the backend had already booked the gift during the outage.
        app.SwitchToSameUser();
        app.Game.RunToGame();
        Assert.Equal((8, 499, 2), app.Items);
    }

    [Theory, MemberData(nameof(Outages))]
    public void A_pack_whose_first_request_fails_is_granted_once(string outage)
    {
        app.Interference = work =>
        {
            // Cleared before the outage runs, so that just the first request fails and the repeat
            // reaches the backend.
            app.Interference = null;
            return outages[outage](work);
        };

        Assert.Equal(7, app.OpenPack());
        Assert.True(app.Save());
        Assert.Equal((7, 500, 2), app.Items);
    }

    [Theory, MemberData(nameof(Outages))]
    public void A_user_switch_outlasts_the_outage_and_a_kill_and_ends_without_a_popup(string outage)
    {
        // The score goes to the backend with the gift in CatchUp; finding 42 again later proves
        // that the backend's game was loaded.
        app.Game.Save.Score = 42;
        app.OpenGift();
        app.CatchUp();
        app.Popups.OpenPopup(SharedPopups.Generic, new GenericPopupContext(app.Popups, "Ok", "Ok"));

        app.Interference = outages[outage];
        app.SwitchToSameUser();
        app.Run(10);
        Assert.Equal((GameLoadingState.SYNC_IDENTITY, true), (app.Game.State, app.Game.Root.LoadingContext.WaitingFor is not null));

        // The start does not wait for ever: the local game goes on while the switch keeps asking, even after a kill.
        app.Game.Kill();
        app.Game.Relaunch();
        app.Run(100);
        Assert.Equal((GameLoadingState.RUNNING, true, 0), (app.Game.State, app.Game.Main.UserSwitchInProgress, app.Game.Save.Score));
        // Progress of the interim local game, which has to give way to the backend's 42 once the
        // switch succeeds.
        app.Game.Save.Score = 7;

        app.Interference = null;
        app.Game.RunUntil(() => !app.Game.Main.UserSwitchInProgress, 60, description: "the end of the user switch");
        app.Game.RunToGame();
        Assert.Equal((42, (1, 499, 3), true), (app.Game.Save.Score, app.Items, app.Popups.IsStackEmpty()));

        app.Game.Kill();
        // With the outage back before the restart, 42 can only come from what the device has
        // stored.
        app.Interference = outages[outage];
        app.Game.Restart();
        Assert.Equal(42, app.Game.Save.Score);
    }

    [Fact]
    public void Each_outage_is_told_once()
    {
        // A failure is told only when the game has not moved on since the save.
        app.Data.CurrentData!.Root!.LastUpdateTime += 800;
        for (var outage = 0; outage < 2; outage++)
        {
            app.Interference = outages["500"];
            app.OpenGift();
            app.Run(100);
            Assert.True(app.Popups.IsTopPopup(SharedPopups.Info));
            app.Popups.CloseAllPopups();
            // Ending the outage completely makes the next round a new one: two rounds of 100
            // seconds give two events, however many attempts fail in each.
            app.CatchUp();
        }

        Assert.Equal(2, app.Tracker.Events.Count(name => name == "cloud_sync_failed"));
    }

    [Fact]
    public void A_device_that_is_behind_gets_the_newer_game_and_its_own_transactions_count_once()
    {
        using (var other = TinyGame.Start(new() { Prepare = game => game.Device.WebHandler = app.Game.StandIns.WebHandler }, DataRig.Transactions))
        {
            var (userId, token) = (app.Platform.UserId, app.Platform.GameAuthToken);
            other.Main.PlatformManager.ForceNewUser(userId, token);
            other.RunToGame();
            other.Save.Score = 42;
            other.Data.ExecuteTransaction("Gift", buy: false, consume: true, amount: 10);
            other.Run(5);
        }

        // The backend books this gift, but the app never learns of it and keeps it in its log to
        // send again.
        app.Interference = outages["reply lost"];
        app.OpenGift();
        app.Run(60);
        app.Interference = null;
        var deliver = app.HoldNextAnswer();
        // Made after the held request went out, so the delivered answer can't include it. In the
        // end 10 + 1 + 1 = 12 coins and 500 - 12 = 488 gifts.
        app.OpenGift();
        deliver();
        app.CatchUp();

        Assert.Equal((42, (12, 488, 3)), (app.Game.Save.Score, app.Items));
    }

    /// <summary>Its hash is right, so only the game's own checks stand in its way.</summary>
    private static string GameOfNoTime()
    {
        var packed = SerializationHelper.SyncZip("""{ "Game": { "Score": 9 }, "SaveCount": 99, "LastUpdateTime": "NaN" }""");
        return Pack(new DataModel { Savedata = new SaveTransferObject { Wrapper = packed, Meta = { Hash = SerializationHelper.Hash(packed, Constants.Salt) } } });
    }

    [Fact]
    public void A_switch_to_a_user_without_a_save_starts_a_new_game()
    {
        // A readable reply without a save counts as a user who has none, not as a failure, so the
        // switch ends.
        app.Interference = Answering(200, Pack(new { }));
        app.SwitchToSameUser();
        app.Game.RunToGame();

        Assert.False(app.Game.Main.UserSwitchInProgress);
    }

    [Fact]
    public void A_switch_to_a_user_whom_the_backend_refuses_offers_a_new_game()
    {
        app.Platform.ForceNewUser("stranger", "unknown-token");
        app.RunUntil(() => app.Game.Root.LoadingContext.ShowUserRefused);

        app.Game.Root.LoadingContext.OnNewGame();
        app.Game.RunToGame();

        // The new game has to register by itself; the save then shows that the backend accepts its
        // new credentials.
        app.RunUntil(() => !app.Platform.IsGuest);
        Assert.True(app.Save());
    }
}
