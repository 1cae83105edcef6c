namespace Vorl;

/// <summary>The league state of one game user.</summary>
public sealed class TuvoLeagueGeneral
{
    public TuvoLeague? currentLeague { get; set; }
    public int tier { get; set; }
    public int lastPlayedSeason { get; set; }
}
