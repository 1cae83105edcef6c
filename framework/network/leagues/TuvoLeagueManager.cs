namespace Vorl;

/// <summary>The leagues of the player network. Nearly all their state lives in the account and the campaign list.</summary>
public sealed class TuvoLeagueManager : LeagueManager
{
    private const int Unplaced = -1;

    private static readonly AppLocal<LeagueDefinitions> definitions = new(() => new());

    private int currentPlayerPlacement = Unplaced;
    private bool joinInProgress;

    // The network repeats its answer for a client that missed it, so this client must not ask twice for one reward.
    private string? claimedSortKey;

    public TuvoLeagueManager() => definitions.Value = LeagueDefinitions.Read(Device.Resources);

    public static IReadOnlyList<LeagueObjectiveDefinition> LEAGUE_OBJECTIVE_VALUES => definitions.Value.Objectives;
    public static IReadOnlyList<LeagueGroupDefinition> LEAGUE_GROUP_VALUES => definitions.Value.Groups;

    public override TuvoUser? TuvoUser => Network.TuvoUser;
    public override string? GameUserId => VorlMain.Instance.PlatformManager.UserId;
    public override string? GameId => TuvoManager.ShippedGameId;

    /// <summary>The oldest league campaign that has not ended.</summary>
    public override TuvoCampaign? CurrentCampaign =>
        CampaignList.Current?.FindLast(static campaign => campaign.IsLeague() && campaign.endTime > NowInSeconds());

    public override bool IsJoined => Membership is not null;
    public override bool CanJoin => !IsJoined && IsLeagueActiveForJoin();

    public override bool RewardAvailable =>
        Membership is { } league && (league.campaignHashId != CurrentCampaign?.campaignHashId || IsLeagueOver(league.leagueId));

    public override int CurrentTier => (CurrentCampaign?.league is { } season ? Standing?.TierIn(season.seasonIdx) : Standing?.tier) ?? 0;

    public override int CurrentPlayerPlacement
    {
        get
        {
            if (currentPlayerPlacement == Unplaced) Log.Error("The current player placement is unknown");
            return currentPlayerPlacement;
        }
    }

    private static TuvoManager Network => VorlMain.Instance.TuvoManager;

    private TuvoLeagueGeneral? Standing => GameUserId is { } id ? TuvoUser?.leagues?.GetValueOrDefault(id) : null;

    private TuvoLeague? Membership => Standing?.currentLeague;

    public override LeagueObjectiveDefinition? GetLeagueObjectiveDefinition() =>
        CurrentCampaign?.league is { } season ? definitions.Value.FindObjective(season.objectiveId) : null;

    public override LeagueGroupDefinition? GetLeagueGroupDefinition() => definitions.Value.FindGroups(GameId);

    public override bool IsLeagueOver(string? leagueId) => CurrentCampaign is not { } campaign || campaign.endTime < NowInSeconds();

    /// <summary>A call made while a join is under way is never called back.</summary>
    public override void Join(Action<bool> callback)
    {
        if (CurrentCampaign?.league?.LeagueId is not { } leagueId)
        {
            callback(false);
        }
        else if (!joinInProgress)
        {
            joinInProgress = true;
            Network.JoinLeague(GameUserId, leagueId, answer => callback(FinishJoin(leagueId, answer)));
        }
    }

    public override void Fetch(Action<List<TuvoFetchLeagueResponseItem>?> callback)
    {
        if (RequireMembership() is not { } league) callback(null);
        else Network.FetchLeague(league.leagueId, league.userSortKey, league.startSortKey, league.endSortKey, rows => callback(FinishFetch(league, rows)));
    }

    /// <summary>Without a membership it never calls back. A membership's reward is collected once, also across starts.</summary>
    public override void CollectReward(Action<OrderedDictionary<string, int>?> callback)
    {
        if (RequireMembership() is not { } league) return;

        if ((claimedSortKey is not null && claimedSortKey == league.userSortKey) || WasCollected(league))
        {
            callback(null);
            return;
        }

        claimedSortKey = league.userSortKey;
        Network.CollectLeagueReward(GameUserId, league.leagueId, league.userSortKey, league.startSortKey, league.endSortKey,
            answer => callback(FinishCollect(league, answer)));
    }

    /// <summary>Leaves in the map only what was granted. A refused reward must not cost the player the others.</summary>
    private void Grant(OrderedDictionary<string, int> rewards)
    {
        var data = VorlMain.Instance.DataManager;
        foreach (var (id, amount) in rewards.ToList())
        {
            if (IsLeagueReward(id) && data.ContainsTransactionDefinition(id) && data.ExecuteTransaction(id, buy: true, consume: false, amount) is not null) continue;

            Log.Error("[League] Refused the reward " + id);
            rewards.Remove(id);
        }
    }

    // An answer may pay only in this game's league rewards, or it could hand out anything the shop sells.
    private bool IsLeagueReward(string id) => GetLeagueGroupDefinition() is { } groups && (id == groups.reward1Transaction || id == groups.reward2Transaction);

    private TuvoLeague? RequireMembership()
    {
        if (!IsJoined) Log.Error($"[League] {GameUserId} didn't join any league");
        return Membership;
    }

    private bool FinishJoin(string leagueId, TuvoJoinLeagueResponse answer)
    {
        joinInProgress = false;
        var joined = string.IsNullOrEmpty(answer.error);
        if (joined) Log.Info("[League] Successfully joined league " + leagueId);
        else Log.Error("[League] Joining failed: " + answer.error);
        return joined;
    }

    private List<TuvoFetchLeagueResponseItem>? FinishFetch(TuvoLeague league, List<TuvoFetchLeagueResponseItem>? rows)
    {
        if (rows is not { Count: > 0 })
        {
            Log.Error("[League] No league data found");
            return null;
        }

        currentPlayerPlacement = rows.FindIndex(row => row is not null && row.gameuserid == GameUserId);
        Log.Info("[League] Successfully fetched league data for $" + league.leagueId);
        return rows;
    }

    private OrderedDictionary<string, int>? FinishCollect(TuvoLeague league, TuvoCollectLeagueRewardResponse? answer)
    {
        if (answer?.rewards is not { } rewards)
        {
            claimedSortKey = null;
            Log.Error("[League] Issue while collecting reward for league " + league.leagueId);
            return null;
        }

        if (WasCollected(league)) return null;

        Grant(rewards);
        if (SaveRoot is { } root) GrantedRewards.Add(root, RewardId(league));
        (rewards["oldTier"], rewards["newTier"], rewards["rank"]) = (answer.oldTier, answer.tier, answer.rank);
        return rewards;
    }

    private static SerializedSaveType? SaveRoot => VorlMain.Instance.DataManager.CurrentData?.Root;

    // The season's league and the player's row in it name one reward.
    private static string RewardId(TuvoLeague league) => $"League|{league.leagueId}|{league.userSortKey}";

    private static bool WasCollected(TuvoLeague league)
    {
        if (SaveRoot is not { } root || !GrantedRewards.Contains(root, RewardId(league))) return false;

        // Still offered, so kept among the newest: newer rewards must not push it out.
        GrantedRewards.Add(root, RewardId(league));
        Log.Warning($"[League] The reward for league {league.leagueId} was collected before, so it is not granted again");
        return true;
    }
}
