namespace Vorl;

/// <summary>How loud a note is over time. It starts and ends in silence, so that it never clicks.</summary>
/// <param name="Attack">Seconds to rise to full level.</param>
/// <param name="Decay">Seconds in which it then falls about two thirds of the way to the sustain level.</param>
/// <param name="Sustain">The level it settles at while held, from 0 to 1.</param>
/// <param name="Release">Seconds to fade out once let go.</param>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    public double LevelAt(double time, double heldSeconds)
    {
        var level = time < Attack ? time / Attack : Sustain + (1 - Sustain) * Math.Exp((Attack - time) / Decay);
        return time <= heldSeconds ? level : level * Math.Max(0, 1 - (time - heldSeconds) / Release);
    }

    /// <summary>Writes <see cref="LevelAt"/> for every sample, with one exponential for the whole decay instead of one a sample.</summary>
    public void Fill(Span<float> levels, double heldSeconds, int sampleRate)
    {
        var attackSamples = Math.Min(levels.Length, (int)Math.Ceiling(Attack * sampleRate));
        for (var i = 0; i < attackSamples; i++) levels[i] = (float)(i / (Attack * sampleRate));

        var (fall, fallStep) = (Math.Exp((Attack - (double)attackSamples / sampleRate) / Decay), Math.Exp(-1.0 / (Decay * sampleRate)));
        for (var i = attackSamples; i < levels.Length; i++, fall *= fallStep) levels[i] = (float)(Sustain + (1 - Sustain) * fall);

        var releaseStart = Math.Max(0, (int)Math.Floor(heldSeconds * sampleRate) + 1);
        for (var i = releaseStart; i < levels.Length; i++) levels[i] *= (float)Math.Max(0, 1 - ((double)i / sampleRate - heldSeconds) / Release);
    }
}
