namespace Vorl;

/// <summary>Sets a league score. The protocol has it; this client never sends it, as the network scores the saved transactions.</summary>
public sealed class TuvoUpdateLeagueRequest
{
    public string? leagueid { get; set; }
    public string? sortkey { get; set; }
    public double score { get; set; }
}
