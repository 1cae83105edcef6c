/*
 * Lets a player join a running season, see the ranking of their group and collect the reward after
 * the season's end. Answer routes each request to Join, Fetch or Collect, which check the account
 * first and then the season or entry. State lies in two places: the entry in the database, and the
 * account's standing, which holds the current league and tier. Join fills the standing and Collect
 * clears it, which opens the way to the next season. Between requests, Record scores transactions
 * and notices when an offered reward has arrived.
 */
namespace Vorl.StandIns;

/// <summary>The player network's three league endpoints. A request needs the account's token, and the account must link the game user that it names.</summary>
public sealed class Leagues : IEndpoint
{
    /// <summary>
    /// Counted in runes, so that cutting a long name never splits a surrogate pair; 64 runes can
    /// take up to 128 chars.
    /// </summary>
    private const int MaxNameLength = 64;

    private readonly Database database;
    private readonly Accounts accounts;
    private readonly Func<string?, string?, TuvoCampaign?> findCampaign;
    private readonly TimeProvider clock;
    private readonly Lazy<LeagueDefinitions> read;
    private readonly LeagueEntries entries;
    private readonly LeagueScores scores;
    private readonly Router router;

    /// <param name="findCampaign">By campaign hash id and account id.</param>
    public Leagues(Database database, Accounts accounts, Func<string?, string?, TuvoCampaign?> findCampaign, IResources content, TimeProvider clock)
    {
        (this.database, this.accounts, this.findCampaign, this.clock) = (database, accounts, findCampaign, clock);
        // Read when a league is first asked for, not while the game that holds the service starts.
        read = new(() => LeagueDefinitions.Read(content));
        entries = new LeagueEntries(database);
        // The scores get a function instead of the definitions, because read.Value here would load
        // them at once.
        scores = new LeagueScores(entries, () => read.Value, clock);
        router = new Router(
            ("/live/joinleague", new JsonEndpoint<TuvoJoinLeagueRequest>(Join)),
            ("/live/fetchleague", new JsonEndpoint<TuvoFetchLeagueRequest>(Fetch)),
            ("/live/collectleaguereward", new JsonEndpoint<TuvoCollectLeagueRewardRequest>(Collect)));
    }

    private static Reply NotThePlayer => new(403, "The account does not hold this game user");
    private static Reply UnknownLeague => new(404, "No such league");

    private LeagueDefinitions Definitions => read.Value;

    private long Now => clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>
    /// A join reads the group sizes and then inserts an entry that relies on them, so the whole
    /// request shares one transaction.
    /// </summary>
    public Reply Answer(Request request) => database.InTransaction(() => router.Answer(request));

    /// <summary>Takes note of a transaction that the game backend has accepted.</summary>
    public void Record(string gameUserId, Transaction transaction, TransactionDefinition definition) => scores.Record(gameUserId, transaction, definition);

    /// <summary>Takes a deleted game user off every leaderboard.</summary>
    public void Forget(string gameUserId) => entries.Delete(gameUserId);

    /// <summary>
    /// Adds an empty standing if the game user has none. What a handler sets on the result belongs
    /// to the user object and is kept only through accounts.Save(user).
    /// </summary>
    private static TuvoLeagueGeneral StandingOf(TuvoUser user, string gameUserId)
    {
        (user.leagues ??= []).TryAdd(gameUserId, new TuvoLeagueGeneral());
        return user.leagues[gameUserId];
    }

    /// <summary>
    /// An unknown account, a wrong token and a game user that the account does not link all give
    /// null, so callers answer them with the same 403.
    /// </summary>
    private TuvoUser? FindAccount(string? id, string? token, string? gameId, string? gameUserId) =>
        accounts.Find(id) is { } user && Accounts.HasToken(user, token) && user.FindSavegame(gameId, gameUserId) is not null ? user : null;

    private LeagueEntry? FindEntry(string? gameUserId, string? leagueId, string? sortKey) =>
        entries.Of(gameUserId).Find(entry => entry.Season.LeagueId == leagueId && entry.SortKey == sortKey);

    private Reply Join(TuvoJoinLeagueRequest request)
    {
        if (FindAccount(request.id, request.tuvoAuthToken, request.app, request.gameuserid) is not { } user) return NotThePlayer;
        if (FindRunningSeason(request) is not { } campaign || Definitions.FindGroups(request.app) is not { } groups) return UnknownLeague;

        var standing = StandingOf(user, request.gameuserid!);
        // Collect sets the tier that a season earned, so joining another season before it would
        // place the player by the old tier. Holding this same campaign is no obstacle, which lets
        // a repeated request through.
        if (standing.currentLeague is { } held && held.campaignHashId != campaign.campaignHashId) return new Reply(409, "Collect the last reward first");

        // A repeated request finds the entry that the first one made.
        var entry = entries.Of(request.gameuserid).Find(known => known.CampaignHashId == campaign.campaignHashId)
            ?? Enter(request, campaign, standing.TierIn(campaign.league!.seasonIdx), groups.groupsize);
        // The entry must be stored by now, since MembershipOf takes the first member of its group
        // and would fail on an empty list.
        var league = MembershipOf(entry);
        (standing.currentLeague, standing.tier, standing.lastPlayedSeason) = (league, entry.Tier, entry.Season.seasonIdx);
        // Building the answer also saves the account, so the standing must have its new values
        // before this.
        return Replies.Json(new TuvoJoinLeagueResponse
        {
            leagueId = league.leagueId,
            userSortKey = league.userSortKey,
            startSortKey = league.startSortKey,
            endSortKey = league.endSortKey,
            tier = $"{entry.Tier}",
            tuvoUser = accounts.Save(user),
        });
    }

