namespace Vorl.Desktop;

/// <summary>Decides when the next frame is due. All times are seconds on one steady clock.</summary>
internal sealed class FramePacer(IDisplay display)
{
    public const int DefaultFrameRate = 60;

    /// <summary>A window beside the player's work still shows the street moving, at a small share of a core.</summary>
    private const int BackgroundFrameRate = 5;

    /// <summary>How long input keeps an unfocused window at the full rate, so that hovering and scrolling stay smooth.</summary>
    private const double AttentionSpan = 0.5;

    /// <summary>After a stall the game moves on by no more than this, instead of leaping.</summary>
    private const double LongestStep = 0.5;

    private double lastDue;
    private double lastStart;
    private double lastInput = double.NegativeInfinity;
    private bool atOnce;

    public bool InBackground { get; set; }

    public double NextFrameAt => atOnce ? lastStart : lastDue + Interval;

    private double Interval => 1.0 / (InBackground && lastStart > lastInput + AttentionSpan ? BackgroundFrameRate : FullFrameRate);

    private int FullFrameRate => display.TargetFrameRate > 0 ? Math.Max(display.TargetFrameRate, BackgroundFrameRate) : DefaultFrameRate;

    public void NoteInput(double now) => lastInput = now;

    /// <summary>The next frame is due as soon as the last one is done; the schedule starts afresh from it.</summary>
    public void HurryNextFrame() => atOnce = true;

    /// <summary>Returns the seconds that the frame covers.</summary>
    public double BeginFrame(double now)
    {
        // Keeping to the schedule evens out oversleeping, but frames that were missed are not made up for.
        lastDue = atOnce || now - NextFrameAt >= Interval ? now : NextFrameAt;
        atOnce = false;
        var elapsed = Math.Min(now - lastStart, LongestStep);
        lastStart = now;
        return elapsed;
    }
}
