namespace Vorl;

/// <summary>An account's VIP standing.</summary>
public sealed class TuvoVIP
{
    public int points { get; set; }

    /// <summary>0 for none.</summary>
    public int rank { get; set; }

    public int pointsCurrentRank { get; set; }
    public int pointsNextRank { get; set; }
}
