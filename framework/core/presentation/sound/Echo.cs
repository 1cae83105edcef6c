namespace Vorl;

/// <summary>Repeats the sound after a delay, each repeat softer and duller than the one before, as from a far wall.</summary>
internal sealed class Echo(double seconds, double feedback, double wet) : IEffect
{
    private const int SampleRate = AudioMixer.SampleRate;
    private const double Silence = 0.001;
    private const double DullingHertz = 3000;

    private readonly int delay = Math.Max(1, Synthesiser.ToSamples(seconds));

    /// <summary>Until the repeats are too soft to hear; there is always the first.</summary>
    public int TailSamples => delay * (int)Math.Max(1, Math.Ceiling(Math.Log(Silence / Math.Max(wet, Silence)) / Math.Log(feedback)));

    public void Apply(Span<float> samples, bool loops)
    {
        var (line, position, dulled) = (new float[delay], 0, 0.0);
        var damping = 1 - Math.Exp(-Math.Tau * DullingHertz / SampleRate);
        for (var i = loops ? -TailSamples : 0; i < 0; i++) Step(samples[Synthesiser.Wrap(i, samples.Length)]);
        foreach (ref var sample in samples) sample = Step(sample);

        float Step(float input)
        {
            dulled += damping * (line[position] - dulled);
            line[position] = (float)(input + feedback * dulled);
            if (++position == delay) position = 0;
            return (float)(input + wet * dulled);
        }
    }
}
