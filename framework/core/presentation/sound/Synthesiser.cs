namespace Vorl;

/// <summary>Collects notes on a time line and renders them to samples for <see cref="AudioClips.Register"/>. Times are in seconds.</summary>
public sealed class Synthesiser
{
    private const int SampleRate = AudioMixer.SampleRate;

    private readonly List<Tone> tones = [];

    /// <param name="glide">Semitones by which the pitch slides while the note is held.</param>
    public Synthesiser Play(Timbre timbre, Note note, double at, double seconds, double volume, double glide = 0)
    {
        tones.Add(new Tone(timbre, note, at, seconds, volume, glide));
        return this;
    }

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

    /// <summary>Everything, until the last note has died away.</summary>
    public float[] Render() => Mix(tones.Select(tone => tone.FirstSample + tone.SampleCount).DefaultIfEmpty().Max());

    /// <summary>A seamless loop: what rings on past its end is heard at its start.</summary>
    public float[] RenderLoop(double seconds) => Mix(Math.Max(1, ToSamples(seconds)));

    private static int ToSamples(double seconds) => (int)Math.Round(seconds * SampleRate);

    private float[] Mix(int length)
    {
        var samples = new float[length];
        foreach (var tone in tones)
        {
            foreach (var partial in tone.Timbre.Partials) tone.Add(partial, samples);
        }

        return samples;
    }

    private sealed record Tone(Timbre Timbre, Note Note, double At, double Seconds, double Volume, double Glide)
    {
        public int FirstSample { get; } = ToSamples(At);
        public int SampleCount { get; } = ToSamples(Seconds + Timbre.Envelope.Release);

        public void Add(Partial partial, float[] samples)
        {
            var turn = Math.Tau * Note.Frequency * partial.Ratio / SampleRate;
            var heldSamples = Seconds * SampleRate;
            var bend = Math.Pow(2, Glide / 12 / heldSamples);
            var fade = Math.Exp(-partial.Damping / SampleRate);
            var (phase, level) = (0.0, Volume * partial.Level);

            // Half a turn a sample is the highest pitch there is; above it the wave would fold back as a false note.
            for (var i = 0; i < SampleCount && turn < Math.PI; i++)
            {
                samples[(FirstSample + i) % samples.Length] += (float)(Math.Sin(phase) * level * Timbre.Envelope.LevelAt((double)i / SampleRate, Seconds));
                (phase, level) = (phase + turn, level * fade);
                if (i < heldSamples) turn *= bend;
            }
        }
    }
}
