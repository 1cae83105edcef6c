/*
 * Renders short sounds and compares them with figures worked out apart from the synthesiser. A
 * pure note is checked sample by sample against its formula, a hiss by counting zero crossings,
 * and a loop against a single rendering folded onto itself.
 */
namespace Zumbra.Tests;

public sealed class SynthesiserTests
{
    private const int Rate = AudioMixer.SampleRate;

    [Fact]
    public void A_note_is_a_true_sine_that_fades_under_its_envelope()
    {
        var envelope = new Envelope(0.01, 0.2, 0.5, 0.05);
        var samples = new Synthesiser().Play(new Timbre(envelope, new Partial(1, 1, Damping: 3)), Note.Parse("A4"), at: 0, seconds: 0.3, volume: 0.5).Render();

        // 0.3 seconds held plus the envelope's closing 0.05 make 0.35 seconds, which is 15435
        // samples at 44100 a second.
        Assert.Equal(15435, samples.Length);
        Assert.All(samples.Index(), entry =>
        {
            var time = (double)entry.Index / Rate;
            var expected = 0.5 * Math.Exp(-3 * time) * envelope.LevelAt(time, 0.3) * Math.Sin(Math.Tau * 440 * time);
            Assert.Equal(expected, entry.Item, 1e-5);
        });
    }

    [Fact]
    public void A_hiss_sounds_in_its_band_and_follows_it_as_it_slides()
    {
        var noise = new Noise(new Envelope(0.001, 1, 1, 0.01), FromHertz: 500, ToHertz: 4000, Sharpness: 4);
        var samples = new Synthesiser().Hiss(noise, at: 0, seconds: 1, volume: 1).Render();

        // Noise in a narrow band crosses zero about twice for every period of the band's centre.
        Assert.InRange(Crossings(samples.AsSpan(0, Rate / 10)), 80, 150);
        // At the full 4000 Hz a tenth of a second would give 800 crossings; the centre is still
        // climbing here, so fewer must pass too.
        Assert.InRange(Crossings(samples.AsSpan(Rate * 9 / 10, Rate / 10)), 550, 900);
        Assert.InRange(samples.Max(Math.Abs), 0.05, 1);
    }

    /// <summary>What rings on past the loop's end, the effect's tail too, comes round to its start as often as it lasts.</summary>
    [Theory]
    [InlineData("echo")]
    [InlineData("room")]
    [InlineData("high pass")]
    public void An_effect_rings_on_across_the_seam_of_a_loop(string effect)
    {
        Synthesiser Make()
        {
            var synthesiser = new Synthesiser().Melody(Timbre.Bell, ". C5 G4", step: 0.3, volume: 0.5);
            return effect switch { "echo" => synthesiser.Echo(0.25, feedback: 0.5, wet: 0.5), "room" => synthesiser.Room(wet: 0.5, size: 1), _ => synthesiser.HighPass(200) };
        }

        var (once, loop) = (Make().Render(), Make().RenderLoop(1));
        // A sound shorter than the loop would make Folded return the plain sample, and the seam
        // would go untested.
        Assert.True(once.Length > Rate, "The sound should outlast the loop.");
        Assert.All(loop.Index(), entry => Assert.Equal(Folded(once, entry.Index), entry.Item, 2e-3));
    }

    /// <summary>
    /// Adds up the samples that fall on one place of a one-second loop: at a rate of 44100, index
    /// 100 takes samples 100, 44200, 88300 and so on while the sound lasts.
    /// </summary>
    private static double Folded(float[] once, int index)
    {
        var sum = 0.0;
        for (var at = index; at < once.Length; at += Rate) sum += once[at];
        return sum;
    }

    /// <summary>
    /// Zero counts as positive, so -1, 0, 1 is one crossing and silence has none.
    /// </summary>
    private static int Crossings(ReadOnlySpan<float> samples)
    {
        var count = 0;
        for (var i = 1; i < samples.Length; i++) count += samples[i - 1] < 0 && samples[i] >= 0 || samples[i - 1] >= 0 && samples[i] < 0 ? 1 : 0;
        return count;
    }
}
