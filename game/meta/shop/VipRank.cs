namespace Zumbra;

/// <summary>The player's VIP rank on the player network; a player without an account or without a VIP record has none.</summary>
public static class VipRank
{
    public static int Current => VorlMain.Instance?.TuvoManager?.TuvoUser?.vip?.rank ?? 0;

    public static bool Above(int rank) => VorlMain.Instance?.TuvoManager?.TuvoUser?.vip is { } vip && vip.rank > rank;
}
