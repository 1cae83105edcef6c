/*
 * Loads the game's clips in a started test app and measures their samples. The effects are judged
 * by length, peak, quiet ends and offset from zero, and the music also by how smoothly its last
 * sample runs into its first. Peak, Mean and Rms supply the figures, and Rate turns counts of
 * samples into seconds.
 */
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
            // The last millisecond may reach a hundredth of the clip's own peak: a clip that peaks
            // at 0.3 must end below 0.003, or its end would click.
            Assert.InRange(Peak(samples[^(Rate / 1000)..]), 0, Peak(samples) / 100);
            Assert.InRange(Math.Abs(Mean(samples)), 0, 1e-3);
        });
        var coin = Peak(AudioClips.Load(GameSounds.Coin)!.Samples);
        Assert.All(clips.Where(clip => clip!.Name != GameSounds.Coin), clip => Assert.True(Peak(clip!.Samples) > coin, $"{clip!.Name} should be louder than the coin, which is heard all the time."));
    }

    [Fact]
    public void The_music_plays_for_over_half_a_minute_and_loops_without_a_seam()
    {
        using var app = TestApp.Start();
        var music = AudioClips.Load(GameSounds.Music)!.Samples.ToArray();

        Assert.InRange(music.Length / (double)Rate, 30, 120);
        Assert.InRange(Peak(music), 0.1, 0.4);
        Assert.InRange(Math.Abs(Mean(music)), 0, 1e-4);

        // Round the seam the wave bends no more than it mostly does elsewhere, and it neither fades out nor in.
        var bends = new float[music.Length - 2];
        // The second difference is zero on a straight line and large at a jump: 0, 0.1, 0.2 gives
        // 0, but 0, 0.1, 0.5 gives 0.3.
        for (var i = 0; i < bends.Length; i++) bends[i] = Math.Abs(music[i + 2] - 2 * music[i + 1] + music[i]);
        Array.Sort(bends);
        // Taking the 99th percentile rather than the maximum keeps a few sharp spots in the music
        // from loosening the limit for the seam.
        var usualBend = bends[(int)(bends.Length * 0.99)];
        // Two triples of neighbours straddle the seam: the last two samples with the first, and
        // the last with the first two.
        Assert.InRange(Math.Abs(music[0] - 2 * music[^1] + music[^2]), 0, usualBend);
        Assert.InRange(Math.Abs(music[1] - 2 * music[0] + music[^1]), 0, usualBend);
        Assert.InRange(Rms(music.AsSpan(0, Rate)) / Rms(music.AsSpan(music.Length - Rate)), 0.5, 2);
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

    /// <summary>
    /// Follows sustained loudness, which a lone high sample hardly moves, so it suits comparing the
    /// first second with the last.
    /// </summary>
    private static double Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var sample in samples) sum += sample * sample;
        return Math.Sqrt(sum / samples.Length);
    }
}
