namespace Vorl.Engine;

/// <summary>A sound: mono samples from -1 to 1. It never changes, so apps may share it.</summary>
public sealed class AudioClip
{
    private readonly Task<float[]> making;

    internal AudioClip(string name, Task<float[]> samples, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        (Name, making, SampleRate) = (name, samples, sampleRate);
    }

    public string Name { get; }
    public int SampleRate { get; }

    /// <summary>False while a worker is still making the samples. Played before that, it sounds as soon as they are there.</summary>
    public bool IsReady => making.IsCompleted;

    /// <summary>Empty until it is ready.</summary>
    public ReadOnlySpan<float> Samples => making.IsCompletedSuccessfully ? making.Result : [];

    public double Seconds => (double)Samples.Length / SampleRate;

    /// <summary>The clip keeps the array.</summary>
    public static AudioClip FromSamples(string name, float[] samples, int sampleRate = AudioMixer.SampleRate) =>
        new(name, Task.FromResult(samples), sampleRate);

    /// <summary>Reads a WAV file of 8 or 16 bit PCM; null for anything else.</summary>
    public static AudioClip? FromWave(string name, ReadOnlySpan<byte> file) =>
        WaveFile.Decode(file) is var (samples, sampleRate) ? FromSamples(name, samples, sampleRate) : null;

    public override string ToString() => Name;
}
