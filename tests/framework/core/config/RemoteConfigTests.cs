/*
 * Checks how remote values override the constants, how a read pins them in the device's
 * preferences, and how the start copes when the dependency check or the fetch goes wrong. Both
 * services are played by one ScriptedService, installed once the app is up. Activate scripts an
 * answer, lets Firebase.CheckDependencies call RefreshRemoteConfig, and runs frames until
 * Config.Version grows. ReadAll then reads four keys as a new or an existing user, and its tuple
 * is compared with the constants or the remote values.
 */
namespace Zumbra.Tests;

public sealed class RemoteConfigTests : IDisposable
{
    /// <summary>
    /// Boost is left out on purpose of these constants, so a read without a remote value or pin
    /// gives false. Salt is there to show that a remote value does not replace it.
    /// </summary>
    private readonly HeadlessApp app =
        new TextResources(("Consts.json", """{ "TransactionsVersion": 7, "Speed": 1.5, "Offset": 1000, "Bucket": "Default", "Salt": "ours" }""")).Start();

    private readonly ScriptedService service = new();
    private readonly RecordingTracker tracker = RecordingTracker.Install();

    /// <summary>
    /// Field initialisers run before this body, so the app is already started when the services are
    /// installed.
    /// </summary>
    public RemoteConfigTests()
    {
        Services.Install<IDependencyCheck>(service);
        Services.Install<IRemoteConfig>(service);
    }

    private static Constants Config => Constants.Instance;

    public void Dispose() => app.Dispose();

    [Fact]
    public void LiveReadsTakeUsableRemoteValuesAndPinnedReadsNeverDo()
    {
        // Speed parses and is taken. "many" is no number and "" is empty, so Offset and Bucket
        // fall back to 1000 and "Default". "TRUE" shows that the case of a bool does not matter.
        Activate(new() { ["Speed"] = "2.25", ["Offset"] = "many", ["Bucket"] = "", ["Boost"] = "TRUE", ["Salt"] = "theirs" });

        Assert.Equal((2.25, 1000, "Default", true), ReadAll(newUser: true));
        // The reads above sent no event and so pinned nothing, which leaves an existing user with
        // the constants although remote values are active.
        Assert.Equal((1.5, 1000, "Default", false), ReadAll(newUser: false));
        Assert.Null(Config.GetRemoteString("Unknown", true, false));
        Assert.Equal("ours", Constants.Salt);
        Assert.Equal(["RemoteConfigActive"], tracker.Events);
    }

    [Fact]
    public void APinHoldsUntilThePreferencesAreClearedAndIsReportedOnceRemoteValuesAreActive()
    {
        // No remote values are active yet, so this read neither reports nor pins. Otherwise the
        // later read as a new user could not take 2.5.
        ReadAll(newUser: true, sendEvent: true);
        Assert.Empty(tracker.Events);

        Activate(new() { ["Speed"] = "2.50", ["Boost"] = "true" });
        Assert.Equal((1.5, 1000, "Default", false), ReadAll(newUser: false));

        ReadAll(newUser: true, sendEvent: true);
        // Once pinned, repeated reads must neither allocate nor report again; the event list below
        // still holds one entry per key.
        Allocations.AssertNone(() => _ = (ReadAll(true, true), ReadAll(true), ReadAll(false), Config.IsOutdated));
        Assert.Equal(["RemoteConfigActive", "SpeedSet", "OffsetSet", "BucketSet", "BoostSet"], tracker.Events);
        // The variant is the parsed number written anew, so "2.50" is reported as "2.5"; a bool
        // that is true is reported as "B".
        Assert.Equal(("2.5", "B"), (tracker.ParametersOf("SpeedSet")["Variant"], tracker.ParametersOf("BoostSet")["Variant"]));
        // The pin is stored under the key's own name, which is how the test can damage the one for
        // Offset below.
        Assert.Equal("True", Device.Preferences.GetString("Boost"));

        Activate(new() { ["Speed"] = "9" });
        Device.Preferences.SetString("Offset", "1#00");
        // Speed keeps its pin against the newer 9, Boost keeps its pin though the new answer lacks
        // it, and the unreadable Offset pin gives the constant instead of an error.
        Assert.Equal((2.5, 1000, "Default", true), ReadAll(newUser: false));

        Device.Preferences.DeleteAll();
        Assert.Equal((1.5, 1000, "Default", false), ReadAll(newUser: false));
    }

    /// <summary>
    /// The constants set TransactionsVersion to 7, so a minimum of 7 is still met and 8 is not. An
    /// empty minimum asks for nothing.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("7", false)]
    [InlineData("8", true)]
    public void TheGameIsOutdatedBelowTheRemoteMinimum(string minimum, bool outdated)
    {
        // Until a remote config has been taken in, the game counts as outdated.
        Assert.True(Config.IsOutdated);
        Activate(new() { ["RemoteMinTransactionsVersion"] = minimum });
        Assert.Equal(outdated, Config.IsOutdated);
    }

