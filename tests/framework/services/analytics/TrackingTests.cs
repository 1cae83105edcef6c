/*
 * Checks the rules that Tracking applies before a report reaches a provider: isolation of
 * failures, referrers, rounding, and events that may be sent only once. Start puts the constants
 * on the device, launches a headless app and installs a fresh RecordingTracker, whose calls and
 * events the tests compare. The device is a field, so a second Start within one test acts as a
 * restart of the same installation, with its stored progress kept.
 */
namespace Zumbra.Tests;

public sealed class TrackingTests
{
    private const double Day = 86400;

    private readonly HeadlessDevice device = new();
    /// <summary>
    /// Replaced by each Start, so after a restart it holds only what the new run reported.
    /// </summary>
    private RecordingTracker tracker = null!;

    /// <summary>
    /// Milestone calls take no arguments and so end in empty parentheses, which separates them from
    /// other recorded calls. The query runs anew at each use and reads the current tracker.
    /// </summary>
    private IEnumerable<string> Milestones => tracker.Calls.Where(call => call.EndsWith("()"));

    [Fact]
    public void AFailingBackEndStopsNeitherTheOthersNorTheCaller()
    {
        using var app = Start();
        // The broken service goes in before Facebook is created, so it fails once while
        // initializing and again on the event. The recorder added after it shows that later
        // providers are still reached.
        Services.Install<ISocialEvents>(new BrokenTrackingServices());
        Tracking.AddTrackingProvider(new Facebook());
        var last = RecordingTracker.Install();

        Tracking.TrackEvent("Opened");

        Assert.Equal(["Opened"], tracker.Events);
        Assert.Equal(["Opened"], last.Events);
        Assert.Equal(["Error while initializing Facebook SDK.", "Tracking Error: broken"], app.Log.Errors);
    }

    [Fact]
    public void ShopReportsCarryTheReferrer()
    {
        using var app = Start();

        Tracking.TrackOpenedStore();
        Tracking.SetNewReferrer("Sale");
        Tracking.TrackClickIAPButton("Gems");
        Tracking.TrackPurchaseFlowFinished(false);

        Assert.Equal(["TrackOpenedStore(None)", "TrackClickIAPButton(Gems, Sale)", "TrackPurchaseFlowFinished(False, Sale)"], tracker.Calls);
    }

    [Fact]
    public void AdvertRevenueIsRoundedHalfToEvenAndHeldToTheThreshold()
    {
        using var app = Start("""{ "AdRevenueTransactionCentThreshold": 1 }""");

        // In cents these are 2.5, 3.5, 0.4 and 1. The halves go to the even neighbours 2 and 4,
        // 0.4 falls below the threshold of 1 and is dropped, and exactly 1 passes.
        foreach (var dollars in new[] { 0.025f, 0.035f, 0.004f, 0.01f }) Tracking.TrackAdRevenueTransaction(dollars);

        Assert.Equal(["TrackAdRevenueTransaction(2)", "TrackAdRevenueTransaction(4)", "TrackAdRevenueTransaction(1)"], tracker.Calls);
    }

    [Theory]
    [InlineData(20, 4, 0)]
    [InlineData(20, 15, 3)]
    [InlineData(30, 7, 1)]
    [InlineData(0, 199, 1)]
    public void VideosAddUpToTenCentEventsThatAreSentOneAtATime(int cpm, int videos, int units)
    {
        using var app = Start($$"""{ "CPM": {{cpm}} }""");
        WatchVideos(videos);

        for (var call = 1; call <= 5; call++)
        {
            Tracking.SendNextTenCentRevenue();
            // Each call sends at most one waiting event, so three units give 1, 2, 3, 3 and 3
            // events over the five calls.
            Assert.Equal(Enumerable.Repeat("TenCentRevenue", Math.Min(call, units)), tracker.Events);
        }
    }

    [Fact]
    public void MilestonesFireOncePerInstallationInAnyOrderOfTheirFlags()
    {
        using (Start("""{ "CPM": 20 }"""))
        {
            Tracking.UpdateFirstAndUniqueDayTracking(Day);
            // Nine videos are one short of the hooked milestone. The count survives the restart,
            // so the single video below is the tenth.
            WatchVideos(9);
            Assert.Empty(Milestones);

            Tracking.TrackTutorialCompleted();
            for (var day = 2; day <= 4; day++) Tracking.UpdateFirstAndUniqueDayTracking(day * Day);
            Assert.Equal(["TrackTutorialCompleted()", "TrackUserActivated()", "TrackActivatedUserRetained()"], Milestones);
        }

        using var later = Start("""{ "CPM": 20 }""");
        // The tutorial was already reported in the first run, so this repeat must add nothing to
        // the milestones.
        Tracking.TrackTutorialCompleted();
        WatchVideos(1);
        Assert.Equal(["TrackActivatedUserHooked()"], Milestones);
    }

    [Fact]
    public void TheFirstSessionReportsEachStepOnceAcrossRestarts()
    {
        using (var first = Start())
        {
            Play(first, seconds: 125);
            Assert.Equal(["FirstSessionStep0000", "FirstSessionStep0010"], tracker.Events.Take(2));
            Assert.Equal(9, tracker.Events.Count);
        }

        using var second = Start();
        // Steps up to 125 seconds were sent before the restart, so the next is 0150. Playing 2000
        // seconds passes the last step, 1800, even if the time were counted from zero.
        Play(second, seconds: 2000);
        Assert.Equal((31, "FirstSessionStep0150", "FirstSessionStep1800"), (tracker.Events.Count, tracker.Events[0], tracker.Events[^1]));
    }

    [Fact]
    public void AfterTheFirstDayOnlyUniqueDaysCountAndAJumpIsOneDay()
    {
        using var app = Start();
        app.RunUntil(() => QuorvantTime.Instance.initialized);
        QuorvantTime.Instance.SetTime(Day + 60);

        // 0.9 is still the first day, 1 opens a new day and 1.9 lies within it. The jump to 5
        // counts as one more day played, and going back to 3 counts as none.
        foreach (var days in new[] { 0.9, 1, 1.9, 5, 3 }) Tracking.UpdateFirstAndUniqueDayTracking(days * Day);

        Assert.Equal(["NextUniqueDay", "DaysPlayed1", "NextUniqueDay", "DaysPlayed2"], tracker.Events);
    }

    [Fact]
    public void TheCallsOfEveryFrameLeaveNoGarbage()
    {
        using var app = Start();
        // Playing first gets the one-off work of the opening frames out of the way, so that only
        // the repeated calls are measured.
        Play(app, seconds: 1);

        Allocations.AssertNone(() =>
        {
            Tracking.UpdateFirstAndUniqueDayTracking(1);
            Tracking.TrackTutorialCompleted();
            Tracking.SendNextTenCentRevenue();
        });
    }

    private static void WatchVideos(int count)
    {
        for (var video = 0; video < count; video++) Tracking.TrackRewardedVideo("Offline");
    }

    private static void Play(HeadlessApp app, int seconds)
    {
        // A frame lasts half a second, hence two frames for each second.
        for (var frame = 0; frame < seconds * 2; frame++)
        {
            app.Step(frameSeconds: 0.5);
            Tracking.UpdateFirstAndUniqueDayTracking(0);
        }
    }

    private HeadlessApp Start(string consts = "{}")
    {
        device.Resources = new TextResources(("Consts.json", consts));
        return HeadlessApp.Start(_ => tracker = RecordingTracker.Install(), device);
    }
}
