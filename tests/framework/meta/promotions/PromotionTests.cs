namespace Zumbra.Tests;

public sealed class PromotionTests : IDisposable
{
    /// <summary>
    /// Sale costs nothing, so it can be granted without the player paying. Its second result points
    /// at the tag Effect with the value 0, which is how Bonus, the one item with that tag, returns
    /// to 0 when the promotion is over.
    /// </summary>
    private const string Promotions = """
        {
          "Free": {},
          "Bonus": { "Tags": ["Effect"] },
          "DeactivatePromoEffects": { "Properties": { "ResultTag": "Effect", "ResultValue": "0" } },
          "Sale": {
            "Cost": { "Type": "Free", "Amount": 0 },
            "Results": [{ "Type": "Bonus", "Amount": 50 }, { "Type": "DeactivatePromoEffects", "Amount": 1 }],
            "Properties": { "IsPromoEffect": "" }
          },
          "Big-Offer": { "Properties": { "SKU": "big" } },
          "SmallOffer": { "Properties": { "SKU": "small" } }
        }
        """;

    private readonly TinyGame game = new(transactions: Promotions);
    private readonly CampaignNetwork network;
    private readonly RecordingTracker tracker;

    public PromotionTests()
    {
        network = CampaignNetwork.StartWith(game);
        tracker = RecordingTracker.Install();
    }

    private DataManager Data => game.Data;
    private SerializedSaveType Root => Data.CurrentData!.Root!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void AnEffectStartsWhenAskedForAndIsTakenBackAfterItsEnd()
    {
        Schedule("Sale", 100, 400);
        Assert.Equal((null, 100), (Data.GetCurrentPromo("IsPromoEffect"), Data.GetTimeToPromoStart("Sale")));

        game.Device.Clock.Advance(150);
        // Asking for another property must not start Sale, though its window has been open for 50
        // seconds.
        Assert.Null(Data.GetCurrentPromo("SKU"));
        Assert.False(Data.HadPromo("Sale"));
        Assert.Equal("Sale", Data.GetCurrentPromo("IsPromoEffect"));
        // Asked a second time, the effect is not granted again: Bonus stays at 50 instead of 100.
        Assert.Equal("Sale", Data.GetCurrentPromo("IsPromoEffect"));
        Assert.Equal((50, 250), (Data.GetItemAmount("Bonus"), Data.GetRemainingPromoTime("Sale")));
        Assert.Equal(["StartPromoSale"], tracker.Events);
        Assert.Equal(["promo_started SaleCampaign"], network.Engagements);

        // Game time is set to the recorded end while the device clock still gives the campaign 250
        // seconds. As long as the campaign runs, the effect stays.
        Root.LastUpdateTime = Root.PastPromotions["Sale"];
        Assert.Equal(("Sale", 50), (Data.GetCurrentPromo("IsPromoEffect"), Data.GetItemAmount("Bonus")));

        game.Device.Clock.Advance(250);
        Root.LastUpdateTime += 300;
        // Both times are now past the end. The tuple is evaluated from left to right, so the
        // promotion is asked for before the amount is read.
        Assert.Equal((null, 0), (Data.GetCurrentPromo(""), Data.GetItemAmount("Bonus")));
    }

    [Fact]
    public void TheEffectOfASaleThatTheNetworkDefinesWaitsForItsDefinitionAtAStartButNotBeyondItsEnd()
    {
        network.Schedule("Prices", -5, 4000, """
            { "campaignType": "TransactionDefinition", "transactionData": { "transactions": { "FlashSale": {
              "Cost": { "Type": "Free", "Amount": 0 },
              "Results": [{ "Type": "Bonus", "Amount": 30 }, { "Type": "DeactivatePromoEffects", "Amount": 1 }],
              "Properties": { "IsPromoEffect": "" } } } } }
            """);
        Schedule("FlashSale", -10, 400);
        Assert.Equal(("FlashSale", 30), (Data.GetCurrentPromo("IsPromoEffect"), Data.GetItemAmount("Bonus")));

        // The game starts again, and the network has not answered yet.
        var campaigns = network.Campaigns;
        // Without the campaigns the definition of FlashSale is gone too. Its recorded end still
        // lies ahead, so the effect must be left alone over these frames.
        network.Answer(null);
        game.Step(2);
        Assert.Equal(30, Data.GetItemAmount("Bonus"));

        network.Answer(campaigns);
        game.Step(2);
        // The definition is back, and the running effect is recognised and not granted anew: 30,
        // not 60.
        Assert.Equal(("FlashSale", 30), (Data.GetCurrentPromo("IsPromoEffect"), Data.GetItemAmount("Bonus")));

        network.Answer(null);
        // The definition is missing again, but now the recorded end is reached, so waiting stops
        // and the bonus is removed.
        Root.LastUpdateTime = Root.PastPromotions["FlashSale"];
        game.Step(2);
        Assert.Equal(0, Data.GetItemAmount("Bonus"));
    }

