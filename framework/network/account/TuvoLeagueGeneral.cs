namespace Vorl;

/// <summary>The league state of one game user.</summary>
public sealed class TuvoLeagueGeneral
{
    public TuvoLeague? currentLeague { get; set; }
    public int tier { get; set; }
    public int lastPlayedSeason { get; set; }

    /// <summary>Every season missed before this one costs a tier.</summary>
    public int TierIn(int season) => season - lastPlayedSeason - 1 is > 0 and var missed ? Math.Max(tier - missed, 0) : tier;
}
