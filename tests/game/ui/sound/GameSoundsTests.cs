namespace Zumbra.Tests;

public sealed class GameSoundsTests
{
    private const int Rate = AudioMixer.SampleRate;

    [Fact]
    public void Every_sound_of_the_game_is_short_soft_and_begins_and_ends_in_silence()
    {
        using var app = TestApp.Start();
        var clips = GameSounds.Effects.Select(effect => AudioClips.Load(effect.Name)).ToList();

        Assert.All(clips, clip =>
        {
            Assert.NotNull(clip);
            var samples = clip.Samples;
            Assert.InRange(clip.Seconds, 0.05, 1.2);
            Assert.InRange(Peak(samples), 0.05, 0.45);
            Assert.InRange(Math.Abs(samples[0]), 0, 1e-3);
            Assert.InRange(Peak(samples[^(Rate / 1000)..]), 0, Peak(samples) / 100);
            Assert.InRange(Math.Abs(Mean(samples)), 0, 1e-3);
        });
        var coin = Peak(AudioClips.Load(GameSounds.Coin)!.Samples);
        Assert.All(clips.Where(clip => clip!.Name != GameSounds.Coin), clip => Assert.True(Peak(clip!.Samples) > coin, $"{clip!.Name} should be louder than the coin, which is heard all the time."));
    }

    private static double Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0.0;
        foreach (var sample in samples) peak = Math.Max(peak, Math.Abs(sample));
        return peak;
    }

    private static double Mean(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var sample in samples) sum += sample;
        return sum / samples.Length;
    }
}
