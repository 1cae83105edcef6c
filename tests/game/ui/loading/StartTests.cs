/*
 * Starts the game under bad conditions and checks that it becomes playable, or stops with a
 * message, without losing the save. Conditions are given as a GameSetup: services missing or
 * silent, files damaged, definitions broken, a version too old. Most tests switch the music off
 * first, because a new game has it on; finding it still off after a restart proves that the old
 * save was read. TestApp.Start serves tests that need a running game, while those that must catch
 * the loading screen build a TestApp and advance it themselves.
 */
using Zumbra.Tools;

namespace Zumbra.Tests;

public sealed class StartTests
{
    /// <summary>
    /// Two kinds of failure: services that are absent, and SilentServices put in place of a real
    /// one. The key names the case in the test's output and finds its setup.
    /// </summary>
    private static readonly Dictionary<string, GameSetup> outages = new()
    {
        ["none is there"] = new() { HasServices = false },
        ["dependency check"] = Hanging<IDependencyCheck>(new SilentServices()),
        ["remote configuration"] = Hanging<IRemoteConfig>(new SilentServices()),
        ["consent"] = Hanging<IConsentService>(new SilentServices()),
        ["advertising id"] = Hanging<IAdvertisingIdService>(new SilentServices()),
        ["no advertising id"] = new() { BeforeScene = Services.Remove<IAdvertisingIdService> },
        ["web"] = new() { Prepare = app => app.Device.WebHandler = new SilentServices() },
    };

    /// <summary>
    /// Each entry turns a file's text into its damaged form; null means that the file is not
    /// written at all.
    /// </summary>
    private static readonly Dictionary<string, Func<string, string?>> damages = new()
    {
        ["missing"] = _ => null,
        ["empty"] = _ => "",
        ["halved"] = text => text[..(text.Length / 2)],
        ["first character flipped"] = text => Flip(text, 0),
        ["middle flipped"] = text => Flip(text, text.Length / 2),
        ["last character flipped"] = text => Flip(text, text.Length - 1),
    };

    public static TheoryData<string> Outages => [.. outages.Keys];
    public static TheoryData<string> Damages => [.. damages.Keys];

    [Fact]
    public void The_first_start_asks_for_consent_and_the_second_waits_for_nothing()
    {
        using var app = new TestApp(new() { Consent = ConsentChoice.Unanswered });
        // Thirty seconds in quarter-second frames, to show that the start waits for the answer and
        // does not time out past it.
        app.Run(30, frameSeconds: 0.25);
        Assert.True(app.IsActive("LoadingScreen") && !app.IsActive("GameScreen"));

        app.Click("ConsentDecline");
        app.RunToGame();
        Assert.True(app.IsActive("GameScreen") && !app.IsActive("LoadingScreen"));
        app.Save.MusicEnabled = false;
        // Time for the changed setting to be saved before the restart.
        app.Run(2);

        app.Restart(after: TimeSpan.FromHours(1));
        // Counts frames of the second start only; the upper bound fails if it waits for consent or
        // a service again.
        Assert.InRange(Time.FrameCount, 1, 20);
        Assert.False(app.Save.MusicEnabled);
        Assert.True(app.Main.PopupManager.IsStackEmpty());
        Assert.Empty(app.Log.Errors);
    }

