/*
 * Runs the app headless with a calendar of one offer, which opens an hour after the first start
 * and lasts a day, and follows it across restarts from announced to running to consumed. The
 * device clock is five hours east of UTC, so mixing local and UTC time would miss the expected
 * ranges by 18,000 seconds.
 */
using System.Text.Json.Nodes;
using Zumbra.Tools;

namespace Zumbra.Tests;

public sealed class CalendarOfferTests
{
    [Fact]
    public void AnOfferCountedFromTheFirstStartRunsOnceOnThePlayersOwnClock()
    {
        using var app = TestApp.Start(WithAStarterPack(hoursEastOfUtc: 5));
        app.RunUntil(() => app.Main.TuvoManager!.Campaigns is { Count: > 0 }, 30);
        Assert.Null(app.Data.GetCurrentPromo("SKU"));
        Assert.InRange(app.Data.GetTimeToPromoStart("StarterPack"), 3500, 3600);

        // Two hours in, the offer has used one of its 24 hours: 86,400 - 3,600 = 82,800 seconds
        // remain.
        app.Restart(after: TimeSpan.FromHours(2));
        app.RunUntil(() => app.Data.GetCurrentPromo("SKU") is not null, 30);
        Assert.InRange(app.Data.GetRemainingPromoTime("StarterPack"), 82_700, 82_800);
        app.Data.ConsumePromo("StarterPack");

        app.Restart(after: TimeSpan.FromHours(1));
        app.Run(10);
        Assert.Equal((null, 0), (app.Data.GetCurrentPromo("SKU"), app.Data.GetTimeToPromoStart("StarterPack")));
    }

    private static GameSetup WithAStarterPack(int hoursEastOfUtc)
    {
        var device = new HeadlessDevice();
        device.Clock.TimeZone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(hoursEastOfUtc), null, null);
        // The shipped transactions are kept and one is added, whose key must equal the calendar's
        // promoName.
        const string shipped = "Transactions/Default1";
        var transactions = JsonNode.Parse(new EmbeddedResources(ZumbraApp.Define().Content).ReadText(shipped)!)!;
        transactions["StarterPack"] = JsonNode.Parse("""{ "Properties": { "SKU": "starter" } }""");
        const string calendar = """
            [{ "Id": "Starter", "AfterFirstStart": "1h", "Duration": "1d", "Promo": { "promoName": "StarterPack", "onlyOnce": true } }]
            """;
        return new GameSetup { Device = device, Resources = { [shipped] = transactions.ToJsonString(), [Calendar.ResourceName] = calendar } };
    }
}
