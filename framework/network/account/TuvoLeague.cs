namespace Vorl;

/// <summary>A league membership: the player's row in the leaderboard and the rows of the player's group.</summary>
public sealed class TuvoLeague
{
    public string? gameId { get; set; }
    public string? leagueId { get; set; }
    public string? userSortKey { get; set; }
    public string? startSortKey { get; set; }
    public string? endSortKey { get; set; }
    public string? campaignHashId { get; set; }
}
