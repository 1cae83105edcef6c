/*
 * Checks the rules a network campaign applies to itself: which type it is, whether its time window
 * is open, and what its payload yields when fields are left out. The campaigns are read from JSON
 * or built directly, with no network involved.
 */
namespace Zumbra.Tests;

public sealed class TuvoCampaignTests
{
    [Theory]
    [InlineData(true, """{ "campaignType": "news", "newsData": {} }""")]
    [InlineData(false, """{ "campaignType": "News" }""")]
    [InlineData(false, """{ "newsData": {} }""")]
    public void ATypeNeedsItsNameInAnyCaseAndItsPayload(bool isNews, string json) => Assert.Equal(isNews, Json.Read<TuvoCampaign>(json)!.IsNews());

    /// <summary>
    /// Before the start, nothing remains, even though the end is 100 seconds away. After the end
    /// the remaining time stops at 0, whereas the time to the start goes on below zero, as in -100.
    /// </summary>
    [Theory]
    [InlineData(10, 100, 10, false, 0)]
    [InlineData(0, 100, 0, true, 100)]
    [InlineData(-100, 1, -100, true, 1)]
    [InlineData(-100, 0, -100, true, 0)]
    [InlineData(-100, -1, -100, true, 0)]
    public void AWindowIncludesItsStartAndEndsAtItsEnd(long fromNow, long toNow, double timeToStart, bool hasStarted, double remaining)
    {
        using var app = HeadlessApp.Start(_ => { });
        // The times are compared exactly, so the clock must not move between this reading and the
        // checks.
        var now = PromotionManager.nowToUnixTime();
        var campaign = new TuvoCampaign { startTime = now + fromNow, endTime = now + toNow };

        Assert.Equal((timeToStart, hasStarted, remaining, remaining > 0), (campaign.TimeToStart(), campaign.HasStarted(), campaign.RemainingTime(), campaign.IsActive()));
    }

    [Fact]
    public void ThePayloadsFillTheirGaps()
    {
        var league = Json.Read<TuvoCampaign>("""{ "campaignType": "League", "league": { "objectiveId": "Cup", "seasonIdx": 3 } }""")!;
        var rankEvent = Json.Read<TuvoCampaign>("""{ "campaignType": "RankEvent", "rankEvent": {} }""")!;

        // The league's id is put together from objective and season, "Cup" and 3, and a multiplier
        // missing from the JSON counts as 1.
        Assert.Equal(("Cup_3", 1.0), (league.league!.LeagueId, rankEvent.rankEvent!.npcMultiplier));
        Assert.True(league.IsLeague() && rankEvent.IsRankEvent() && !league.IsPromo());
    }
}
