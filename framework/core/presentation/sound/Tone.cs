namespace Vorl;

/// <summary>A note of a timbre: its partials, summed under the timbre's envelope.</summary>
/// <param name="glide">Semitones by which the pitch slides while the note is held.</param>
internal sealed class Tone(Timbre timbre, Note note, double at, double seconds, double volume, double glide) : ISoundEvent
{
    private const int SampleRate = AudioMixer.SampleRate;
    private const int BendEvery = 32;

    /// <summary>Partials above this many hertz sound sharp, so they are softened the more, the higher they are.</summary>
    private const double Ceiling = 6000;

    public int FirstSample { get; } = Synthesiser.ToSamples(at);
    public int SampleCount { get; } = Synthesiser.ToSamples(seconds + timbre.Envelope.Release);

    private bool Bends => glide != 0 || timbre.Vibrato.Semitones != 0;

    public void Render(Span<float> output, Span<float> levels)
    {
        timbre.Envelope.Fill(levels, seconds, SampleRate);
        foreach (var partial in timbre.Partials)
        {
            var hertz = note.Frequency * partial.Ratio;
            var (turn, fade) = (Math.Tau * hertz / SampleRate, Math.Exp(-partial.Damping / SampleRate));
            var level = volume * partial.Level * Math.Min(1, Math.Pow(Ceiling / hertz, 2));
            if (Bends) AddBending(output, levels, turn, level, fade);
            else AddSteady(output, levels, turn, level, fade);
        }
    }

    /// <summary>
    /// A fading sine obeys y[n + 4] = 2 r⁴ cos 4w · y[n] − r⁸ · y[n − 4], r being the fade a sample and w the turn. So four
    /// chains, each four samples apart, make it with three operations a sample and no sine, and run side by side.
    /// </summary>
    private static void AddSteady(Span<float> output, ReadOnlySpan<float> levels, double turn, double level, double fade)
    {
        // Half a turn a sample is the highest pitch there is; above it the wave would fold back as a false note.
        if (turn >= Math.PI) return;

        var (grow, pull) = (2 * Math.Pow(fade, 4) * Math.Cos(4 * turn), -Math.Pow(fade, 8));
        var (now0, now1, now2, now3) = (Wave(0), Wave(1), Wave(2), Wave(3));
        var (was0, was1, was2, was3) = (Wave(-4), Wave(-3), Wave(-2), Wave(-1));
        var i = 0;
        for (; i + 3 < output.Length; i += 4)
        {
            output[i] += (float)now0 * levels[i];
            output[i + 1] += (float)now1 * levels[i + 1];
            output[i + 2] += (float)now2 * levels[i + 2];
            output[i + 3] += (float)now3 * levels[i + 3];
            (now0, was0) = (grow * now0 + pull * was0, now0);
            (now1, was1) = (grow * now1 + pull * was1, now1);
            (now2, was2) = (grow * now2 + pull * was2, now2);
            (now3, was3) = (grow * now3 + pull * was3, now3);
        }

        var rest = (ReadOnlySpan<double>)[now0, now1, now2];
        for (var j = 0; i + j < output.Length; j++) output[i + j] += (float)rest[j] * levels[i + j];

        double Wave(int sample) => level * Math.Pow(fade, sample) * Math.Sin(turn * sample);
    }

    /// <summary>The pitch moves so slowly that it is enough to retune the turning vector every few samples.</summary>
    private void AddBending(Span<float> output, ReadOnlySpan<float> levels, double turn, double level, double fade)
    {
        var heldSamples = (int)(seconds * SampleRate);
        var bend = Math.Pow(2, glide / 12 / Math.Max(1, heldSamples));
        var (x, y) = (1.0, 0.0);
        for (var start = 0; start < output.Length; start += BendEvery)
        {
            var step = turn * Wobble(start);
            if (step >= Math.PI) return;

            var (sin, cos) = Math.SinCos(step);
            for (var i = start; i < Math.Min(output.Length, start + BendEvery); i++)
            {
                output[i] += (float)(y * level) * levels[i];
                (x, y, level) = (x * cos - y * sin, x * sin + y * cos, level * fade);
            }

            turn *= Math.Pow(bend, Math.Clamp(heldSamples - start, 0, BendEvery));
        }
    }

    /// <summary>The vibrato's share of the pitch at a sample, growing in over its onset.</summary>
    private double Wobble(int sample)
    {
        var vibrato = timbre.Vibrato;
        var grown = Math.Min(1, sample / Math.Max(1, vibrato.Onset * SampleRate));
        return Math.Pow(2, vibrato.Semitones / 12 * grown * Math.Sin(Math.Tau * vibrato.Hertz * sample / SampleRate));
    }
}
