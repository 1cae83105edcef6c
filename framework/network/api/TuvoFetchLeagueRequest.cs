namespace Vorl;

/// <summary>Asks for the leaderboard of a player's group.</summary>
public sealed class TuvoFetchLeagueRequest
{
    public string? app { get; set; }
    public string? leagueid { get; set; }
    public string? tuvoid { get; set; }
    public string? sortkey { get; set; }
    public string? startsortkey { get; set; }
    public string? endsortkey { get; set; }
    public string? campaignhashid { get; set; }

    /// <summary>The account's token, for the rows name the game users of other players.</summary>
    public string? tuvoAuthToken { get; set; }
}
