namespace Vorl;

/// <summary>The player's standing in the leagues, and what the player can do there.</summary>
public interface ILeagueManager
{
    TuvoUser? TuvoUser { get; }
    string? GameUserId { get; }
    string? GameId { get; }
    bool CanJoin { get; }
    bool IsJoined { get; }
    bool RewardAvailable { get; }

    /// <summary>From 0, the lowest.</summary>
    int CurrentTier { get; }

    /// <summary>The player's row in the last fetched leaderboard, from 0; -1 while unknown.</summary>
    int CurrentPlayerPlacement { get; }

    LeagueObjectiveDefinition? GetLeagueObjectiveDefinition();

    LeagueGroupDefinition? GetLeagueGroupDefinition();

    void Join(Action<bool> callback);

    /// <summary>Reports the leaderboard of the player's group, best first, or null.</summary>
    void Fetch(Action<List<TuvoFetchLeagueResponseItem>?> callback);

    /// <summary>Grants the rewards and reports their amounts together with "oldTier", "newTier" and "rank", or null.</summary>
    void CollectReward(Action<OrderedDictionary<string, int>?> callback);
}
