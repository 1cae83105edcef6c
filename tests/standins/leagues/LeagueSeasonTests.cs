/*
 * Runs a whole league season through the app itself: a player joins, scores, sees the season end
 * and collects the reward. The setup swaps in a calendar with one weekly season and a transaction
 * that costs nothing, so a score can be made at once. League calls answer through callbacks that
 * arrive only while the app runs, so the test keeps alternating between asking and running.
 * Restarts carry the state over to the next stage.
 */
using System.Text.Json.Nodes;
using Zumbra.Tools;

namespace Zumbra.Tests;

public sealed class LeagueSeasonTests
{
    [Fact]
    public void APlayerJoinsScoresAndFindsTheRewardInTheLedgerOnce()
    {
        using var app = TestApp.Start(WithASeasonAndAFreeBoost());
        var league = app.Data.LeagueManager!;
        app.RunUntil(() => league.CanJoin && league.TuvoUser!.GetSavegames("qel").Count > 0, 30);
        Assert.True(Await<bool>(app, league.Join));

        // Three boosts make the score of 15 checked below. The season is still running, so there
        // is neither placement nor reward yet, and collecting answers null.
        app.Data.ExecuteTransaction("FreeBoost", buy: true, consume: false, amount: 3);
        app.Run(5);
        Assert.Equal(15, Assert.Single(Await<List<TuvoFetchLeagueResponseItem>?>(app, league.Fetch)!).score);
        Assert.Equal((0, false), (league.CurrentPlayerPlacement, league.RewardAvailable));
        Assert.Null(Await<OrderedDictionary<string, int>?>(app, league.CollectReward));

        // The season began an hour before the start and lasts seven days, so eight days later it
        // is over and the next one is running.
        app.Restart(after: TimeSpan.FromDays(8));
        league = app.Data.LeagueManager!;
        app.RunUntil(() => league.RewardAvailable, 30);
        var before = app.Data.GetItemAmount("Premium");
        // Both requests go out before the app runs again, so they overlap. Just one may bring a
        // reward.
        var answers = new List<OrderedDictionary<string, int>?>();
        league.CollectReward(answers.Add);
        league.CollectReward(answers.Add);
        app.Run(5);

        var reward = Assert.Single(answers, answer => answer is not null)!;
        Assert.Equal((1, 0, 1), (reward["rank"], reward["oldTier"], reward["newTier"]));
        Assert.Equal((1, false), (league.CurrentTier, league.IsJoined));
        // The restart shows that the 25 Premium were stored, and that starting again does not pay
        // them twice.
        app.Restart();
        Assert.Equal(before + 25, app.Data.GetItemAmount("Premium"));
    }

    private static T Await<T>(TestApp app, Action<Action<T>> ask)
    {
        var answers = new List<T>();
        ask(answers.Add);
        app.RunUntil(() => answers.Count > 0, 30);
        return answers[0];
    }

    private static GameSetup WithASeasonAndAFreeBoost()
    {
        var device = new HeadlessDevice();
        const string shipped = "Transactions/Default1";
        var transactions = JsonNode.Parse(new EmbeddedResources(ZumbraApp.Define().Content).ReadText(shipped)!)!;
        transactions["FreeBoost"] = JsonNode.Parse("""{ "Cost": { "Type": "Premium", "Amount": 0 }, "Tags": ["Boost"] }""");
        // The quoted colon keeps a culture's own time separator out of the date.
        var calendar = $$"""
            [{ "Id": "Season", "Start": "{{device.Clock.GetUtcNow().AddHours(-1):yyyy-MM-dd HH':'mm}}", "Duration": "7d", "Every": "7d", "League": { "objectiveId": "Tycoon" } }]
            """;
        return new GameSetup { Device = device, Resources = { [shipped] = transactions.ToJsonString(), [Calendar.ResourceName] = calendar } };
    }
}
