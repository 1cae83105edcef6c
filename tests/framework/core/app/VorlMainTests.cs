/*
 * Takes a tiny game through its loading states, suspensions, restarts and changes of save, and
 * checks what reaches the model, the save, the popups and the tracker. The constructor prepares
 * the game, and a test then moves it on with RunTo, RunToGame, Run or Step, since states change
 * only as frames pass. Many tests first run to the running game, because View and the save's
 * contents are of use only from there. One test starts a second game of its own in order to change
 * a constant.
 */
using static Vorl.GameLoadingState;

namespace Zumbra.Tests;

public sealed class VorlMainTests : IDisposable
{
    private readonly TinyGame game;
    /// <summary>
    /// Filled in by the BeforeScene hook, so that events sent during loading are recorded as well.
    /// </summary>
    private RecordingTracker tracker = null!;

    public VorlMainTests() => game = new TinyGame(new() { BeforeScene = () => tracker = RecordingTracker.Install() });

    /// <summary>
    /// Valid only while a game context exists; starting a new game takes it away until loading has
    /// finished again.
    /// </summary>
    private TinyContext View => (TinyContext)game.Root.GameContext!;
    private bool ShowsInfo => game.Main.PopupManager.IsTopPopup(SharedPopups.Info);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_loading_screen_follows_the_states()
    {
        // Adverts ask for consent early, and with that settled the last states pass within one frame.
        Services.Remove<IAdService>();
        var screen = game.Root.LoadingContext;
        List<(string?, double, bool)> shown = [];
        // The condition is asked again and again, so it doubles as the recorder. Distinct later
        // folds the repeats, and the filter drops moments without a state or progress. Progress
        // grows by 0.2 a state and reaches 1.2 only when the bar is already hidden.
        game.RunUntil(() =>
        {
            shown.Add((screen.CurrentState, Math.Round(screen.LoadingProgress, 1), screen.ShowLoadingProgress));
            return screen.ShowGameScreen;
        });

        Assert.Equal(
            [("INIT_SCENE", 0.2, true), ("WAIT_FOR_LOAD", 0.4, true), ("SYNC_IDENTITY", 0.6, true), ("TUVO_LOGIN", 0.8, true), ("SETUP_GAME", 1, true), ("INIT_VIEW", 1.2, false)],
            shown.Distinct().Where(step => step is (not null, > 0, _)));
        Assert.Equal((null, false), (screen.CurrentState, screen.ShowLoadingScreen));
    }

    [Fact]
    public void A_player_network_that_never_answers_is_given_ten_seconds()
    {
        game.Main.ViewObject.Add(new SilentNetwork());
        game.RunTo(TUVO_LOGIN);

        // Four long frames leave the game waiting and the fifth moves it on to the next state, so
        // a silent network delays the start but cannot block it.
        game.Step(4, frameSeconds: 3);
        Assert.Equal(TUVO_LOGIN, game.State);
        game.Step(1, frameSeconds: 3);
        Assert.Equal(SETUP_GAME, game.State);
    }

    [Fact]
    public void Time_away_is_handed_to_the_model_once()
    {
        game.RunTo(RUNNING);
        Assert.Equal(0, game.Save.Seconds);
        game.Run(2);

        // One hour suspended and eight hours closed make the 9 · 3600 seconds, and the three runs
        // of 2 seconds add about 6. Confirming privacy again after the restart must not hand over
        // the eight hours a second time.
        game.Suspend(TimeSpan.FromHours(1));
        game.Run(2);
        game.Restart(after: TimeSpan.FromHours(8));
        game.Main.ReConfirmPrivacy();
        game.Run(2);

        Assert.InRange(game.Save.Seconds - 9 * 3600, 4, 8);
    }

    [Fact]
    public void A_view_model_that_throws_does_not_leave_the_saved_time_behind()
    {
        game.RunToGame();
        // The view model throws in each update, yet the save's seconds and the game's time may
        // differ by no more than one frame of 0.5.
        View.OnUpdate = () => throw new InvalidOperationException("Broken");
        game.Run(5, frameSeconds: 0.5);

        Assert.Equal(game.Save.Seconds, game.Main.TimeSinceFirstStart, tolerance: 0.5);
    }

    /// <summary>
    /// The limit for "far" lies between 890 and 910 seconds, and the clock is corrected only with
    /// cloud saves on. Without a correction the clock stays back and no event is sent.
    /// </summary>
    [Theory]
    [InlineData(890, true, false)]
    [InlineData(910, true, true)]
    [InlineData(910, false, false)]
    public void A_clock_that_ran_far_backwards_is_set_to_the_saves_time(int seconds, bool useCloudSave, bool isCorrected)
    {
        using var app = TinyGame.Start(new() { Consts = { ["UseCloudSave"] = useCloudSave } });
        var events = RecordingTracker.Install();
        // The hour away makes the game's time large enough to be set back by 910 seconds without
        // going below zero.
        app.Suspend(TimeSpan.FromHours(1));
        app.Run(1);
        var before = app.Main.TimeSinceFirstStart;

        app.Device.WebHandler = null;
        QuorvantTime.Instance.SetTime(before - seconds);
        app.Step();
        // The step that meets the jump hands the model no time at all, rather than a negative
        // amount; the following ones count forward again.
        Assert.Equal(0, app.Model.LastStep);
        app.Run(1);

        Assert.True(app.Model.LastStep > 0);
        Assert.Equal(isCorrected ? before : before - seconds, QuorvantTime.Instance.timeInSeconds, tolerance: 3);
        Assert.True(app.Main.TimeSinceFirstStart >= before);
        Assert.Equal(isCorrected ? ["negative_time", "cloud_sync_required"] : [], events.Events.Where(id => id is "negative_time" or "cloud_sync_required"));
    }

