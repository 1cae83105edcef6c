/*
 * Tests the league server's rules by posting requests straight to it, with no app in between. The
 * constructor opens a league on a fresh database, and the helpers join players, record their
 * plays, read the ranking and collect rewards. Time moves only through the device's clock. The
 * current season is a field that the server reads through a callback, so a test moves to another
 * season by assigning it, after advancing the clock past the old one. Rankings and rewards are
 * turned into short strings so that one comparison covers order, score and tier.
 */
using Zumbra.Tools;

namespace Zumbra.Tests;

public sealed class LeaguesTests : IDisposable
{
    private const long SeasonSeconds = 1000;

    /// <summary>
    /// The outer list of tierRewards goes by tier and the inner one by rank. In tier 0 the winner
    /// gets 5 Prize and 2 Bonus and moves up, while the second gets 1 Prize. Tier 0 has nothing
    /// below it and tier 1 nothing above, so a move past either end leaves the tier as it is.
    /// </summary>
    private const string Groups = """
        [{ "game": "qel", "groupsize": 2, "reward1Transaction": "Prize", "reward2Transaction": "Bonus", "tierRewards": [
          [{ "reward1Amount": 5, "reward2Amount": 2, "increase": true }, { "reward1Amount": 1, "decrease": true }],
          [{ "reward1Amount": 9, "increase": true }, { "reward1Amount": 3, "decrease": true }]] }]
        """;

    private readonly HeadlessDevice device = new();
    private readonly Database database = new(null);
    private readonly Dictionary<string, TuvoUser> players = [];
    private readonly Accounts accounts;
    private Leagues leagues;
    private TuvoCampaign season;

    public LeaguesTests()
    {
        accounts = new Accounts(database);
        season = Season(1);
        leagues = Open("sum");
    }

    public void Dispose() => database.Dispose();

    /// <summary>
    /// Small is worth 1, Big 5 and Other nothing, each multiplied by the amount. Ann's plays score
    /// 5, 5 and 2, and Bob's 10 and 3, which gives sums of 12 and 13. Counting takes plays, not
    /// amounts, and leaves out Other. For min the lowest score leads, so Ann's 2 beats Bob's 3.
    /// </summary>
    [Theory]
    [InlineData("sum", "bob 13, ann 12")]
    [InlineData("count", "ann 3, bob 2")]
    [InlineData("max", "bob 10, ann 5")]
    [InlineData("min", "ann 2, bob 3")]
    public void AGroupIsRankedByItsObjective(string type, string board)
    {
        leagues = Open(type);
        var ann = Join("ann");
        Join("bob");
        // A group holds two, so the third player starts a group of her own and sees only herself.
        var cat = Join("cat");
        // Joining again returns the place already held instead of taking a second one.
        Assert.Equal(ann.userSortKey, Join("ann").userSortKey);

        foreach (var (player, tag, amount) in new[] { ("ann", "Big", 1), ("ann", "Big", 1), ("ann", "Small", 2), ("bob", "Big", 2), ("bob", "Small", 3), ("bob", "Other", 9) })
        {
            Play(player, tag, amount);
        }

        Assert.Equal(board, Board("ann", ann));
        Assert.Equal("cat 0", Board("cat", cat));
    }

