namespace Vorl;

/// <summary>The network's answer to joining a league.</summary>
public sealed class TuvoJoinLeagueResponse
{
    public string? leagueId { get; set; }
    public string? userSortKey { get; set; }
    public string? startSortKey { get; set; }
    public string? endSortKey { get; set; }
    public string? tier { get; set; }
    public TuvoUser? tuvoUser { get; set; }

    /// <summary>Set by the client when the request failed.</summary>
    public string? error { get; set; }
}