    [Theory]
    [InlineData("no check")]
    [InlineData("check refuses")]
    [InlineData("check throws")]
    [InlineData("check hangs")]
    [InlineData("fetch throws")]
    [InlineData("fetch fails")]
    [InlineData("fetch hangs")]
    public void TheStartGoesOnWithTheDefaultsWhen(string trouble)
    {
        // "fetch hangs" needs no case: the default Answer is never completed, so the task from
        // Fetch stays pending.
        switch (trouble)
        {
            case "no check": Services.Remove<IDependencyCheck>(); break;
            case "check refuses": service.Check = () => Task.FromResult(false); break;
            case "check throws": service.Check = () => throw new InvalidOperationException(); break;
            case "check hangs": service.Check = () => new TaskCompletionSource<bool>().Task; break;
            // Without an Answer the call to Fetch itself throws, while the next case hands out a
            // task that faults.
            case "fetch throws": service.Answer = null; break;
            case "fetch fails": service.Answer!.SetException(new IOException()); break;
        }

        var callbacks = 0;
        Firebase.CheckDependencies(() =>
        {
            callbacks++;
            Config.RefreshRemoteConfig();
        });
        Assert.True(Firebase.FirebaseDependenciesLoading);
        // Four seconds must outlast the waits for a hanging check and a hanging fetch; after two,
        // a pending fetch still holds up Ready, as the next test shows.
        app.Run(4);

        // The callback comes exactly once even after a failed check. Ready turns true without
        // values, and Version 0 tells that no remote config was taken.
        Assert.Equal((1, true, 0), (callbacks, Config.Ready, Config.Version));
        // The three failing checks and the absent one have "check" in their names and must set
        // FirebaseFailed; trouble with the fetch must not.
        Assert.Equal((trouble.Contains("check"), false), (Firebase.FirebaseFailed, Firebase.FirebaseDependenciesLoading));
        Assert.Equal(trouble == "check throws", app.Log.Errors.Any(error => error.StartsWith("Exception while checking dependencies ", StringComparison.Ordinal)));
        Assert.Equal((1.5, 1000, "Default", false), ReadAll(newUser: true));
    }

    [Fact]
    public void AnAnswerTooSlowForTheStartIsStillTaken()
    {
        Firebase.CheckDependencies(Config.RefreshRemoteConfig);
        app.Run(2);
        Assert.False(Config.Ready);

        // Runs well past the point where the start gives up waiting, so the answer below arrives
        // late and one frame must be enough to take it.
        app.Run(10);
        service.Answer!.SetResult(new Dictionary<string, string> { ["Speed"] = "3" });
        app.Step();
        Assert.Equal(3, Config.GetRemoteDouble("Speed", true, false));
    }

    /// <summary>
    /// Reads Speed, Offset, Bucket and Boost in this order, one per typed getter. With newUser and
    /// sendEvent both true and remote values active, the read also pins.
    /// </summary>
    private static (double, long, string?, bool) ReadAll(bool newUser, bool sendEvent = false) => (
        Config.GetRemoteDouble("Speed", newUser, sendEvent),
        Config.GetRemoteLong("Offset", newUser, sendEvent),
        Config.GetRemoteString("Bucket", newUser, sendEvent),
        Config.GetRemoteBool("Boost", newUser, sendEvent));

    /// <summary>
    /// Each call needs a new task source, since a completed one takes no second result. It is
    /// completed before the check starts, so Fetch finds the values ready; waiting for a higher
    /// Version keeps an earlier config from passing as this one.
    /// </summary>
    private void Activate(Dictionary<string, string> values)
    {
        var version = Config.Version;
        service.Answer = new();
        service.Answer.SetResult(values);
        Firebase.CheckDependencies(Config.RefreshRemoteConfig);
        app.RunUntil(() => Config.Version > version);
    }

    private sealed class ScriptedService : IDependencyCheck, IRemoteConfig
    {
        /// <summary>
        /// A delegate rather than a task, so that a test can make the call itself throw.
        /// </summary>
        public Func<Task<bool>> Check { get; set; } = () => Task.FromResult(true);
        public TaskCompletionSource<IReadOnlyDictionary<string, string>>? Answer { get; set; } = new();

        public Task<bool> AreDependenciesAvailable() => Check();

        public Task<IReadOnlyDictionary<string, string>> Fetch(TimeSpan cacheTime) => Answer?.Task ?? throw new InvalidOperationException();
    }
}
