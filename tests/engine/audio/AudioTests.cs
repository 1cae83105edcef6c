/*
 * Checks sound from wave bytes to mixed samples without a sound device. Each test gets its own
 * headless app with one source in the scene. Clips come from wave files, from samples or from
 * registered makers; the source plays them, and Pull takes the mixer's output as a device would.
 * Stepping the app moves time on by itself, so sounds must also end when nobody pulls.
 */
using CsCheck;

namespace Zumbra.Tests;

public sealed class AudioTests : IDisposable
{
    private readonly HeadlessApp app = HeadlessApp.Start();
    private readonly AudioSource source = new();

    public AudioTests() => app.Scene.Add(new ViewObject("Speaker", source));

    public void Dispose() => app.Dispose();

    /// <summary>
    /// At 100 samples a second, the level is held for the given number of seconds.
    /// </summary>
    private static AudioClip Steady(float level, int seconds = 1) => AudioClip.FromSamples("Steady", [.. Enumerable.Repeat(level, 100 * seconds)], 100);

    /// <summary>
    /// Builds a small 8000 Hz file. The "note" chunk is one byte long with a padding byte after it,
    /// so a reader that forgets the padding misses "fmt ". Byte rate and block size are left at
    /// zero and have to be worked out from channels and bits. The data length fits in one byte,
    /// which limits the data to 255 bytes.
    /// </summary>
    private static byte[] Wave(byte channels, byte bits, params byte[] data) =>
    [
        .. "RIFF\0\0\0\0WAVE"u8, .. "note"u8, 1, 0, 0, 0, 7, 0,
        .. "fmt "u8, 16, 0, 0, 0, 1, 0, channels, 0, 0x40, 0x1F, 0, 0, 0, 0, 0, 0, 0, 0, bits, 0,
        .. "data"u8, (byte)data.Length, 0, 0, 0, .. data,
    ];

    private float[] Pull(int count)
    {
        var samples = new float[count];
        app.App.Audio.Mix(samples);
        return samples;
    }

    [Fact]
    public void WaveFilesAreFoundInAnyFolderAndDecodedToMono()
    {
        app.Device.Resources = new Content
        {
            ["sound/BigClick.wav"] = Wave(1, 24, 1, 2, 3),
            ["sound/ui/Click.wav"] = Wave(1, 8, 128, 192, 0),
            ["Stereo.wav"] = Wave(2, 16, 0, 0x40, 0, 0, 0, 0x80, 0, 0x80),
        };

        // In 8 bits, 128 is silence: 192 gives 64 / 128 = 0.5, and 0 gives -1.
        Assert.Equal([0, 0.5f, -1], AudioClips.Load("Click")!.Samples.ToArray());
        // Left 0.5 and right 0 average to 0.25, and two channels at the lowest value stay at -1.
        Assert.Equal([0.25f, -1], AudioClips.Load("Stereo")!.Samples.ToArray());
        Assert.Equal(8000, AudioClips.Load("Click")!.SampleRate);
        Assert.Same(AudioClips.Load("Click"), AudioClips.Load("Click"));
        // The file is there but has 24 bits, which is not decoded. It also shows that "Click" is
        // matched as a whole name, not as the end of "BigClick".
        Assert.Null(AudioClips.Load("BigClick"));
        Assert.Null(AudioClips.Load("Missing"));
    }

    [Fact]
    public void ADamagedWaveFileNeverThrows()
    {
        var whole = Wave(2, 16, 1, 2, 3, 4, 5, 6, 7, 8);
        // One byte is changed and the end cut at random, 5000 times. Eight data bytes can never
        // yield more than eight samples.
        Gen.Select(Gen.Int[0, whole.Length - 1], Gen.Byte, Gen.Int[0, whole.Length]).Sample((index, value, length) =>
        {
            var damaged = whole.ToArray();
            damaged[index] = value;
            return AudioClip.FromWave("Damaged", damaged.AsSpan(0, length)) is null or { Samples.Length: <= 8 };
        }, iter: 5000);
    }

    [Fact]
    public void ALoopIsResampledFollowsMuteAndStopsWithItsObject()
    {
        (source.Clip, source.Loop, source.Volume) = (AudioClip.FromSamples("Saw", [0, 1], AudioMixer.SampleRate / 2), true, 0.5f);
        source.Play();
        // At half the mixer's rate, every second output falls between two samples. After the 1 the
        // value heads back to 0, so the loop blends its end into its start, all at half volume.
        Assert.Equal([0, 0.25f, 0.5f, 0.25f, 0, 0.25f], Pull(6));

        source.Mute = true;
        // The first 300 samples are left out, which allows the sound to fade instead of stopping
        // dead. A muted source goes on playing.
        Assert.All(Pull(400)[300..], sample => Assert.Equal(0, sample));
        Assert.True(source.IsPlaying);

        source.ViewObject.SetActive(false);
        // On a hidden object, Play has no effect.
        source.Play();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ABurstOfOneShotsIsBoundedSparesTheMusicAndEndsWithoutAnOutput()
    {
        var heard = 0;
        app.App.Audio.Played += _ => heard++;
        (source.Clip, source.Loop) = (Steady(0.1f), true);
        source.Play();
        for (var i = 0; i < 100; i++) source.PlayOneShot(Steady(0.9f));

        // All 101 sounds are announced, even those that get no voice under the limit.
        Assert.Equal((101, AudioMixer.MaxVoices), (heard, app.App.Audio.VoiceCount));
        // Many voices at 0.9 add up to far more than 1, so the mix has to be held at that bound.
        Assert.All(Pull(10), sample => Assert.InRange(sample, 0.9f, 1));

        // Nothing is pulled during these two seconds, yet the one-second shots end. The loop was
        // not pushed out by the burst.
        app.Run(2);
        Assert.Equal((1, true), (app.App.Audio.VoiceCount, source.IsPlaying));
    }

    [Fact]
    public void AClipThatIsStillBeingMadeSoundsWhenItIsReady()
    {
        var samples = new TaskCompletionSource<float[]>();
        source.PlayOneShot(new AudioClip("Slow", samples.Task, AudioMixer.SampleRate));
        app.Run(1);
        // While its samples are pending, the sound is silent and does not use up its time; it
        // later begins with its first sample.
        Assert.Equal([0, 0], Pull(2));

        samples.SetResult([0.5f]);
        Assert.Equal([0.5f, 0], Pull(2));
    }

    [Fact]
    public void RegisteredClipsAreMadeOnceOnFirstUseAndAFailureIsSilence()
    {
        var made = 0;
        // The counter shows how often the maker runs: not at registration, and once for two loads.
        AudioClips.Register("Beep", () => new float[++made]);
        AudioClips.Register("Broken", () => throw new InvalidOperationException("no tune"));
        Assert.Equal(0, made);

        Assert.Same(AudioClips.Load("Beep"), AudioClips.Load("Beep"));
        (source.Clip, source.Loop) = (AudioClips.Load("Broken"), true);
        source.Play();
        // The failure surfaces when the clip is used: the step stops the source and logs the error
        // once, although the source loops.
        app.Step();

        Assert.Equal((1, false), (made, source.IsPlaying));
        Assert.Contains("no tune", Assert.Single(app.Log.Errors));
    }

    private sealed class Content : Dictionary<string, byte[]>, IResources
    {
        public byte[]? ReadBytes(string name) => this.GetValueOrDefault(name);

        public string? ReadText(string name) => null;

        public IReadOnlyList<string> List(string folder) => [.. Keys];
    }
}
