namespace Vorl.Engine;

/// <summary>
/// What a routine may yield, besides null (the next frame), another routine's steps (run in place),
/// a started <see cref="Routine"/> or a <see cref="Task"/> (until it has ended).
/// </summary>
public sealed class Wait
{
    private Wait() { }

    /// <summary>After this frame's components, tweens and layout.</summary>
    public static Wait EndOfFrame { get; } = new();

    internal double Duration { get; private init; }
    internal Func<bool>? Condition { get; private init; }

    /// <summary>At least until the next frame.</summary>
    public static Wait Seconds(double seconds) => new() { Duration = seconds };

    /// <summary>The condition is asked once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };
}
