namespace Vorl;

/// <summary>The voice of an instrument: a few sine waves under one envelope.</summary>
public sealed record Timbre(Envelope Envelope, params Partial[] Partials)
{
    /// <summary>A round, short blip.</summary>
    public static Timbre Bubble { get; } = new(new(0.003, 0.03, 0, 0.03), new Partial(1, 0.9), new Partial(2, 0.1, Damping: 40));

    public static Timbre Marimba { get; } = new(new(0.004, 0.16, 0, 0.1), new Partial(1, 0.8), new Partial(4, 0.16, Damping: 25), new Partial(9.2, 0.04, Damping: 70));

    public static Timbre Bell { get; } = new(new(0.003, 0.4, 0, 0.35), new Partial(1, 0.65), new Partial(2, 0.22, Damping: 3), new Partial(4.2, 0.13, Damping: 9));

    public static Timbre Bass { get; } = new(new(0.012, 0.25, 0.35, 0.09), new Partial(1, 0.72), new Partial(2, 0.22, Damping: 2), new Partial(3, 0.06, Damping: 6));

    /// <summary>Swells slowly; its two nearly equal waves shimmer.</summary>
    public static Timbre Pad { get; } = new(new(0.3, 1, 0.75, 0.5), new Partial(1, 0.55), new Partial(1.004, 0.3), new Partial(2, 0.15));

    /// <summary>None unless set; held notes of a singing lead want one.</summary>
    public Vibrato Vibrato { get; init; }
}

/// <summary>One sine wave of a timbre.</summary>
/// <param name="Ratio">Its frequency over the note's.</param>
/// <param name="Level">Its share of the loudness; those of a timbre add up to 1.</param>
/// <param name="Damping">How much faster than the note it dies away, per second.</param>
public readonly record struct Partial(double Ratio, double Level, double Damping = 0);
