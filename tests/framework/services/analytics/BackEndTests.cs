namespace Zumbra.Tests;

public sealed class BackEndTests : IDisposable
{
    private readonly TrackedGame app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void TheServicesAreSetUpAtTheStart()
    {
        // Position matters here: the language has to be the first thing the analytics service
        // hears, ahead of every event.
        Assert.Equal("user_property SystemLanguage:EN", app.HeardBy(AnalyticsStandIn.Source)[0]);
        Assert.Equal(["data_processing options:[]", "activate_app"], app.HeardBy(SocialEventsStandIn.Source)[..2]);
    }

    [Fact]
    public void EachChannelHearsAReportInItsOwnWords()
    {
        // The first text is what the network hears, and it also holds for the two other channels
        // unless they are named.
        Check(to => to.TrackTransaction("Gems", true, true, 1), "BuyGems|ConsumeGems");
        Check(to => to.TrackTransaction("Gems", false, true, 5), "ConsumeGems amount:5");
        Check(to => to.TrackPurchaseFlowFinished(true, ""), "purchase_flow_finished_success");
        Check(to => to.TrackPurchaseFlowFinished(false, "Shop"), "purchase_flow_finished_fail referrer:Shop");
        // An empty text means that a channel hears nothing, because joining no entries gives an
        // empty string.
        Check(to => to.SetUserId("u1"), "", analytics: "user_id id:u1");
        Check(to => to.TrackRewardedVideo("Gift"), "watched_video placement:Gift", analytics: "user_property WatchedVideos:1|watched_video placement:Gift");
        Check(to => to.TrackClickIAPButton("Gems", ""), "iap_clicked transaction_id:Gems,referrer:", analytics: "iap_clicked transaction_id:Gems");
        // The analytics service gets the price in whole units, so 199 becomes 1.99, while the
        // others keep the cents.
        Check(to => to.TrackPurchaseValidationDone(true, "Gems", "EUR", 199, "Shop"),
            "purchase_validation_success transaction_id:Gems,currency:EUR,value_in_cent:199,referrer:Shop",
            analytics: "purchase_validation_success transaction_id:Gems,currency:EUR,value:1.99,referrer:Shop");
        Check(to => to.TrackUserActivated(), "UserActivated", analytics: "generate_lead", social: "fb_mobile_complete_registration fb_registration_method:default");
    }

    [Fact]
    public void OnlyTheAnalyticsServiceLimitsLengthsAndKinds()
    {
        var text = new string('x', 100);
        Check(to => to.TrackEvent(text), text, analytics: text[..40]);
        // Progress is not cut: all 100 characters arrive as the user property and again as the
        // event's name.
        Check(to => to.TrackLinearProgress(text), text, analytics: $"user_property GameProgress:{text}|{text}");
        Check(to => to.TrackException(text, null), $"exception message:{text}", analytics: $"exception content:{text[..99]}");
        Check(to => to.TrackEvent("E", new() { ["b"] = true, ["f"] = 0.5f }), "E b:true,f:0.5", analytics: "E b:1,f:0.5");
        // One value of an unsupported kind costs the analytics service the whole event, not just
        // that parameter.
        Check(to => to.TrackEvent("E", new() { ["ids"] = new[] { 1 } }), "E ids:[1]", analytics: "");
        Assert.Contains("Invalid object type for Firebase tracking! ids: Int32[]", app.Game.Log.ToString());
    }

    [Fact]
    public void ANullParameterFailsTheAnalyticsServiceAloneAndIsReported()
    {
        app.Forget();
        Tracking.TrackEvent("E", new() { ["gone"] = null! });

        Assert.Equal(["E gone:null"], app.Network.Heard);
        Assert.Equal(["E gone:null"], app.HeardBy(SocialEventsStandIn.Source));
        Assert.Empty(app.HeardBy(AnalyticsStandIn.Source));
        Assert.Contains("Tracking Error: Value cannot be null. (Parameter 'gone')", app.Game.Log.Errors);
    }

    [Fact]
    public void AdvertRevenueGoesToTheAnalyticsServiceAlone()
    {
        app.Forget();
        Tracking.TrackAdRevenueTransaction(2.5f);

        Assert.Matches("^ad_revenue_transaction transaction_id:[0-9a-f]{8}(-[0-9a-f]{4}){3}-[0-9a-f]{12},currency:USD,value:2.5$", Assert.Single(app.HeardBy(AnalyticsStandIn.Source)));
        Assert.Empty(app.HeardBy(SocialEventsStandIn.Source).Concat(app.Network.Heard));
    }

    private void Check(Action<TrackingProvider> report, string network, string? analytics = null, string? social = null)
    {
        app.Forget();
        foreach (var provider in Tracking.Instance.TrackingProviders) report(provider);

        Assert.Equal(network, string.Join('|', app.Network.Heard));
        // Only null falls back to the network's text, so passing an empty string still demands
        // silence.
        Assert.Equal(analytics ?? network, string.Join('|', app.HeardBy(AnalyticsStandIn.Source)));
        Assert.Equal(social ?? network, string.Join('|', app.HeardBy(SocialEventsStandIn.Source)));
    }
}
