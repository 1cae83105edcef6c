namespace Vorl.StandIns;

/// <summary>How far the reward of a league entry has come.</summary>
internal enum RewardState { Unclaimed, Offered, Received }

/// <summary>One game user's part in one season. Times are UTC seconds since 1970.</summary>
internal sealed record LeagueEntry
{
    public required string GameUserId { get; init; }
    public required string Name { get; init; }
    public required string GameId { get; init; }
    public required string CampaignHashId { get; init; }
    public required TuvoLeagueCampaign Season { get; init; }
    public required long JoinedAt { get; init; }
    public required long EndsAt { get; init; }
    public required int Tier { get; init; }
    public required int Group { get; init; }

    /// <summary>Null until a transaction has scored.</summary>
    public double? Score { get; set; }

    public RewardState Reward { get; set; }

    public string SortKey => $"{Tier}_{JoinedAt}_{GameUserId}";

    public static string? GameUserOf(string? sortKey) => sortKey?.Split('_', 3).ElementAtOrDefault(2);

    public TuvoFetchLeagueResponseItem ToRow() => new()
    {
        score = Score ?? 0,
        leagueid = Season.LeagueId,
        tier_jointimestamp_gameuserid = SortKey,
        gameuserid = GameUserId,
        name = Name,
        jointimestamp = $"{JoinedAt}",
    };
}
