namespace Vorl.Engine;

/// <summary>Mixes everything that plays into one stream, which the host's audio output pulls from its own thread.</summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;
    public const int MaxVoices = 24;

    /// <summary>Up to here the sum is left as it is; above, it is bent towards 1.</summary>
    private const float Knee = 0.75f;

    /// <summary>An output that has not pulled for so many seconds is taken to be gone.</summary>
    private const double OutputPatience = 0.5;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = new(MaxVoices);
    private bool wasPulled;
    private double sincePull = double.PositiveInfinity;

    /// <summary>A clip starts that can be heard, its source being neither muted nor turned down. Raised on the main thread.</summary>
    public event Action<AudioClip>? Played;

    /// <summary>Everything goes on playing unheard, whatever the sources' own settings, which stay as they are.</summary>
    public bool Muted { get; set; }

    public int VoiceCount
    {
        get { lock (gate) return voices.Count; }
    }

    /// <summary>Fills the buffer with the next mono samples, from -1 to 1.</summary>
    public void Mix(Span<float> samples)
    {
        samples.Clear();
        lock (gate)
        {
            wasPulled = true;
            if (voices.Count == 0) return;

            foreach (var voice in voices) voice.AddTo(samples);
            DropEnded();
        }

        if (Muted) samples.Clear();
        foreach (ref var sample in samples) sample = SoftClip(sample);
    }

    /// <summary>Without an output, sounds run by frame time, so that they still end.</summary>
    internal void Advance(double seconds)
    {
        lock (gate)
        {
            (sincePull, wasPulled) = (wasPulled ? 0 : sincePull + seconds, false);
            if (sincePull < OutputPatience) return;

            foreach (var voice in voices) voice.Skip(seconds);
            DropEnded();
        }
    }

    internal void Start(Voice voice)
    {
        lock (gate)
        {
            if (voices.Count == MaxVoices) DropOldest();
            voices.Add(voice);
        }

        if (voice.Loudness > 0 && !Muted) Played?.Invoke(voice.Clip);
    }

    internal void Stop(AudioSource source, bool includingOneShots)
    {
        lock (gate) voices.RemoveAll(voice => voice.Source == source && (includingOneShots || !voice.IsOneShot));
    }

    internal bool IsPlayingClipOf(AudioSource source)
    {
        lock (gate)
        {
            foreach (var voice in voices)
            {
                if (voice.Source == source && !voice.IsOneShot) return true;
            }

            return false;
        }
    }

    private void DropEnded() => voices.RemoveAll(static voice => voice.HasEnded);

    /// <summary>One-shots give way first: a burst of them must not end the music.</summary>
    private void DropOldest() => voices.RemoveAt(Math.Max(0, voices.FindIndex(static voice => voice.IsOneShot)));

    private static float SoftClip(float sample)
    {
        var excess = MathF.Abs(sample) - Knee;
        if (excess <= 0) return sample;

        return float.IsNaN(sample) ? 0 : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
    }
}
