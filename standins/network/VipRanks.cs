/*
 * Looks up the highest threshold reached and reports the one after it, or -1 at the top rank.
 */
namespace Vorl.StandIns;

/// <summary>Turns VIP points into a rank.</summary>
internal static class VipRanks
{
    private const int NoNextRank = -1;

    private static readonly int[] Thresholds = [0, 100, 500, 1000, 5000];

    public static TuvoVIP StandingAt(int points)
    {
        // 700 points reach 500, so rank 2 with 1000 next. Negative points would give index -1 and
        // throw below.
        var rank = Array.FindLastIndex(Thresholds, threshold => threshold <= points);
        var next = rank + 1 < Thresholds.Length ? Thresholds[rank + 1] : NoNextRank;
        return new TuvoVIP { points = points, rank = rank, pointsCurrentRank = Thresholds[rank], pointsNextRank = next };
    }
}
