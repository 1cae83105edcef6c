namespace Vorl;

/// <summary>The network's answer to collecting a league's reward.</summary>
public sealed class TuvoCollectLeagueRewardResponse
{
    public string? leagueid { get; set; }
    public int oldTier { get; set; }
    public int tier { get; set; }
    public int rank { get; set; }
    public TuvoUser? tuvoUser { get; set; }
    public OrderedDictionary<string, int>? rewards { get; set; }

    /// <summary>Set by the client when the request failed.</summary>
    public string? error { get; set; }
}
