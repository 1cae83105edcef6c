namespace Vorl;

/// <summary>Lets through all but the lowest pitches, which no speaker plays; so a piece cannot drift off centre.</summary>
internal sealed class HighPass(double hertz) : IEffect
{
    private const int SampleRate = AudioMixer.SampleRate;

    private readonly double keep = Math.Exp(-Math.Tau * hertz / SampleRate);

    /// <summary>What it leaves after the sound has gone dies within a few of its periods.</summary>
    public int TailSamples => Synthesiser.ToSamples(5 / hertz);

    public void Apply(Span<float> samples, bool loops)
    {
        var (before, output) = (0.0, 0.0);
        for (var i = loops ? -TailSamples : 0; i < 0; i++) Step(samples[Synthesiser.Wrap(i, samples.Length)]);
        foreach (ref var sample in samples) sample = Step(sample);

        float Step(float input)
        {
            (output, before) = (keep * (output + input - before), input);
            return (float)output;
        }
    }
}
