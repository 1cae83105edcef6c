using static Zumbra.Instruments;

namespace Zumbra;

/// <summary>
/// The street's music: a calm tune of thirty-two bars in F major, in the form A A' B A''. The band plays on one bus in a
/// room; the melody has its own, with an echo instead. The loop's end runs on into its start.
/// </summary>
internal static partial class StreetMusic
{
    private const double Beat = 0.6;
    private const double Step = Beat / 2;
    private const int StepsPerBar = 8;
    private const double Bar = Step * StepsPerBar;

    public static double Seconds => harmony.Length * Bar;

    public static float[] Render()
    {
        var (band, lead) = (new Synthesiser().Room(wet: 0.22, size: 0.45).HighPass(20), new Synthesiser().Echo(Beat * 0.75, feedback: 0.28, wet: 0.25).HighPass(20));
        foreach (var (bar, chords) in harmony.Index()) PlayBar(band, bar, chords.Split(' '));
        PlayMelody(lead);

        // The melody's bus is a scratch outside the managed heap, so that nothing of its size is left for the collector.
        var music = new float[Synthesiser.LoopLength(Seconds)];
        using var melody = new NativeSamples(music.Length);
        Parallel.Invoke(() => band.RenderLoop(music), () => lead.RenderLoop(melody.Span));
        var added = melody.Span;
        for (var i = 0; i < music.Length; i++) music[i] += added[i];
        return music;
    }

    private static void PlayBar(Synthesiser band, int bar, string[] chords)
    {
        var at = bar * Bar;
        var inBridge = bar / 8 == 2;
        Comp(band, at, chords, inBridge);
        Bass(band, at, chords);
        Drums(band, at, bar, inBridge);
    }

    /// <summary>The keys play a lilting three-three-two; under the bridge a pad holds the chord instead.</summary>
    private static void Comp(Synthesiser band, double at, string[] chords, bool inBridge)
    {
        var (first, last) = (voicings[chords[0]], voicings[chords[^1]]);
        var score = chords.Length == 1 ? $"{first} - . {first} - . {first} -" : $"{first} - - . {last} - {last} -";
        band.Melody(Keys, score, Step, volume: inBridge ? 0.012 : 0.016, at);
        if (inBridge) band.Melody(Timbre.Pad, $"{first} - - - {last} - - -", Step, volume: 0.011, at);
    }

    /// <summary>Root, fifth and root again; a bar of two chords gives each its root and fifth.</summary>
    private static void Bass(Synthesiser band, double at, string[] chords)
    {
        var (first, last) = (roots[chords[0]], roots[chords[^1]]);
        var score = chords.Length == 1 ? $"{first.Root} - - {first.Fifth} - - {first.Root} -" : $"{first.Root} - - {first.Fifth} {last.Root} - - {last.Fifth}";
        band.Melody(Timbre.Bass, score, Step, volume: 0.07, at);
    }

    /// <summary>A soft kick on the beats that carry, a shaker on every eighth, leaning on the offbeats.</summary>
    private static void Drums(Synthesiser band, double at, int bar, bool inBridge)
    {
        foreach (var step in inBridge ? [0] : (int[])[0, 4]) band.Play(Kick, Note.Parse("A1"), at + step * Step, seconds: 0.1, volume: 0.07, glide: -7);
        for (var step = 0; step < StepsPerBar; step++) band.Hiss(Shaker, at + step * Step, seconds: 0.02, volume: step % 2 == 1 ? 0.06 : 0.035);
        if (bar % 2 == 1 && !inBridge) band.Play(Wood, Note.Parse("E5"), at + 6 * Step, seconds: 0.02, volume: 0.02);
    }

    private static void PlayMelody(Synthesiser lead)
    {
        lead.Melody(Vibes, string.Join(' ', melody), Step, volume: 0.075);
        lead.Melody(Flute, string.Join(' ', melody[16..24]), Step, volume: 0.045, at: 16 * Bar);
        lead.Melody(Flute, string.Join(' ', melody[24..]), Step, volume: 0.025, at: 24 * Bar);
        foreach (var (bar, answer) in answers) lead.Melody(Glockenspiel, answer, Step, volume: 0.035, at: bar * Bar + 6 * Step);
    }
}