    [Fact]
    public void The_sync_notice_shows_once_and_hiding_it_closes_nothing_else()
    {
        game.RunToGame();
        game.Device.WebHandler = null;
        game.Suspend(TimeSpan.FromHours(49));
        game.Run(5);
        Assert.True(ShowsInfo);
        Assert.Single(tracker.Events, "cloud_sync_required");

        var popups = game.Main.PopupManager;
        // The second popup covers the notice, so the finished sync has to close a popup that is
        // not on top and leave the upper one open.
        popups.OpenPopup(SharedPopups.Generic, new GenericPopupContext(popups, "Ok", "Ok"));
        game.Data.SyncCompleteAfterFail();
        game.Step();
        Assert.True(game.IsActive(SharedPopups.Generic) && !game.IsActive(SharedPopups.Info));

        game.Main.ShowInfoPopup(InfoTypes.IAP_RECOVERED, "Starter Pack");
        // Hiding applies to the sync notice only, so the notice about the purchase stays. Hiding
        // is also not reported as an event.
        game.Main.ShowInfoPopup(InfoTypes.HIDE_INFO);
        Assert.True(ShowsInfo);
        Assert.Equal("Starter Pack", tracker.ParametersOf("iap_recovered")["arg0"]);
        Assert.DoesNotContain("hide_info", tracker.Events);
    }

    [Fact]
    public void A_notice_before_the_load_is_reported_but_not_shown()
    {
        game.Main.ShowInfoPopup(InfoTypes.VIDEO_FAILED);

        Assert.False(ShowsInfo);
        Assert.Contains("video_failed", tracker.Events);
    }

    [Fact]
    public void Losing_the_focus_and_pausing_count_as_one_suspension()
    {
        game.RunToGame();
        // The two signals overlap, and only the outer pair, focus lost and regained, may reach the
        // view model.
        game.ReportFocus(false);
        game.ReportPause(true);
        game.ReportPause(false);
        game.ReportFocus(true);

        Assert.Equal([true, false], View.Suspensions);
    }

    [Fact]
    public void A_new_game_may_begin_in_the_middle_of_a_step()
    {
        game.RunToGame();
        game.Save.Score = 7;
        game.Suspend(TimeSpan.FromHours(2));
        game.Run(1);

        // The new game begins inside the view model's own update, so the context vanishes while
        // the step is still under way. That step must finish without an error, and the two hours
        // away must not flow into the new save.
        View.OnUpdate = game.Main.CreateNewGame;
        game.Step();
        Assert.Equal((WAIT_FOR_LOAD, null), (game.State, game.Root.GameContext));
        game.RunToGame();

        Assert.Equal(0, game.Save.Score);
        Assert.InRange(game.Save.Seconds, 0, 2);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void A_user_switch_waits_for_the_backends_save()
    {
        game.RunToGame();
        game.Device.WebHandler = null;
        game.Main.PlatformManager.ForceNewUser("theirs", "token");
        // Five seconds without the backend's save leave the game in SYNC_IDENTITY; only the
        // replacement lets it go on. The model is told the version of that save as OldVersion,
        // while the current data already carries the running version.
        game.Run(20, frameSeconds: 0.25);
        Assert.Equal(SYNC_IDENTITY, game.State);

        ReplaceGame(score: 42);
        game.RunToGame();

        Assert.Equal((42, "0.9.0.1", false), (game.Save.Score, game.Model.OldVersion, game.Main.UserSwitchInProgress));
        Assert.Equal(Constants.Instance.GetFullVersion(), game.Data.CurrentData!.Root!.Version);
    }

    [Fact]
    public void A_model_that_cannot_be_set_up_neither_runs_nor_is_saved()
    {
        game.RunToGame();
        game.Save.Score = 7;
        // The good save is stored first. The replacement then fails in SETUP_GAME and stays there,
        // and finding 7 after the restart shows that it never overwrote the stored one.
        game.Data.SyncLocalSave();

        ReplaceGame(score: -1);
        game.Run(70, frameSeconds: 0.25);
        Assert.Equal((SETUP_GAME, "The score is negative."), (game.State, game.Root.LoadingContext.StartFailure));

        game.Restart();
        Assert.Equal(7, game.Save.Score);
    }

    [Fact]
    public void Without_a_root_view_model_the_app_offers_a_mail_and_quits()
    {
        game.Root.HasView = false;
        game.RunUntil(() => game.App.QuitRequested);

        Assert.Contains("LoadingFailed", tracker.Events);
        Assert.EndsWith("subject=Game%20crash", Assert.Single(game.Device.OpenedAddresses));
    }

    [Fact]
    public void Shuffling_reaches_every_order()
    {
        // If all six orders are equally likely, 100 shuffles miss one of them with a chance of
        // less than one in ten million, so the test is random but practically never fails by
        // accident.
        var orders = Enumerable.Range(0, 100).Select(_ =>
        {
            List<char> letters = ['a', 'b', 'c'];
            LinqExtension.Shuffle(letters);
            return string.Concat(letters);
        });

        Assert.Equal(["abc", "acb", "bac", "bca", "cab", "cba"], orders.Distinct().Order());
    }

    /// <summary>
    /// The two dollar signs make only doubled braces insert a value, so the single ones stay part
    /// of the JSON.
    /// </summary>
    private void ReplaceGame(int score) => game.Main.OnGameReplacedWithServerBackup(
        new MetaData(), game.Main.DeserializeJson($$"""{ "Game": { "Score": {{score}} }, "Version": "0.9.0.1" }""")!);

    private sealed class SilentNetwork : TuvoManager;
}
