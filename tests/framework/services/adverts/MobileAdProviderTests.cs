/*
 * Tests MobileAdProvider and the video button's waiting helper against an advert service whose
 * events are raised by hand. Setup installs that service before the scene is built, then a test
 * asks for an advert and raises close, reward or failure events in a chosen order. The callback's
 * result is collected in answers, so both a missing and a repeated answer show up. Time moves only
 * through Run and Step, which makes the polling and waiting limits exact.
 */
using Zumbra.Tools;

namespace Zumbra.Tests;

public sealed class MobileAdProviderTests
{
    private readonly ScriptedAdService service = new();
    private readonly List<bool> answers = [];

    /// <summary>
    /// Builds a new setup on each read, which tests extend using "with"; all of them share the one
    /// scripted service of the test.
    /// </summary>
    private GameSetup Setup => new() { BeforeScene = () => Services.Install<IAdService>(service) };

    [Fact]
    public void TheServiceStartsAfterTheConsentFormAndHearsTheRealChoice()
    {
        using var app = new TestApp(Setup with { Consent = ConsentChoice.Unanswered, Prepare = game => game.Device.Preferences.SetString("Attribution", "Poster") });
        // Loading stops at the unanswered consent form, and even after two more seconds the
        // service must not have been initialized.
        app.RunTo(GameLoadingState.PRIVACY);
        app.Run(2);
        Assert.Null(service.Setup);

        app.Click("ConsentDecline");
        app.RunToGame();
        Assert.Equal([false], service.Consents);
        Assert.Equal(("zumbra-local", "Poster"), (service.Setup!.AppKey, service.Setup.Segment["Attribution"]));

        // Asking again later passes the new choice to the same service, as a second entry in
        // Consents.
        app.Main.ReConfirmPrivacy();
        app.Run(1);
        app.Click("ConsentAllow");
        app.Step(2);
        Assert.Equal([false, true], service.Consents);
    }

    [Fact]
    public void AvailabilityIsPolledEveryFiveSecondsAndHonoursCaps()
    {
        using var app = TestApp.Start(Setup);
        // The waits of 2, 2 and 3 seconds put the first check at 4 seconds, before a poll has seen
        // the change, and the later ones at 7, after it.
        app.Run(2);
        (service.IsRewardedVideoAvailable, service.CappedPlacement) = (true, "Startup");
        app.Run(2);
        Assert.False(Provider(app).IsAdAvailable);

        app.Run(3);
        Assert.True(Provider(app).IsAdAvailableForPlacement("DailyReward"));
        Assert.False(Provider(app).IsAdAvailableForPlacement("Startup"));
    }

    [Theory]
    [InlineData(0.5, true)]
    [InlineData(1.5, false)]
    public void ARewardFromAnotherThreadCountsForASecondAfterTheClose(double delay, bool counts)
    {
        using var app = TestApp.Start(Setup);
        Provider(app).ShowAd(answers.Add);
        service.Events.OnClosed();
        app.Run(delay);

        // The service's own thread knows nothing of the app.
        var thread = new Thread(service.Reward);
        // UnsafeStart does not pass on the caller's execution context, so context-bound values of
        // the test are absent on this thread. Join ensures that the reward was raised before the
        // checks.
        thread.UnsafeStart();
        thread.Join();
        // The reward must wait for the app's next frames. In the late row a false may already be
        // present, so only true is ruled out.
        Assert.DoesNotContain(true, answers);

        app.Run(2);
        Assert.Equal([counts], answers);
    }

    [Fact]
    public void AVideoAskedForByTheCallbackOfTheLastGetsItsOwnAnswer()
    {
        using var app = TestApp.Start(Setup);
        Provider(app).ShowAd(_ => Provider(app).ShowAd(answers.Add, "Second"));
        service.Events.OnClosed();
        // This reward belongs to the first video. Its callback then shows the second, which must
        // stay unanswered for the next three seconds instead of inheriting the reward.
        service.Reward();
        app.Run(3);
        Assert.Empty(answers);

        service.Reward();
        app.Step(2);
        Assert.Equal([true], answers);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AFailedShowIsAnsweredAndReportedOnce(bool noVideoErrors, bool throws)
    {
        using var app = TestApp.Start(Setup with { Consts = new() { ["NoVideoErrors"] = noVideoErrors } });
        var tracker = RecordingTracker.Install();
        // An exception thrown by the show itself counts as the failure and is reported with code
        // -1, its message becoming the description.
        service.ShowError = throws ? new IOException("No fill") : null;

        Provider(app).ShowAd(answers.Add);
        service.Events.OnShowFailed(new AdError(509, "No fill"));
        // The first failure settles the request, so this one, and in the throwing row also the one
        // before, adds neither an answer nor an event.
        service.Events.OnShowFailed(null);

        // The callback gets the value of NoVideoErrors, so with that constant on a failed show is
        // answered as a success.
        Assert.Equal([noVideoErrors], answers);
        Assert.Single(tracker.Events, "ad_failed_error");
        Assert.Equal(new() { ["code"] = throws ? -1 : 509, ["description"] = "No fill" }, tracker.ParametersOf("ad_failed_error"));
    }

    [Fact]
    public void TheShowCanBePutOffByAFrame()
    {
        using var app = TestApp.Start(Setup with { Consts = new() { ["ShowAdNextFrame"] = true } });
        Provider(app).ShowAd(answers.Add);
        Assert.Empty(service.Shown);

        app.Step();
        Assert.Equal(["DefaultRewardedVideo"], service.Shown);
    }

    [Fact]
    public void AnImpressionIsReportedWithItsGapsFilled()
    {
        using var app = TestApp.Start(Setup);
        var tracker = RecordingTracker.Install();
        service.Events.OnImpression(new AdImpression { Placement = "Startup", Revenue = 0.25 });

        var reported = tracker.ParametersOf("ad_revenue");
        // All twelve parameters are sent even though only two were set: missing text becomes empty
        // and a missing number becomes 0.
        Assert.Equal(12, reported.Count);
        Assert.Equal<object>(["Startup", "", 0.25, 0.0], [reported["placement"], reported["country"], reported["revenue"], reported["lifetimeRevenue"]]);
        // The revenue is passed on in hundredths, so 0.25 becomes 25.
        Assert.Contains("TrackAdRevenueTransaction(25)", tracker.Calls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AVideoButtonWaitsFifteenSecondsBehindTheOverlay(bool advertComes)
    {
        using var app = TestApp.Start(Setup);
        var helper = new VideoLoadingAnimationHelper(app.Root, SampleVideoReward.RegisterWith(app), "Startup");
        helper.LoadAndPlayVideo();
        // Exactly 15 seconds is still within the limit, so the helper goes on waiting behind the
        // overlay.
        helper.UpdateLoading(15);
        app.Step();
        Assert.True(helper.waitForVideoAvailable && app.IsActive("LoadingOverlay"));

        service.Events.OnAvailabilityChanged(advertComes);
        // In the first row the advert has come and is shown. In the second the total of 15.1
        // seconds passes the limit, and the generic popup appears instead.
        helper.UpdateLoading(0.1f);
        app.Step();
        Assert.False(helper.waitForVideoAvailable || app.IsActive("LoadingOverlay"));
        Assert.Equal(advertComes ? 1 : 0, service.Shown.Count);
        Assert.Equal(!advertComes, app.Main.PopupManager.IsTopPopup(SharedPopups.Generic));
    }

    private static MobileAdProvider Provider(TestApp app) => app.Main.GetComponent<MobileAdProvider>()!;
}
