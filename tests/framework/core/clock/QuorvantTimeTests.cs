/*
 * Runs the game clock in a headless app on a fake device and checks that it follows network time
 * through outages, restarts, damaged storage and changes to the device's clock. Start launches the
 * app and steps it until the clock is initialized; Restart replaces the app but keeps the device,
 * so files and preferences carry over. Answer plays the time server, steered by online and
 * dateHeader. A test has to assign app, as Dispose relies on it.
 */
namespace Zumbra.Tests;

public sealed class QuorvantTimeTests : IDisposable
{
    private const double Day = 86_400;

    private readonly HeadlessDevice device = new();
    private readonly List<Uri> requests = [];
    private readonly DateTimeOffset serverStart;
    private HeadlessApp app = null!;
    private bool online = true;
    private string? dateHeader;

    public QuorvantTimeTests()
    {
        // Taken before a test can shift UtcNow. The server's time is this plus Elapsed, so setting
        // the device clock never moves the server.
        serverStart = device.Clock.UtcNow;
        device.WebHandler = new ScriptedWebHandler(Answer);
    }

    private static QuorvantTime Clock => QuorvantTime.Instance;

    public void Dispose() => app.Dispose();

    [Fact]
    public void CountsFromTheFirstNetworkTimeWhateverTheDeviceClockSays()
    {
        app = HeadlessApp.Start(device: device);
        // Before the first step there is no time yet, and failed is true until an answer arrives.
        Assert.Equal((0, false, true), (Clock.timeInSeconds, Clock.initialized, Clock.failed));

        app.Run(10);
        device.Clock.UtcNow += TimeSpan.FromDays(3);
        app.Run(130);
        // 10 + 130 seconds; the three days added to the device clock must not show.
        AssertReads(140);
        Assert.Matches(@"/testfile\.txt\?\d{6}$", requests[0].ToString());
        Assert.Equal(4, requests.Count);
        Assert.Equal($"{serverStart.ToUnixTimeSeconds()}", device.Preferences.GetString("FirstNetworkTime"));
        Assert.Equal($"{Clock.lastNetworkTime}", device.Files.ReadText("tmstmp.dat"));
        Allocations.AssertNone(() => app.Step());

        Restart(after: 500);
        AssertReads(640);
    }

    [Fact]
    public void NeverRunsBackwardsThroughRefreshesOutagesAndADeviceClockSetBack()
    {
        Start();
        // The fixed seed makes each run repeat the same frames and outages.
        var random = new Random(5);
        for (var frame = 0; frame < 5000; frame++)
        {
            if (frame % 37 == 0) app.ReportFocus(true);
            if (frame % 400 == 0) online = random.Next(2) == 0;
            if (frame % 900 == 0) device.Clock.UtcNow -= TimeSpan.FromHours(1);

            var before = Clock.timeInSeconds;
            app.Step(1, random.NextDouble() / 5);
            // A frame lasts up to 0.2 seconds, but a new network time may move the reading forward
            // by about a second more. Backwards only rounding is allowed.
            Assert.InRange(Clock.timeInSeconds - before, -1e-6, 1.5);
        }

        AssertReads(device.Clock.Elapsed.TotalSeconds);
    }

