/*
 * Tests LeagueManager for joining, tier loss, rewards and the state without a season.
 * CampaignNetwork stands in for the network: it is started with the game, holds the season and the
 * joined league, and returns the RewardAnswer that a test sets before CollectReward. After a
 * relaunch it has to be started and filled again, while the game's own record of collected rewards
 * must last.
 */
using Zumbra.Tools;

namespace Zumbra.Tests;

public sealed class LeagueManagerTests
{
    private const string RewardTransactions = """
        {
          "Premium": {},
          "Coins": { "Cost": { "Type": "Premium", "Amount": 0 } },
          "LeaguePlacementReward": { "Cost": { "Type": "Premium", "Amount": 0 }, "Properties": { "LeagueResult": "" } },
          "LeaguePromotionReward": { "Cost": { "Type": "Premium", "Amount": 0 }, "Properties": { "LeagueResult": "" } }
        }
        """;

    /// <summary>
    /// Thirty hours are 108,000 seconds. A configured 3,600 is raised to that, so an age of 107,000
    /// can join and 109,000 cannot, while a configured 200,000 is kept. An age of -10 is a season
    /// that starts in ten seconds.
    /// </summary>
    [Theory]
    [InlineData(3600, -10, false)]
    [InlineData(3600, 107_000, true)]
    [InlineData(3600, 109_000, false)]
    [InlineData(200_000, 109_000, true)]
    public void TheJoinWindowOpensWithTheSeasonAndLastsThirtyHoursAtLeast(int configured, long seasonAge, bool canJoin)
    {
        using var game = new TinyGame(new GameSetup { Consts = { ["LeagueJoinDuration"] = configured } });
        var season = CampaignNetwork.StartWith(game).Schedule("Season", 0, 500_000, """{ "campaignType": "League", "league": { "objectiveId": "Tycoon" } }""");
        // Set from the manager's own clock, so that the age it works out is the one given in the
        // row.
        season.startTime = LeagueManager.NowInSeconds() - seasonAge;

        Assert.Equal(canJoin, game.Data.LeagueManager!.CanJoin);
    }

    /// <summary>
    /// The seasons strictly between the last played one and the current one are missed. From tier
    /// 4, last played 2 and season 5 miss two and leave tier 2; season 3 misses none. The same
    /// season must not raise the tier, and eight missed seasons stop at 0.
    /// </summary>
    [Theory]
    [InlineData(4, 2, 3, 4)]
    [InlineData(4, 2, 2, 4)]
    [InlineData(4, 2, 5, 2)]
    [InlineData(1, 0, 9, 0)]
    public void EveryMissedSeasonCostsATier(int tier, int lastPlayed, int season, int expected) =>
        Assert.Equal(expected, new TuvoLeagueGeneral { tier = tier, lastPlayedSeason = lastPlayed }.TierIn(season));

    [Fact]
    public void ARewardAnswerGrantsOnlyThisGamesLeagueRewards()
    {
        using var game = new TinyGame(transactions: RewardTransactions);
        var network = CampaignNetwork.StartWith(game);
        network.Join(game.Main.PlatformManager.UserId, "Tycoon_1");
        network.RewardAnswer = new()
        {
            oldTier = 1,
            tier = 2,
            rank = 3,
            rewards = new() { ["LeaguePlacementReward"] = 5, ["Coins"] = 1000, ["Unknown"] = 1, ["LeaguePromotionReward"] = -2 },
        };
        var answers = new List<OrderedDictionary<string, int>?>();

        game.Data.LeagueManager!.CollectReward(answers.Add);

        // The unknown item and the negative amount are dropped along with Coins, although Coins is
        // a real item of this game. The tiers and the rank follow the rewards in the same
        // dictionary, with tier renamed to newTier.
        Assert.Equal("[LeaguePlacementReward, 5][oldTier, 1][newTier, 2][rank, 3]", string.Concat(Assert.Single(answers)!));
        Assert.Equal((5, 0, 0), (game.Data.GetItemAmount("LeaguePlacementReward"), game.Data.GetItemAmount("LeaguePromotionReward"), game.Data.GetItemAmount("Coins")));
        Assert.Contains("[League] Refused the reward Coins", game.Log.Errors);
    }

    [Fact]
    public void ASeasonsRewardIsGrantedOnceThoughTheNetworkAnswersWithItAgainAfterARestart()
    {
        using var game = new TinyGame(transactions: RewardTransactions);
        var answers = new List<OrderedDictionary<string, int>?>();
        CollectWithTheSameAnswer(CampaignNetwork.StartWith(game), game, answers);

        game.Relaunch();
        CollectWithTheSameAnswer(CampaignNetwork.StartWith(game), game, answers);

        Assert.Equal(5, game.Data.GetItemAmount("LeaguePlacementReward"));
        // The first collection answers with the rewards, the repeated one with null.
        Assert.Equal([false, true], answers.Select(answer => answer is null));
        Assert.Contains("[League] The reward for league Tycoon_1 was collected before", game.Log.Warnings.Select(line => line.Split(',')[0]));
    }

    private static void CollectWithTheSameAnswer(CampaignNetwork network, TinyGame game, List<OrderedDictionary<string, int>?> answers)
    {
        network.Join(game.Main.PlatformManager.UserId, "Tycoon_1");
        network.RewardAnswer = new() { rewards = new() { ["LeaguePlacementReward"] = 5 } };
        game.Data.LeagueManager!.CollectReward(answers.Add);
    }

    [Fact]
    public void WithoutASeasonThereIsNothingToJoinFetchOrCollect()
    {
        using var game = new TinyGame();
        CampaignNetwork.StartWith(game);
        var league = game.Data.LeagueManager!;
        var answers = new List<object?>();

        league.Join(joined => answers.Add(joined));
        league.Fetch(answers.Add);
        league.CollectReward(answers.Add);

        // Three calls leave two answers, so one of them does not call back here; a caller cannot
        // count on a callback when there is no season.
        Assert.Equal([false, null], answers);
        Assert.Equal((-1, -1, -1, true), (league.GetRemainingLeagueTime(), league.GetTimeToNextLeague(), league.CurrentPlayerPlacement, league.IsLeagueOver(null)));
        // An index past the last tier gives null and a logged error instead of an exception.
        Assert.Null(league.GetLeagueTierRewardByPlacement(6, 0));
        Assert.Contains("Tier index 6 is out of range. Returning null.", game.Log.Errors);
    }
}
