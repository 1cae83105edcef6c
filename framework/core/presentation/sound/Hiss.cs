namespace Vorl;

/// <summary>A burst of <see cref="Noise"/>. The same seed gives the same grain, so a sound renders alike every time.</summary>
internal sealed class Hiss(Noise noise, double at, double seconds, double volume, uint seed) : ISoundEvent
{
    private const int SampleRate = AudioMixer.SampleRate;

    /// <summary>Retuning the band every few samples is smooth enough and saves most of the tangents.</summary>
    private const int TuneEvery = 16;

    public int FirstSample { get; } = Synthesiser.ToSamples(at);
    public int SampleCount { get; } = Synthesiser.ToSamples(seconds + noise.Envelope.Release);

    public void Render(Span<float> output, Span<float> levels)
    {
        noise.Envelope.Fill(levels, seconds, SampleRate);
        // Two bands in a row fall off steeply on both sides, so that no hiss is left far above the band.
        var (first, second, grain, heldSamples) = (new BandPass(), new BandPass(), seed | 1, Math.Max(1, seconds * SampleRate));
        for (var i = 0; i < output.Length; i++)
        {
            if (i % TuneEvery == 0) Tune(ref first, ref second, noise.FromHertz * Math.Pow(noise.ToHertz / noise.FromHertz, Math.Min(1, i / heldSamples)));
            output[i] += (float)(second.Next(first.Next(NextWhite(ref grain))) * volume) * levels[i];
        }
    }

    private void Tune(ref BandPass first, ref BandPass second, double hertz)
    {
        first.Tune(hertz, noise.Sharpness, SampleRate);
        second.Tune(hertz, noise.Sharpness, SampleRate);
    }

    /// <summary>An xorshift generator, evenly from -1 to 1.</summary>
    private static double NextWhite(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (double)uint.MaxValue * 2 - 1;
    }
}
