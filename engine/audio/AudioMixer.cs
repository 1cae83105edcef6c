namespace Vorl.Engine;

/// <summary>Mixes everything that plays into one stream, which the host's audio output pulls from its own thread.</summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;

    /// <summary>Fills the buffer with the next mono samples, from -1 to 1.</summary>
    public void Mix(Span<float> samples) => samples.Clear();
}
