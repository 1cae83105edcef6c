namespace Zumbra;

/// <summary>The keys that developers use to watch the street faster; a release build has none.</summary>
public static class DebugKeys
{
    private const float HeldFactor = 5;

    /// <summary>How many times faster the walkers go: five while T is held in a debug build, else one.</summary>
    public static float TimeFactor
    {
        get
        {
#if DEBUG
            if (Input.IsHeld(Key.T)) return HeldFactor;
#endif
            return 1;
        }
    }
}