    [Fact]
    public void KeepsItsMillisecondsInAGameLeftOpenForWeeks()
    {
        Start();
        app.Step(1, 60 * Day);
        app.Run(1);

        var before = Clock.timeInSeconds;
        // At 60 days, about 5.2 million seconds, a float moves in steps of half a second and would
        // lose this frame of 16 ms.
        app.Step(1, 0.016);
        Assert.Equal(0.016, Clock.timeInSeconds - before, 0.002);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CatchesUpAfterTheComputerHasSlept(bool wakesOnline)
    {
        Start();
        online = wakesOnline;
        // Time passes without a frame, as in sleep; three steps must be enough to notice, with or
        // without a network.
        device.Clock.Advance(8 * 3600);
        app.Step(3);
        AssertReads(8 * 3600);
    }

    [Fact]
    public void AnOfflineStartGoesOnFromTheFileHoweverOldItIs()
    {
        Start();
        online = false;
        Restart(after: 60 * Day);
        // Start has returned, so the clock counts as initialized even though no server answered.
        Assert.True(Clock.failed);
        AssertReads(60 * Day);
    }

    /// <summary>
    /// Null means no network; the others are answers with a useless date. The 1970 date is well
    /// formed, but the clock still has to refuse it.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("soon")]
    [InlineData("Thu, 01 Jan 1970 00:00:00 GMT")]
    public void AFailingClockAlternatesAddressesBacksOffAndRecovers(string? badDate)
    {
        (online, dateHeader) = (badDate is not null, badDate);
        Start();
        app.Run(120);

        Assert.True(Clock.failed);
        AssertReads(120);
        Assert.Equal([false, true, false, true], requests.Take(4).Select(address => address.AbsolutePath.StartsWith("/static-texts/")));
        // An attempt every second would give about 120 requests, so the waits must grow, yet stay
        // short enough to recover within the 7 seconds below.
        Assert.InRange(requests.Count, 20, 35);
        Assert.Single(app.Log.Lines, "Requesting time from server!");

        (online, dateHeader) = (true, null);
        app.RunUntil(() => !Clock.failed, limit: 7);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("17369")]
    [InlineData("-5\0")]
    [InlineData("1936942400")]
    public void ALostTimestampNeitherPaysOutTimeNorCountsItTwice(string? text)
    {
        Start();
        Restart(after: 10 * Day);
        if (text is null) device.Files.Delete("tmstmp.dat");
        else device.Files.WriteText("tmstmp.dat", text);

        online = false;
        Restart();
        // The ten days before the loss are not paid out: without a usable timestamp the offline
        // clock starts at 0.
        AssertReads(0);

        // As the running game does when it finds the clock behind its save.
        Clock.SetTime(10 * Day);
        app.Run(30);
        AssertReads(10 * Day + 30);
        // A missing file is no cause for a warning, a damaged one gives one.
        Assert.Equal(text is null ? 0 : 1, app.Log.Warnings.Count);

        online = true;
        app.Run(10);
        // The network also knows of the ten days since the first start; adding them to the time
        // just set would give twenty.
        AssertReads(10 * Day + 40);
    }

    [Theory]
    [InlineData("FirstNetworkTime", "", false)]
    [InlineData("FirstNetworkTime", "17", true)]
    [InlineData("FirstNetworkTime", "1936942400", true)]
    [InlineData("FirstNetworkTime", "1936942400", false)]
    [InlineData("TimeCorrection", "x", true)]
    [InlineData("TimeCorrection", "-9223372036854775808", true)]
    public void ADamagedPreferenceDoesNotThrowTheClockYearsOff(string key, string text, bool startsOnline)
    {
        Start();
        device.Preferences.SetString(key, text);
        online = startsOnline;
        Restart();
        // No time passes between the starts, so anything far from 0 comes from the damaged text.
        AssertReads(0);
    }

    [Fact]
    public void ACorrectionIsInWholeSecondsAndOutlivesARestartAndAReset()
    {
        Start();
        Restart(after: 1000);
        var target = Clock.timeInSeconds - 100.7;
        Clock.SetTime(target);
        Clock.SetTime(double.NaN);
        // Only whole seconds are corrected: 100.7 back becomes 100, which leaves the reading 0.7
        // above the target. The NaN changes nothing.
        Assert.Equal(target + 0.7, Clock.timeInSeconds, 0.001);

        Restart();
        AssertReads(900);
        Clock.SetTime(0);
        // The restart kept the correction (1000 - 100 = 900), and a reset to 0 keeps it too. It is
        // positive for a clock that was set back.
        Assert.Equal(100, Clock.timeCorrection);
    }

    [Fact]
    public void ANewGameStartsAtZeroAtOnceAndStaysOnThatBase()
    {
        Start();
        online = false;
        Restart(after: 30 * Day);
        Clock.SetTime(Day);

        Clock.SetTime(0);
        device.Preferences.DeleteAll();
        Assert.Equal(0, Clock.timeInSeconds);
        Assert.False(device.Files.Exists("tmstmp.dat"));

        online = true;
        app.Run(20);
        Restart(after: 100);
        // 20 + 100 seconds since the reset; the 30 days before it must not return with the
        // network.
        AssertReads(120);
    }

    /// <summary>
    /// Date headers carry whole seconds, so a reading may be off by up to one.
    /// </summary>
    private static void AssertReads(double seconds) => Assert.Equal(seconds, Clock.timeInSeconds, 1.2);

    private void Start()
    {
        app = HeadlessApp.Start(device: device);
        app.RunUntil(() => Clock.initialized);
    }

    private void Restart(double after = 0)
    {
        app.Dispose();
        // The time passes while no app is running, so the new one has to find it out from storage
        // or the network.
        device.Clock.Advance(after);
        Start();
    }

    private HttpResponseMessage Answer(HttpRequestMessage request)
    {
        // Recorded before the network check, so failed attempts are counted too.
        requests.Add(request.RequestUri!);
        if (!online) throw new HttpRequestException("There is no network.");

        var reply = new HttpResponseMessage();
        // Added without validation so that malformed dates such as "soon" reach the clock.
        reply.Headers.TryAddWithoutValidation("Date", dateHeader ?? (serverStart + device.Clock.Elapsed).ToString("r"));
        return reply;
    }
}
