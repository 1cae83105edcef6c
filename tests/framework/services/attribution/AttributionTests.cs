using Zumbra.Tools;

namespace Zumbra.Tests;

public sealed class AttributionTests
{
    /// <summary>
    /// A probability of 1 takes the roll out of play, so the second service depends on consent
    /// alone.
    /// </summary>
    private static GameSetup EveryInstall => new() { Consts = { ["AppsflyerProbability"] = 1 } };

    /// <summary>
    /// With a probability of 0.3, a roll of 0.25 starts the service and 0.35 does not. A network
    /// other than organic rules it out despite a good roll, unless the service is forced.
    /// </summary>
    [Theory]
    [InlineData("organic", 0.25f, false, true)]
    [InlineData("organic", 0.35f, false, false)]
    [InlineData("posters", 0.25f, false, false)]
    [InlineData("posters", 0.25f, true, true)]
    public void TheRollAndTheNetworkDecideOnTheSecondService(string network, float roll, bool forced, bool starts)
    {
        var service = new LateAttribution();
        using var app = new TrackedGame(new()
        {
            Consts = { ["AppsflyerProbability"] = 0.3, ["ForceAppsflyer"] = forced },
            BeforeScene = () => Services.Install<IAttributionService>(service),
        });
        // The roll is stored after the start but before the answer, which works because the
        // decision waits for the answer.
        Device.Preferences.SetFloat("AppsFlyerRoll", roll);

        service.AnswerOnAnotherThread(new() { ["ad_network"] = network });
        // A second, empty answer must not wipe the network that the first one stored.
        service.AnswerOnAnotherThread([]);
        app.Game.Step(2);

        Assert.Equal(starts, app.HeardBy(ConversionStandIn.Source).Contains("start"));
        Assert.Equal(network, Device.Preferences.GetString("Attribution"));
        Assert.Contains($"user_property Attribution:{network}", app.HeardBy(AnalyticsStandIn.Source));
    }

    [Theory]
    [InlineData(ConsentChoice.Unanswered, true)]
    [InlineData(ConsentChoice.Declined, true)]
    [InlineData(ConsentChoice.Allowed, false)]
    public void NothingIsAttributedWithoutConsentAndTheRemoteSwitch(ConsentChoice consent, bool switchedOn)
    {
        using var app = new TrackedGame(new() { Consent = consent, Consts = { ["AppsflyerProbability"] = 1, ["AttrbutionTracking"] = switchedOn } });
        // Revenue reported without consent, or with the switch off, must leave no trace beyond the
        // opt-out.
        TenjinSetup.AddIapRevenue("eur", 10);

        Assert.Equal(["opt_out"], app.HeardBy(AttributionStandIn.Source));
        Assert.Empty(app.HeardBy(ConversionStandIn.Source));
        Assert.Equal("None", Device.Preferences.GetString("Attribution"));
    }

    [Fact]
    public void AttributionFollowsThePlayersAnswers()
    {
        using var app = new TrackedGame(EveryInstall with { Consent = ConsentChoice.Unanswered });
        Answer("ConsentAllow");
        Assert.Equal(["opt_in", "session"], app.HeardBy(AttributionStandIn.Source));
        Assert.Contains("af_conversion af_status:Organic", app.Network.Heard);

        app.Game.Main.ReConfirmPrivacy();
        Answer("ConsentDecline");
        // After the refusal advert revenue must stay away from both services, so each has heard
        // only its own farewell.
        TenjinSetup.AddAdRevenue(1);
        Assert.Equal(["opt_out"], app.HeardBy(AttributionStandIn.Source));
        Assert.Equal(["stop"], app.HeardBy(ConversionStandIn.Source));

        void Answer(string button)
        {
            app.Game.Run(1);
            // Forgetting just before the click leaves only the effects of this answer in the
            // records.
            app.Forget();
            app.Game.Click(button);
            app.Game.Run(1);
        }
    }

