/*
 * Works out from the current season's start and end whether a league runs and may still be joined,
 * and looks up rewards by tier and placement. A subclass supplies the season and the definitions;
 * the time checks and reward lookups here build on those two. The other members default to a
 * player without a league, so a subclass overrides what it supports.
 */
using System.Globalization;

namespace Vorl;

/// <summary>The league logic that needs no network: timing, the join window and the rewards by tier. Times are UTC seconds since 1970.</summary>
public abstract class LeagueManager : ILeagueManager
{
    private const double ShortestJoinWindowSeconds = 108_000;
    private const int LowestLeagueNumber = 6;

    public virtual string? GameUserId => null;
    public virtual TuvoUser? TuvoUser => null;
    public virtual string? GameId => null;
    public virtual bool CanJoin => false;
    public virtual bool IsJoined => false;
    public virtual bool RewardAvailable => false;
    public virtual int CurrentTier => 0;
    public virtual int CurrentPlayerPlacement => 0;

    /// <summary>The season that runs, or else the next one.</summary>
    public abstract TuvoCampaign? CurrentCampaign { get; }

    /// <summary>
    /// The remote value can lengthen the window but not shorten it below 30 hours: 86400 still
    /// gives 108000, while 172800 is used as it is.
    /// </summary>
    private static double JoinWindowSeconds =>
        Math.Max(Constants.Instance.GetRemoteDouble("LeagueJoinDuration", newUser: true, sendEvent: false), ShortestJoinWindowSeconds);

    /// <summary>
    /// Reads the device's clock, in whole seconds.
    /// </summary>
    public static long NowInSeconds() => Device.Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>Tiers count upwards and the leagues' names downwards: the best is "League1".</summary>
    public static string MapTierToLeagueId(int tier) => string.Create(CultureInfo.InvariantCulture, $"League{LowestLeagueNumber - tier}");

    public abstract LeagueObjectiveDefinition? GetLeagueObjectiveDefinition();

    public abstract LeagueGroupDefinition? GetLeagueGroupDefinition();

    /// <summary>
    /// The defaults of Join, Fetch and CollectReward drop the callback, so a caller waiting on one
    /// hears nothing.
    /// </summary>
    public virtual void Join(Action<bool> callback) { }

    public virtual void Fetch(Action<List<TuvoFetchLeagueResponseItem>?> callback) { }

    public virtual void CollectReward(Action<OrderedDictionary<string, int>?> callback) { }

    public virtual bool IsLeagueOver(string? leagueId) => false;

    /// <summary>
    /// Membership alone is enough, even after the season's end. Otherwise the start must lie in the
    /// past and the end in the future. Without a season both times are -1: the first test passes,
    /// but the second fails.
    /// </summary>
    public bool IsLeagueActive() =>
        IsJoined || (GetLeagueObjectiveDefinition() is not null && GetTimeToNextLeague() < 0 && GetRemainingLeagueTime() > 0);

    /// <summary>
    /// Without a season the right side is null and the comparison false, even for a player who is
    /// joined.
    /// </summary>
    public bool IsLeagueActiveForJoin() => IsLeagueActive() && NowInSeconds() < CurrentCampaign?.startTime + JoinWindowSeconds;

    /// <summary>-1 without a season.</summary>
    public long GetRemainingLeagueTime() => CurrentCampaign?.endTime - NowInSeconds() ?? -1;

    /// <summary>Negative once the season has started; -1 without one.</summary>
    public long GetTimeToNextLeague() => CurrentCampaign?.startTime - NowInSeconds() ?? -1;

    public List<LeagueGroupTierReward>? GetLeagueGroupTierRewards(int tierIndex)
    {
        // A null tierRewards makes the comparison false, so it is logged as out of range.
        if (GetLeagueGroupDefinition() is not { } groups) Log.Error("LeagueGroupDefinition not found. Returning null.");
        else if (tierIndex >= 0 && tierIndex < groups.tierRewards?.Count) return groups.tierRewards[tierIndex];
        else Log.Error($"Tier index {tierIndex} is out of range. Returning null.");
        return null;
    }

    public LeagueGroupTierReward? GetLeagueTierRewardByPlacement(int tierIndex, int placement)
    {
        // A null tier and an empty one are both reported here, after any error the tier lookup
        // logged itself.
        if (GetLeagueGroupTierRewards(tierIndex) is not { Count: > 0 } rewards) Log.Error($"No rewards found for tier index {tierIndex}. Returning null.");
        else if (placement >= 0 && placement < rewards.Count) return rewards[placement];
        else Log.Error($"Placement index {placement} is out of range for tier index {tierIndex}. Returning null.");
        return null;
    }
}