    /// <summary>
    /// Follows three players over two seasons and a gap. A reward is offered again until the
    /// player's ledger reports it, and one that was never reported is added to the next: Ann's 1
    /// Prize and then 5 make 6.
    /// </summary>
    [Fact]
    public void ASeasonPaysOnceByItsFinalScoresAndMovesThePlayers()
    {
        var (ann, bob) = (Join("ann"), Join("bob"));
        Play("bob", "Small");
        // A season that is still running has no final ranking, so collecting is a conflict.
        Assert.Equal(409, TryCollect("bob", bob).Status);
        EndSeason();
        // This play comes after the end and must not count. Its 5 points would otherwise put Ann
        // ahead of Bob's 1.
        Play("ann", "Big");

        Assert.Equal("rank 2, tier 0 to 0: [Prize, 1]", Collect("ann", ann));
        season = Season(2);
        // Bob cannot enter the new season while his reward from the last one is uncollected.
        Assert.Equal(409, TryJoin("bob").Status);
        Assert.Equal("rank 1, tier 0 to 1: [Prize, 5][Bonus, 2]", Collect("bob", bob));
        Assert.Equal("rank 1, tier 0 to 1: [Prize, 5][Bonus, 2]", Collect("bob", bob));
        // Recording the bought Prize tells the server that the reward arrived. Until then the same
        // answer is repeated, and afterwards the rank and tiers stay but the rewards are empty.
        leagues.Record("bob", new Transaction("Prize", buy: true, consume: false, 5), new TransactionDefinition());
        Assert.Equal("rank 1, tier 0 to 1: ", Collect("bob", bob));

        // Puts Cat in tier 1 as a player of season 1, so that she meets Bob, who has just risen
        // there. Ann stayed in tier 0 and gets another group.
        Account("cat").leagues!["cat"] = new TuvoLeagueGeneral { tier = 1, lastPlayedSeason = 1 };
        accounts.Save(Account("cat"));
        (var cat, bob, ann) = (Join("cat"), Join("bob"), Join("ann"));
        Assert.Equal(("cat 0, bob 0", "ann 0"), (Board("bob", bob), Board("ann", ann)));
        Play("ann", "Big");
        EndSeason();
        // Cat and Bob both have 0 points, and Cat, who joined first, takes first place.
        Assert.Equal("rank 1, tier 1 to 1: [Prize, 9]", Collect("cat", cat));
        Assert.Equal("rank 2, tier 1 to 0: [Prize, 3]", Collect("bob", bob));

        // Her first prize never reached her ledger, so it comes with this one.
        Assert.Equal("rank 1, tier 0 to 1: [Prize, 6][Bonus, 2]", Collect("ann", ann));

        // Cat last played season 2, so she has missed season 3 and starts again from tier 0.
        season = Season(4);
        Assert.Equal("0", Join("cat").tier);
    }

    [Fact]
    public void StrangersAndUnknownLeaguesAreRefused()
    {
        // An account that does not own the game user, an unknown account and another account's
        // token are all refused with 403. Bob has a valid account but no place in Ann's group, so
        // reading its ranking gives 403 and collecting from it gives 404.
        var ann = Join("ann");
        Assert.Equal(403, TryJoin("ann", request => request.id = Account("bob").id).Status);
        Assert.Equal(403, TryJoin("ann", request => request.id = "nobody").Status);
        Assert.Equal(403, TryJoin("ann", request => request.tuvoAuthToken = Account("bob").authToken).Status);
        Assert.Equal(403, TryFetch("bob", ann).Status);
        Assert.Equal(404, TryCollect("bob", ann).Status);
        Assert.Equal(404, TryJoin("bob", request => request.leagueid = "Race_7").Status);
        Assert.Equal(403, Post("fetchleague", new TuvoFetchLeagueRequest()).Status);

        // A season that has ended can no longer be joined.
        EndSeason();
        Assert.Equal(404, TryJoin("bob").Status);

        season = Season(2);
        // The season is running again, but these resources define no leagues, so there is still
        // nothing to join.
        leagues = new Leagues(database, accounts, (_, _) => season, new EmbeddedResources([]), device.Clock);
        Assert.Equal(404, TryJoin("bob").Status);
    }

    private static T Read<T>(Reply reply)
    {
        Assert.Equal(200, reply.Status);
        return Json.Read<T>(reply.Body)!;
    }

    /// <summary>
    /// Each call builds a new server over the same database and accounts. The callback reads the
    /// season field on every call, so assigning a new season later needs no reopening.
    /// </summary>
    private Leagues Open(string type) => new(database, accounts, (_, _) => season, new ChangedResources(new EmbeddedResources([]), new GameSetup
    {
        Resources =
        {
            [LeagueDefinitions.GroupsResource] = Groups,
            [LeagueDefinitions.ObjectivesResource] = $$"""[{ "objectiveId": "Race", "leaguetype": "{{type}}", "scoreForTags": { "Small": 1, "Big": 5 } }]""",
        },
    }), device.Clock);