    [Fact]
    public void OfTheRunningPromotionsTheKnownOneThatEndsLastIsCurrent()
    {
        var now = Root.LastUpdateTime;
        // Unknown ends last but has no transaction, so it is passed over. Sale ends after the
        // offers but has no SKU, so it wins just where no property is asked for. The tie at 60
        // seconds goes to SmallOffer, which is listed first.
        Root.PastPromotions = new() { ["Unknown"] = now + 900, ["SmallOffer"] = now + 60, ["Big-Offer"] = now + 60, ["Sale"] = now + 70 };

        Assert.Equal(("SmallOffer", "Sale", 70), (Data.GetCurrentPromo("SKU"), Data.GetCurrentPromo(null), Data.GetRemainingPromoTime("")));

        // While the data is not ready for saving, no promotion is reported, even though the
        // recorded ones still run.
        Data.ReadyForSave = false;
        Assert.Null(Data.GetCurrentPromo("SKU"));
    }

    [Fact]
    public void AConsumedOnceOnlyPromotionNeverReturns()
    {
        Schedule("Big-Offer", 0, 400, onlyOnce: true);
        Schedule("NextYearsEvent", 0, 400);
        // The promotion has not been current yet, so these two calls leave no trace: the lists at
        // the end hold one shown and one consumed entry, from the second pair of calls.
        Data.TrackActivePromoOpenedEvent("Big-Offer");
        Data.ConsumePromo("Big-Offer");

        Assert.Equal("Big-Offer", Data.GetCurrentPromo("SKU"));
        Data.TrackActivePromoOpenedEvent("Big-Offer");
        Data.ConsumePromo("Big-Offer");

        Assert.Equal((null, "NextYearsEvent"), (Data.GetCurrentPromo("SKU"), Data.GetFirstPromoWithoutTransaction()));
        // The dash of the name stays in the start event but becomes an underscore in the consume
        // event.
        Assert.Equal(["StartPromoBig-Offer", "ConsumePromoBig_Offer"], tracker.Events);
        Assert.Equal(["promo_started Big-OfferCampaign", "promo_shown Big-OfferCampaign", "promo_consumed Big-OfferCampaign"], network.Engagements);
    }

    [Fact]
    public void APopupIsConsumedUnderItsOwnId()
    {
        network.Schedule("Popup", 0, 400, """{ "campaignType": "Popup", "popupData": {} }""");

        // The campaign was never made current, which inactiveToo allows. The save remembers the
        // given id, while the network is told the campaign's own name.
        Data.ConsumePromo("Popup", inactiveToo: true, id: "PopupHash");

        Assert.Equal((true, false), (Data.HadPromo("PopupHash"), Data.HadPromo("Popup")));
        Assert.Equal(["promo_consumed Popup"], network.Engagements);
    }

    [Fact]
    public void CampaignsFollowTheLocalWallClock()
    {
        var campaign = Schedule("Sale", 0, 7200);
        Assert.True(campaign.HasStarted() && campaign.IsActive());

        // The zone moves local time two hours on, which is the whole window of 7200 seconds. The
        // end itself no longer belongs to the window, so the campaign is over.
        game.Device.Clock.TimeZone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(2), null, null);
        Assert.False(campaign.IsActive());
    }

    [Fact]
    public void TheQueriesOfEveryFrameAllocateNothing()
    {
        // Built outside the measured lambda, because creating the array there would count as an
        // allocation.
        string[] tags = ["Effect", "Other"];
        Schedule("Sale", -10, 400);
        Schedule("SmallOffer", 100, 400);
        network.Schedule("Prices", -5, 400, """{ "campaignType": "TransactionDefinition", "transactionData": { "transactions": { "Extra": {} } } }""");

        Allocations.AssertNone(() =>
        {
            Data.GetItemAmount("Extra");
            Data.GetTimeToNextChange("Bonus");
            Data.GetTransactionDefinitionsWithTag("Effect");
            Data.GetTransactionDefinitionsWithTags(tags);
            Data.GetActiveEventAnnouncementToken();
            Data.GetCurrentPromo("IsPromoEffect");
            Data.EndPromoEffects();
            Data.GetCurrentPromo("SKU");
            Data.GetRemainingPromoTime("");
            Data.GetTimeToPromoStart("SmallOffer");
            Data.GetFirstPromoWithoutTransaction();
        });
    }

    /// <summary>
    /// Puts a promotion on the network under its name plus "Campaign", the id that the expected
    /// engagements carry. The times are seconds from now, and the payload goes through the
    /// serializer as an answer of the network would.
    /// </summary>
    private TuvoCampaign Schedule(string name, long from, long to, bool onlyOnce = false) => network.Schedule(
        name + "Campaign", from, to, Json.Write(new TuvoCampaign { campaignType = "Promo", promoData = new() { promoName = name, onlyOnce = onlyOnce } }));
}
