namespace Vorl;

/// <summary>
/// A soft reverberation: four echoing lines of lengths that share no factor, so that their repeats blur into one
/// tail, then two diffusers that smear the tail's onsets.
/// </summary>
/// <param name="size">From 0, a small room, to 1, a hall.</param>
internal sealed class Room(double wet, double size) : IEffect
{
    private const double Silence = 0.001;
    private const double Diffusion = 0.5;

    /// <summary>Each pass through a line loses a little of its highs, as air and walls take them.</summary>
    private const double Dullness = 0.3;

    private static readonly int[] combLengths = [1051, 1171, 1303, 1427];
    private static readonly int[] diffuserLengths = [389, 149];

    private readonly double feedback = 0.7 + 0.25 * Math.Clamp(size, 0, 1);

    public int TailSamples => combLengths[^1] * (int)Math.Ceiling(Math.Log(Silence / Math.Max(wet, Silence)) / Math.Log(feedback));

    public void Apply(Span<float> samples, bool loops)
    {
        var (combs, diffusers) = (combLengths.Select(length => new DelayLine(length)).ToArray(), diffuserLengths.Select(length => new DelayLine(length)).ToArray());
        for (var i = loops ? -TailSamples : 0; i < 0; i++) Step(combs, diffusers, samples[Synthesiser.Wrap(i, samples.Length)]);
        for (var i = 0; i < samples.Length; i++) samples[i] = Step(combs, diffusers, samples[i]);
    }

    private float Step(DelayLine[] combs, DelayLine[] diffusers, float input)
    {
        var sum = combs[0].Comb(input, feedback, Dullness) + combs[1].Comb(input, feedback, Dullness) + combs[2].Comb(input, feedback, Dullness) + combs[3].Comb(input, feedback, Dullness);
        var diffused = diffusers[1].Diffuse(diffusers[0].Diffuse(sum, Diffusion), Diffusion);
        return (float)(input + wet * diffused / combs.Length);
    }
}