    /// <summary>
    /// A season starts at the clock's present time, so the clock must be moved before the next
    /// season is made.
    /// </summary>
    private TuvoCampaign Season(int index)
    {
        var now = device.Clock.GetUtcNow().ToUnixTimeSeconds();
        var league = new TuvoLeagueCampaign { objectiveId = "Race", seasonIdx = index };
        return new() { campaignType = "League", campaignHashId = $"Hash{index}", startTime = now, endTime = now + SeasonSeconds, league = league };
    }

    /// <summary>
    /// Advances by exactly one season's length, which lands on the end time itself. That moment
    /// already counts as over.
    /// </summary>
    private void EndSeason() => device.Clock.Advance(TimeSpan.FromSeconds(SeasonSeconds));

    /// <summary>
    /// Creates the account on first use and links a game user whose id is the player's name. Later
    /// calls return the same object, so its id and token stay valid for the whole test.
    /// </summary>
    private TuvoUser Account(string player)
    {
        if (players.TryGetValue(player, out var known)) return known;

        var user = accounts.Create();
        user.Link("qel", new TuvoGame { id = player });
        return players[player] = accounts.Save(user);
    }

    /// <summary>
    /// The transaction carries the current season's hash, which ties the play to that season even
    /// when the clock has passed its end.
    /// </summary>
    private void Play(string player, string tag, int amount = 1) => leagues.Record(player,
        new Transaction("Item", buy: false, consume: true, amount) { LeagueCampaignHashId = season.campaignHashId },
        Json.Read<TransactionDefinition>($$"""{ "Tags": ["{{tag}}"] }""")!);

    private Reply Post(string endpoint, object request) => leagues.Answer(new Request(HttpMethod.Post, "/live/" + endpoint, Json.Write(request)));

    /// <summary>
    /// The change runs last, so a test can spoil one field of an otherwise valid request.
    /// </summary>
    private Reply TryJoin(string player, Action<TuvoJoinLeagueRequest>? change = null)
    {
        var request = new TuvoJoinLeagueRequest
        {
            id = Account(player).id,
            tuvoAuthToken = Account(player).authToken,
            gameuserid = player,
            name = player,
            app = "qel",
            leagueid = season.league!.LeagueId,
            campaignhashid = season.campaignHashId,
        };
        change?.Invoke(request);
        return Post("joinleague", request);
    }

    /// <summary>
    /// The player and the place are separate arguments, so a test can ask for a group with someone
    /// else's key.
    /// </summary>
    private Reply TryFetch(string player, TuvoJoinLeagueResponse joined) => Post("fetchleague", new TuvoFetchLeagueRequest
    {
        app = "qel",
        tuvoid = Account(player).id,
        tuvoAuthToken = Account(player).authToken,
        leagueid = joined.leagueId,
        sortkey = joined.userSortKey,
    });

    private Reply TryCollect(string player, TuvoJoinLeagueResponse joined) => Post("collectleaguereward", new TuvoCollectLeagueRewardRequest
    {
        app = "qel",
        id = Account(player).id,
        tuvoAuthToken = Account(player).authToken,
        gameuserid = player,
        leagueid = joined.leagueId,
        sortkey = joined.userSortKey,
    });

    private TuvoJoinLeagueResponse Join(string player) => Read<TuvoJoinLeagueResponse>(TryJoin(player));

    private string Board(string player, TuvoJoinLeagueResponse joined) =>
        string.Join(", ", Read<List<TuvoFetchLeagueResponseItem>>(TryFetch(player, joined)).Select(row => $"{row.name} {row.score}"));

    /// <summary>
    /// Writes each reward as its name and amount in brackets, one after another, so an empty end
    /// means that nothing was paid.
    /// </summary>
    private string Collect(string player, TuvoJoinLeagueResponse joined)
    {
        var answer = Read<TuvoCollectLeagueRewardResponse>(TryCollect(player, joined));
        return $"rank {answer.rank}, tier {answer.oldTier} to {answer.tier}: {string.Concat(answer.rewards!)}";
    }
}
