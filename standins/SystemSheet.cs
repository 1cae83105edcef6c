namespace Vorl.StandIns;

/// <summary>What the stand-ins' screens have in common.</summary>
internal static class SystemSheet
{
    /// <summary>Above everything of the game's, as a phone's own dialogs are.</summary>
    public const int SortingOrder = 30_000;
}
