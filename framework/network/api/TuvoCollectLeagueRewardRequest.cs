namespace Vorl;

/// <summary>Asks for the reward of a league that has ended.</summary>
public sealed class TuvoCollectLeagueRewardRequest
{
    public string? app { get; set; }
    public string? leagueid { get; set; }
    public string? id { get; set; }
    public string? gameuserid { get; set; }
    public string? sortkey { get; set; }
    public string? startsortkey { get; set; }
    public string? endsortkey { get; set; }

    /// <summary>The account's token, for the answer carries the account and its tokens.</summary>
    public string? tuvoAuthToken { get; set; }
}