    [Theory]
    [MemberData(nameof(Outages))]
    public void The_game_starts_and_keeps_its_save_whichever_service_does_not_answer(string outage)
    {
        using var app = TestApp.Start(outages[outage]);
        // An unanswered service may delay the start, but only up to this bound in game time.
        Assert.InRange(Time.SinceStart, 0, 16);
        app.Save.MusicEnabled = false;
        app.Run(2);

        app.Restart();
        Assert.False(app.Save.MusicEnabled);
        AssertPlayable(app);
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void No_single_damaged_file_stops_the_start_or_loses_the_game(string damage)
    {
        using var healthy = PlayTwoSessions();
        var names = ((MemoryFolder)healthy.Device.Files).Names;
        // Makes sure that the seven files are really there, since the loop below would pass over a
        // missing one without notice.
        Assert.Superset(
            new HashSet<string> { "save.dat", "save.dat.hash", "save.dat.bak", "save.dat.bak.hash", "preferences.json", "tmstmp.dat", "authdata.dat" },
            names.ToHashSet());

        // Every file is damaged on its own, once with a web connection and once without, so
        // recovery cannot depend on being online.
        Assert.All(names, name => Assert.All([true, false], isOnline =>
        {
            using var app = StartOnDamagedCopy(healthy, damage, isOnline, name);
            Assert.False(app.Save.MusicEnabled);
            AssertPlayable(app);
        }));
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void With_every_file_damaged_a_new_game_starts_and_the_player_is_told(string damage)
    {
        using var healthy = PlayTwoSessions();
        using var app = StartOnDamagedCopy(healthy, damage, isOnline: true, [.. ((MemoryFolder)healthy.Device.Files).Names]);

        AssertPlayable(app);
        Assert.True(app.Save.MusicEnabled);
        // With all files missing the start looks like a first one and there is nothing to report;
        // any other damage leaves files behind, and the message names their folder.
        Assert.Equal(damage != "missing", Shows(app, $"kept in this folder:\n{app.Device.Files.Location}"));

        // The message is closed first, so an empty stack afterwards shows that asking for privacy
        // again opened nothing.
        app.Main.PopupManager.CloseAllPopups();
        app.Main.ReConfirmPrivacy();
        Assert.True(app.Main.PopupManager.IsStackEmpty());
    }

    [Fact]
    public void A_clock_that_lost_its_past_does_not_freeze_a_game_with_unsent_transactions()
    {
        using var app = TestApp.Start(new() { HasServices = false });
        // A hundred frames of ten seconds build up a past of 1000 seconds, which the restarted
        // game must still count.
        app.Run(1000, frameSeconds: 10);
        app.Data.CurrentData!.LoggedTransactions!.Add(new Transaction { TransactionId = "Premium" });
        // Saved explicitly, so that the unsent transaction is there when the next session starts.
        app.Data.SyncLocalSave();

        app.Restart();
        AssertPlayable(app);
        Assert.InRange(app.Main.TimeSinceFirstStart, 1000, 1020);
    }

    [Fact]
    public void Invalid_definitions_stop_the_start_with_a_message_and_leave_the_save_alone()
    {
        using var earlier = PlayTwoSessions();
        var save = earlier.Device.Files.ReadText("save.dat");
        using var app = new TestApp(new()
        {
            Device = earlier.Device,
            Consts = { ["FallbackTransactions"] = "Broken[VERSION]", ["AvailableUserBucketDefinitions"] = "" },
            Resources = { ["Broken1"] = """{ "Chest": null }""" },
        });

        // Seventy seconds, so that any waiting is over and the start has reached the definitions.
        // The message must name both the resource, with its version filled in as 1, and the bad
        // entry.
        app.Run(70, frameSeconds: 0.25);
        Assert.True(Shows(app, "Broken1") && Shows(app, "Chest"));
        app.Click("StartQuit");
        Assert.True(app.App.QuitRequested);
        // Disposed before the save is compared, so that anything written while closing would count
        // as well.
        app.Dispose();
        Assert.Equal(save, app.Device.Files.ReadText("save.dat"));
    }

    [Fact]
    public void An_outdated_version_is_held_at_the_notice_and_reported_once()
    {
        RecordingTracker tracker = null!;
        using var app = new TestApp(new()
        {
            Prepare = app => app.StandIns.Folder.WriteText(RemoteConfigFile.FileName, """{ "RemoteMinTransactionsVersion": 999 }"""),
            BeforeScene = () => tracker = RecordingTracker.Install(),
        });
        app.Run(1);
        // Asks for the state a second time while the notice is up; the game must stay there and
        // not report the version again.
        app.Loader.TransitionTo(GameLoadingState.SETUP_GAME);
        app.Run(1);

        Assert.Equal(GameLoadingState.SETUP_GAME, app.State);
        Assert.Single(tracker.Events, "OutdatedVersion");
        app.Click("OutdatedUpdate");
        Assert.Contains(app.Log.Lines, line => line.StartsWith("Open URL market://"));
    }

    [Fact]
    public void A_running_frame_allocates_nothing()
    {
        using var app = TestApp.Start();
        // Start-up work may allocate, so it is given three seconds to finish before frames are
        // measured.
        app.Run(3);
        Allocations.AssertNone(() => app.Step(30));
    }

    /// <summary>
    /// T is the interface, not the class passed in, so the silent service is installed under the
    /// type the game asks for.
    /// </summary>
    private static GameSetup Hanging<T>(T service) where T : class => new() { BeforeScene = () => Services.Install(service) };

    /// <summary>
    /// Changes one bit of one character and keeps the length, so 'a' (97) becomes 'e' (101). The
    /// position must lie inside the text; an empty text would throw.
    /// </summary>
    private static string Flip(string text, int at) => $"{text[..at]}{(char)(text[at] ^ 4)}{text[(at + 1)..]}";

    private static bool Shows(TestApp app, string words) =>
        app.App.Renderer.ListVisible().Any(placed => placed.Graphic is Label label && label.PlainText.Contains(words));

    /// <summary>Leaves a registered player's files, with the music switched off in both generations of the save.</summary>
    private static TestApp PlayTwoSessions()
    {
        // Written before the start, so that the game begins as an already registered player.
        var app = TestApp.Start(new() { Prepare = app => app.Device.Files.WriteText("authdata.dat", "user-1;token-1") });
        app.Save.MusicEnabled = false;
        app.Run(2);
        // The second session saves again, which moves the changed setting into the backup too.
        app.Restart(after: TimeSpan.FromHours(3));
        app.Run(2);
        // The app is closed but still returned, because callers read the files and the clock of
        // its device.
        app.Dispose();
        return app;
    }

    private static TestApp StartOnDamagedCopy(TestApp healthy, string damage, bool isOnline, params string[] damaged) => TestApp.Start(new()
    {
        Prepare = app =>
        {
            var files = (MemoryFolder)healthy.Device.Files;
            // The copy starts at the time the healthy game stopped, so that the damage is the only
            // difference and not a jump of the clock.
            app.Device.Clock.UtcNow = healthy.Device.Clock.UtcNow;
            if (!isOnline) app.Device.WebHandler = null;
            foreach (var name in files.Names)
            {
                var text = damaged.Contains(name) ? damages[damage](files.ReadText(name)) : files.ReadText(name);
                if (text is not null) app.Device.Files.WriteText(name, text);
            }
        },
    });

    private static void AssertPlayable(TestApp app)
    {
        app.Run(0.5);
        Assert.True(app.IsActive("GameScreen"));
        Assert.True(app.Main.IsReadyForSave);
        // Plain error lines are allowed here, since damage and outages may be logged; an exception
        // is not.
        Assert.DoesNotContain(app.Log.Entries, line => line.Exception is not null);
    }
}