    /// <summary>
    /// The start counts as running and the end does not, in step with HasEnded, which is true from
    /// the end second on. An objective without a definition is refused, as no transaction could
    /// score for it.
    /// </summary>
    private TuvoCampaign? FindRunningSeason(TuvoJoinLeagueRequest request) =>
        findCampaign(request.campaignhashid, request.id) is { } campaign && campaign.IsLeague() && campaign.league.LeagueId == request.leagueid
        && campaign.startTime <= Now && Now < campaign.endTime && Definitions.FindObjective(campaign.league.objectiveId) is not null
            ? campaign
            : null;

    private LeagueEntry Enter(TuvoJoinLeagueRequest request, TuvoCampaign campaign, int tier, int groupSize)
    {
        // The season and its end are stored with the entry, so ranking, scoring and rewards need
        // not look up the campaign again.
        var entry = new LeagueEntry
        {
            GameUserId = request.gameuserid!,
            Name = string.Concat((request.name ?? "").EnumerateRunes().Take(MaxNameLength)),
            GameId = request.app!,
            CampaignHashId = campaign.campaignHashId!,
            Season = campaign.league!,
            JoinedAt = Now,
            EndsAt = campaign.endTime,
            Tier = tier,
            Group = entries.FindOpenGroup(campaign.campaignHashId!, tier, groupSize),
        };
        entries.Save(entry);
        return entry;
    }

    /// <summary>
    /// Both bounds start with the tier: in tier 2, a first join at 1000 and an end at 5000 give
    /// 2_1000 and 2_5000.
    /// </summary>
    private TuvoLeague MembershipOf(LeagueEntry entry) => new()
    {
        gameId = entry.GameId,
        leagueId = entry.Season.LeagueId,
        userSortKey = entry.SortKey,
        startSortKey = $"{entry.Tier}_{entries.GroupOf(entry)[0].JoinedAt}",
        endSortKey = $"{entry.Tier}_{entry.EndsAt}",
        campaignHashId = entry.CampaignHashId,
    };

    // The group follows from the player's own row, so the range of keys cannot be bent to show another.
    private Reply Fetch(TuvoFetchLeagueRequest request)
    {
        // The split stops at three parts, so an id with underscores stays whole: 2_1000_a_b gives
        // a_b. A key with fewer parts gives null.
        var gameUserId = LeagueEntry.GameUserOf(request.sortkey);
        if (FindAccount(request.tuvoid, request.tuvoAuthToken, request.app, gameUserId) is null) return NotThePlayer;

        return FindEntry(gameUserId, request.leagueid, request.sortkey) is { } entry
            ? Replies.Json(scores.Rank(entry).ConvertAll(member => member.ToRow()))
            : UnknownLeague;
    }

    private Reply Collect(TuvoCollectLeagueRewardRequest request)
    {
        if (FindAccount(request.id, request.tuvoAuthToken, request.app, request.gameuserid) is not { } user) return NotThePlayer;
        if (FindEntry(request.gameuserid, request.leagueid, request.sortkey) is not { } entry) return UnknownLeague;
        if (!scores.HasEnded(entry)) return new Reply(409, "The season has not ended");

        // Scores stand still after the end, so a repeated request finds the same placement unless
        // a member of the group has been deleted.
        var prize = PrizeOf(entry);
        var standing = StandingOf(user, entry.GameUserId);
        // The standing changes only while it still holds this season. A late repeat must not wipe
        // out the next season's membership or its tier.
        if (standing.currentLeague?.campaignHashId == entry.CampaignHashId) (standing.currentLeague, standing.tier) = (null, prize.NewTier);
        // Only an unclaimed reward becomes offered, so a repeat never turns a received one back.
        // The saved entry is a copy; the local one keeps its earlier state for the check below.
        if (entry.Reward == RewardState.Unclaimed) entries.Save(entry with { Reward = RewardState.Offered });

        return Replies.Json(new TuvoCollectLeagueRewardResponse
        {
            leagueid = entry.Season.LeagueId,
            oldTier = entry.Tier,
            tier = prize.NewTier,
            rank = prize.Placement + 1,
            tuvoUser = accounts.Save(user),
            rewards = entry.Reward == RewardState.Received ? [] : RewardsDueWith(entry),
        });
    }

    /// <summary>
    /// The placement is the index in the ranked group and counts from zero, so the winner has 0 and
    /// Collect reports rank 1.
    /// </summary>
    private LeaguePrize PrizeOf(LeagueEntry entry) =>
        LeaguePrize.For(Definitions.FindGroups(entry.GameId), entry.Tier, scores.Rank(entry).FindIndex(member => member.GameUserId == entry.GameUserId));

    // An answer can get lost, so an offer stands until its reward shows in the player's ledger.
    // A later season's score proves that the ledger has been heard since, without that reward in it.
    private OrderedDictionary<string, int> RewardsDueWith(LeagueEntry entry)
    {
        // The comparison of times also leaves out the entry itself, which was joined before its
        // own end. It may already be stored as offered, and would otherwise count twice after
        // Prepend.
        var missed = entries.Of(entry.GameUserId).Where(earlier => entry.Score is not null && earlier.Reward == RewardState.Offered && earlier.EndsAt <= entry.JoinedAt);
        // Each season's prize is worked out from its own group, then amounts with the same id are
        // added up: 50 due now and 30 missed become one reward of 80.
        return new(missed.Prepend(entry).SelectMany(due => PrizeOf(due).Rewards).AggregateBy(reward => reward.Id, 0, (sum, reward) => sum + reward.Amount));
    }
}
