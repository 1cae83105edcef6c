namespace Vorl.Engine;

/// <summary>A movement along one axis that dies away: after a turn of the wheel, or when a drag is let go in motion.</summary>
internal sealed class Glide
{
    // Decay rates per second.
    private const float WheelDecay = 16;
    private const float FlingDecay = 3;
    private const float SpeedMemoryDecay = 30;

    // In units per second. Anything slower looks at rest.
    private const float NoticeableSpeed = 80;
    private const float RestingSpeed = 6;

    private float decay;
    private float dragSpeed;

    /// <summary>The distance still to go.</summary>
    public float Remaining { get; private set; }

    public bool IsNoticeable => Math.Abs(Remaining) * decay > NoticeableSpeed;

    public void Stop() => (Remaining, dragSpeed) = (0, 0);

    public void Ease(float distance) => (Remaining, decay) = (distance, WheelDecay);

    /// <summary>Notes how far a drag went in one frame.</summary>
    public void Track(float distance, float seconds)
    {
        if (seconds > 0) dragSpeed = float.Lerp(distance / seconds, dragSpeed, MathF.Exp(-SpeedMemoryDecay * seconds));
    }

    /// <summary>Carries on at the speed of the tracked drag.</summary>
    public void Fling() => (Remaining, decay) = (Math.Abs(dragSpeed) > NoticeableSpeed ? dragSpeed / FlingDecay : 0, FlingDecay);

    /// <summary>The distance to go in this frame.</summary>
    public float Advance(float seconds)
    {
        var before = Remaining;
        Remaining *= MathF.Exp(-decay * seconds);
        if (Math.Abs(Remaining) * decay < RestingSpeed) Remaining = 0;
        return before - Remaining;
    }
}
