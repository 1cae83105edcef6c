namespace Vorl;

/// <summary>Enters a game user in a league.</summary>
public sealed class TuvoJoinLeagueRequest
{
    public string? id { get; set; }
    public string? gameuserid { get; set; }
    public string? name { get; set; }
    public string? fcmpushtoken { get; set; }
    public string? leagueid { get; set; }
    public string? app { get; set; }
    public string? campaignhashid { get; set; }

    /// <summary>The account's token, for the answer carries the account and its tokens.</summary>
    public string? tuvoAuthToken { get; set; }
}
