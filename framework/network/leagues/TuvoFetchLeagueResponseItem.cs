/*
 * Carries one leaderboard row; TuvoLeagueManager matches gameuserid to find the player, whose
 * placement is the row's index in the list, not a field here.
 */
namespace Vorl;

/// <summary>One row of a league's leaderboard.</summary>
public sealed class TuvoFetchLeagueResponseItem
{
    public double score { get; set; }
    public double tempscore { get; set; }
    public string? leagueid { get; set; }
    public string? tier_jointimestamp_gameuserid { get; set; }
    public string? gameuserid { get; set; }
    public string? name { get; set; }
    public string? jointimestamp { get; set; }
    public string? error { get; set; }
}
