namespace Vorl;

/// <summary>Collects notes on a time line and renders them to samples for <see cref="AudioClips.Register"/>. Times are in seconds.</summary>
public sealed class Synthesiser
{
    private const int SampleRate = AudioMixer.SampleRate;

    /// <summary>The last moments of a sound that rings out through an effect fade to nothing, so that it ends without a click.</summary>
    private const double EndFade = 0.01;

    private readonly List<ISoundEvent> events = [];
    private readonly List<IEffect> effects = [];

    /// <param name="glide">Semitones by which the pitch slides while the note is held.</param>
    public Synthesiser Play(Timbre timbre, Note note, double at, double seconds, double volume, double glide = 0) =>
        Add(new Tone(timbre, note, at, seconds, volume, glide));

    /// <summary>Plays one word of the score every step: "C5" is a note, "C4+E4" a chord, "-" holds the word before and "." rests.</summary>
    public Synthesiser Melody(Timbre timbre, string score, double step, double volume, double at = 0)
    {
        var words = score.Split(default(char[]), StringSplitOptions.RemoveEmptyEntries);
        foreach (var (index, word) in words.Index().Where(entry => entry.Item is not ("." or "-")))
        {
            var steps = 1 + words.Skip(index + 1).TakeWhile(next => next == "-").Count();
            foreach (var name in word.Split('+')) Play(timbre, Note.Parse(name), at + index * step, steps * step, volume);
        }

        return this;
    }

    /// <summary>A burst of filtered noise; each burst has its own grain.</summary>
    public Synthesiser Hiss(Noise noise, double at, double seconds, double volume) =>
        Add(new Hiss(noise, at, seconds, volume, seed: (uint)(events.Count + 1) * 2654435761u));

    /// <summary>Repeats everything after <paramref name="seconds"/>, each repeat <paramref name="feedback"/> times the one before.</summary>
    public Synthesiser Echo(double seconds, double feedback, double wet)
    {
        // At a feedback of 1 or more the repeats would never end.
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(feedback, 1);
        return With(new Echo(seconds, feedback, wet));
    }

    /// <summary>Places everything in a room; <paramref name="size"/> goes from 0, small, to 1, a hall.</summary>
    public Synthesiser Room(double wet, double size = 0.5) => With(new Room(wet, size));

    /// <summary>Takes away what lies below <paramref name="hertz"/>: the rumble, and any drift off centre.</summary>
    public Synthesiser HighPass(double hertz) => With(new HighPass(hertz));

    /// <summary>Everything, until the last note and its echoes have died away.</summary>
    public float[] Render()
    {
        var length = events.Select(sound => sound.FirstSample + sound.SampleCount).DefaultIfEmpty().Max() + effects.Sum(effect => effect.TailSamples);
        var samples = Mix(length);
        foreach (var effect in effects) effect.Apply(samples, loops: false);
        if (effects.Count > 0) FadeOut(samples);
        return samples;
    }

    /// <summary>A seamless loop: what rings on past its end, echoes too, is heard at its start.</summary>
    public float[] RenderLoop(double seconds)
    {
        var samples = new float[LoopLength(seconds)];
        RenderLoop(samples);
        return samples;
    }

    /// <summary>The loop of <see cref="RenderLoop(double)"/> added to <paramref name="samples"/>, which are as long as the loop and silent.</summary>
    public void RenderLoop(Span<float> samples)
    {
        MixInto(samples);
        foreach (var effect in effects) effect.Apply(samples, loops: true);
    }

    /// <summary>How many samples a loop of <paramref name="seconds"/> has.</summary>
    public static int LoopLength(double seconds) => Math.Max(1, ToSamples(seconds));

    internal static int ToSamples(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>The place in a loop of a sample counted from its start, before or after it.</summary>
    internal static int Wrap(int index, int length) => (index % length + length) % length;

    private Synthesiser Add(ISoundEvent sound)
    {
        events.Add(sound);
        return this;
    }

    private Synthesiser With(IEffect effect)
    {
        effects.Add(effect);
        return this;
    }

    private float[] Mix(int length)
    {
        var samples = new float[length];
        MixInto(samples);
        return samples;
    }

    private void MixInto(Span<float> samples)
    {
        var longest = events.Select(sound => sound.SampleCount).DefaultIfEmpty().Max();
        var (sound, levels) = (new float[longest], new float[longest]);
        foreach (var soundEvent in events)
        {
            var span = sound.AsSpan(0, soundEvent.SampleCount);
            span.Clear();
            soundEvent.Render(span, levels.AsSpan(0, span.Length));
            AddWrapped(samples, soundEvent.FirstSample, span);
        }
    }

    /// <summary>What runs past the end goes on from the start.</summary>
    private static void AddWrapped(Span<float> samples, int at, ReadOnlySpan<float> sound)
    {
        for (var done = 0; done < sound.Length;)
        {
            var start = Wrap(at + done, samples.Length);
            var count = Math.Min(sound.Length - done, samples.Length - start);
            for (var i = 0; i < count; i++) samples[start + i] += sound[done + i];
            done += count;
        }
    }

    private static void FadeOut(Span<float> samples)
    {
        var fade = Math.Min(samples.Length, ToSamples(EndFade));
        for (var i = 1; i <= fade; i++) samples[^i] *= (float)(i - 1) / fade;
    }
}
