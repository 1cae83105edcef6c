namespace Vorl;

/// <summary>The answer to a <see cref="TuvoUpdateLeagueRequest"/>.</summary>
public sealed class TuvoUpdateLeagueResponse
{
    public string? leagueId { get; set; }
    public string? sortKey { get; set; }
    public double score { get; set; }
}