    [Fact]
    public void ASessionFollowsTheAccountAndALongPause()
    {
        using var app = new TrackedGame();
        Assert.Equal(1, SessionsAfter(app.Network.LogIn));
        Assert.Equal(0, SessionsAfter(() => app.Game.Suspend(TimeSpan.FromSeconds(1000))));
        // The limit lies between the two pauses: 1000 seconds away start no new session, 2000 do.
        Assert.Equal(1, SessionsAfter(() => app.Game.Suspend(TimeSpan.FromSeconds(2000))));
        Assert.Equal(0, SessionsAfter(() =>
        {
            // An hour on the clock without a suspension, followed by a focus report, is not a
            // pause and starts no session.
            app.Game.Device.Clock.Advance(TimeSpan.FromHours(1));
            app.Game.ReportFocus(true);
        }));

        int SessionsAfter(Action change)
        {
            app.Forget();
            change();
            app.Game.Run(4);
            return app.Network.Heard.Count(heard => heard == "TenjinEvent");
        }
    }

    /// <summary>
    /// The currency is put in capitals, and 8.50 of the 10 is reported as purchase revenue. The row
    /// with false names no expected texts, so the params array is empty and the service must hear
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(true, "af_purchase af_currency:EUR,af_revenue:8.50,af_quantity:1,af_content_type:iap", "af_purchase af_currency:USD,af_revenue:0.02,af_quantity:1,af_content_type:ads")]
    [InlineData(false)]
    public void RevenueReachesTheSecondServiceWhenSwitchedOn(bool switchedOn, params string[] expected)
    {
        using var app = new TrackedGame(new() { Consts = { ["AppsflyerProbability"] = 1, ["AppsflyerRevenue"] = switchedOn } });
        app.Forget();
        TenjinSetup.AddIapRevenue("eur", 10);
        TenjinSetup.AddAdRevenue(0.02f);

        Assert.Equal(expected, app.HeardBy(ConversionStandIn.Source));
        // Advert revenue reaches the analytics service whatever the switch says, and it is the
        // only one of the two revenues that does.
        Assert.StartsWith("ad_revenue_transaction", Assert.Single(app.HeardBy(AnalyticsStandIn.Source)));
    }

    [Fact]
    public void ConversionDataOfAnyShapeReachesTheAnalyticsService()
    {
        using var app = new TrackedGame();
        var receiver = app.Game.Main.ViewObject.GetComponent<TenjinSetup>()!;
        // Text that is not JSON only logs a tracking error, and the valid data after it still gets
        // through.
        receiver.onConversionDataSuccess("rubbish");
        receiver.onAppOpenAttribution("""{ "a": null, "b": true, "c": 2, "d": 0.5, "e": [1] }""");
        app.Game.Step(1);

        // The null entry is left out, true becomes 1 and the array is passed on as text.
        Assert.Contains("af_attribution b:1,c:2,d:0.5,e:[1]", app.HeardBy(AnalyticsStandIn.Source));
        Assert.Contains("Tracking Error: ", app.Game.Log.ToString());
    }

    [Fact]
    public void BrokenServicesDoNotHoldUpTheStart()
    {
        using var app = new TrackedGame(new()
        {
            BeforeScene = () =>
            {
                Services.Install<IAttributionService>(new BrokenTrackingServices());
                Services.Install<ISocialEvents>(new BrokenTrackingServices());
            },
        });

        Assert.Equal(GameLoadingState.RUNNING, app.Game.State);
        Assert.Contains("TenjinEvent", app.HeardBy(AnalyticsStandIn.Source));
        Assert.Contains("Error while initializing Facebook SDK.", app.Game.Log.ToString());
    }

    private sealed class LateAttribution : IAttributionService
    {
        /// <summary>
        /// Stays null until the game asks for the deep link, so a test may answer only after the
        /// game has started with consent.
        /// </summary>
        private Action<IReadOnlyDictionary<string, string>>? answer;

        public void AnswerOnAnotherThread(Dictionary<string, string> data)
        {
            var thread = new Thread(() => answer!(data));
            // UnsafeStart does not carry the caller's execution context over, so the callback
            // cannot lean on the test's async-local state. Join then makes sure that the callback
            // has finished before the test goes on.
            thread.UnsafeStart();
            thread.Join();
        }

        public void GetDeepLink(Action<IReadOnlyDictionary<string, string>> done) => answer = done;

        public void OptIn() { }

        public void OptOut() { }

        public void StartSession(string apiKey) { }

        public void Transaction(string productId, string currencyCode, int quantity, double unitPrice) { }
    }
}
