/*
 * Adds one clip to the mixer's output, stepping through its samples at the clip's own rate while
 * its gain follows the source's. AddTo resamples what can be heard and only skips ahead while
 * silent; the mixer also calls Skip directly when no output pulls. Both advance the position, by
 * which HasEnded tells the mixer to drop the voice.
 */
namespace Vorl.Engine;

/// <summary>One playing of a clip. The mixer's lock guards it.</summary>
internal sealed class Voice(AudioSource source, AudioClip clip, bool isOneShot, float volume)
{
    /// <summary>A jump in loudness would click, so a change is spread over up to 5 ms.</summary>
    private const float GainStep = 200f / AudioMixer.SampleRate;

    /// <summary>
    /// Counts in clip samples, with a fraction: a 22050 Hz clip moves 0.5 per output sample, and
    /// position 0.5 blends samples 0 and 1 equally.
    /// </summary>
    private double position;
    private float gain = source.Gain;

    public AudioSource Source => source;
    public AudioClip Clip => clip;
    public bool IsOneShot => isOneShot;
    public float Loudness => source.Gain * volume;
    /// <summary>
    /// A clip still being made has no samples, so the length alone would end it at once; one whose
    /// making failed is ready and empty, and ends.
    /// </summary>
    public bool HasEnded => clip.IsReady && position >= clip.Samples.Length;

    private bool Loops => !isOneShot && source.Loop;

    public void AddTo(Span<float> output)
    {
        var targetGain = source.Gain;
        if (gain == 0 && targetGain == 0) Skip((double)output.Length / AudioMixer.SampleRate);
        else Resample(output, targetGain);
    }

    public void Skip(double seconds)
    {
        var length = clip.Samples.Length;
        if (length > 0) MoveOn(seconds * clip.SampleRate, length, Loops);
        gain = source.Gain;
    }

    private void Resample(Span<float> output, float targetGain)
    {
        var samples = clip.Samples;
        var (step, loops) = ((double)clip.SampleRate / AudioMixer.SampleRate, Loops);
        for (var i = 0; i < output.Length && position < samples.Length; i++)
        {
            var index = (int)position;
            var next = index + 1 < samples.Length ? samples[index + 1] : loops ? samples[0] : 0;
            gain += Math.Clamp(targetGain - gain, -GainStep, GainStep);
            output[i] += float.Lerp(samples[index], next, (float)(position - index)) * gain * volume;
            MoveOn(step, samples.Length, loops);
        }
    }

    private void MoveOn(double by, int length, bool loops)
    {
        position += by;
        if (loops && position >= length) position %= length;
    }
}
