namespace Vorl;

/// <summary>What the music setters share.</summary>
internal static class AudioSourceExtensions
{
    /// <summary>Starts the clip, unless it is the one that is playing.</summary>
    public static void KeepPlaying(this AudioSource source, AudioClip clip)
    {
        source.Clip = clip;
        if (!source.IsPlaying) source.Play();
    }
}
