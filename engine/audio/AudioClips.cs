namespace Vorl.Engine;

/// <summary>The current app's sounds by name: those it makes in code, then the WAV files of its content.</summary>
public static class AudioClips
{
    private static readonly AppLocal<Dictionary<string, Lazy<AudioClip?>>> clips = new(() => []);

    /// <summary>The same clip every time; null when there is none. A file may lie in any folder and is named without ".wav".</summary>
    public static AudioClip? Load(string name) => (clips.Value.GetValueOrDefault(name) ?? AddFile(name)).Value;

    /// <summary>Names a sound made in code. The function runs once, on a worker, when the clip is first loaded.</summary>
    public static void Register(string name, Func<float[]> synthesise, int sampleRate = AudioMixer.SampleRate) =>
        clips.Value[name] = new(() => new AudioClip(name, Device.Workers.Run(() => SynthesiseOrSilence(name, synthesise)), sampleRate));

    private static Lazy<AudioClip?> AddFile(string name) => clips.Value[name] = new(ReadFile(name));

    private static AudioClip? ReadFile(string name)
    {
        var path = Device.Resources.List("").FirstOrDefault(path => $"/{path}".EndsWith($"/{name}.wav", StringComparison.Ordinal));
        return path is null ? null : AudioClip.FromWave(name, Device.Resources.ReadBytes(path));
    }

    private static float[] SynthesiseOrSilence(string name, Func<float[]> synthesise)
    {
        try { return synthesise(); }
        catch (Exception error)
        {
            Log.Exception(error, name);
            return [];
        }
    }
}
