namespace Zumbra;

// The three reward tiers of an event, and their claim.
public sealed partial class EventManager
{
    // The VIP variant of the event reward is for these ranks and above.
    private const int VipRank = 3;

    private static readonly int[] Tiers = [1, 2, 3];

    /// <summary>The player network is ready and the account's VIP rank earns the VIP event reward.</summary>
    public static bool IsVip => VorlMain.Instance?.TuvoManager is { TuvoIsReady: true, TuvoUser.vip.rank: >= VipRank };

    /// <summary>The tier rewards' transactions, such as "SpringFairTier1", in tier order.</summary>
    public static List<string> TierNamesOf(string? eventName) => [.. Tiers.Select(tier => eventName + "Tier" + tier)];

    /// <summary>The tiers of the running event, else of the announced one, else of the one joined.</summary>
    public List<string> GetEventTransactionNames() => TierNamesOf(CurrentEventName);

    /// <summary>Each tier's reward token and the items it grants, in tier order. Tiers that share a token share an entry.</summary>
    public OrderedDictionary<string, List<string>> GetCurrentRewardsByTier() => RewardsByTierOf(CurrentEventName);

    /// <summary>The same for a given event.</summary>
    public static OrderedDictionary<string, List<string>> RewardsByTierOf(string? eventName)
    {
        var rewards = new OrderedDictionary<string, List<string>>();
        foreach (var tier in TierNamesOf(eventName))
        {
            if (TokenOf(tier) is { } token) rewards[token] = ResultTypesOf(token);
        }
        return rewards;
    }

    /// <summary>Grants every pending reward, each with the VIP reward for a high enough rank, and forgets the joined event.</summary>
    /// <param name="vipEventTransaction">The joined event's VIP reward; none for no VIP reward.</param>
    public void ClaimEarnedRewards(string? vipEventTransaction)
    {
        var vipReward = IsVip && !string.IsNullOrEmpty(vipEventTransaction) ? vipEventTransaction : null;
        var claimed = new OrderedDictionary<string, List<string>>();
        foreach (var id in save.EventRewards)
        {
            if (Claim(id, vipReward) is { } granted) claimed[id] = granted;
        }
        ClaimEventRewards?.Invoke(claimed);

        // The running and the announced event stay: they may be others than the one claimed for, with a street of their own.
        save.EventJoined = null;
        save.EventRewards.Clear();
    }

    private string? CurrentEventName =>
        RunningEventName is { Length: > 0 } running ? running
        : AnnouncedEventName is { Length: > 0 } announced ? announced
        : save.EventJoined;

    /// <summary>The item types granted for one reward; null for a reward that this build does not know.</summary>
    private static List<string>? Claim(string id, string? vipReward)
    {
        if (Data is not { } data || !data.ContainsTransactionDefinition(id))
        {
            Log.Warning($"Unknown event reward: {id}");
            return null;
        }

        data.ExecuteTransaction(id, buy: false, consume: true);
        var granted = GrantReward(data, id);
        if (vipReward is not null && data.ContainsTransactionDefinition(vipReward))
        {
            data.ExecuteTransaction(vipReward, buy: false, consume: true);
            if (data.GetTransactionDefinition(vipReward).Result is { } vipResult) granted.Add(vipResult.Type);
        }
        Tracking.TrackEvent("EventRewardClaim_" + id);
        return granted;
    }

    // A reward with a list of results is the prize itself; a tier reward stands for a token that holds the prize.
    private static List<string> GrantReward(DataManager data, string id)
    {
        if (data.GetTransactionDefinition(id).Results is not null) return ResultTypesOf(id);

        if (TokenOf(id) is not { } token || !data.ContainsTransactionDefinition(token)) return [];

        var granted = ResultTypesOf(token);
        data.ExecuteTransaction(token, buy: false, consume: true);
        return granted;
    }

    /// <summary>The type of the single result of a defined transaction.</summary>
    private static string? TokenOf(string id) =>
        Data is { } data && data.ContainsTransactionDefinition(id) ? data.GetTransactionDefinition(id).Result?.Type : null;

    private static List<string> ResultTypesOf(string id) =>
        Data is { } data && data.ContainsTransactionDefinition(id) ? [.. data.GetTransactionDefinition(id).GetGrantedResults().Select(result => result.Type)] : [];
}
