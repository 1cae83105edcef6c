namespace Vorl;

/// <summary>Plays background music on its object's audio source, one piece at a time.</summary>
public sealed class MusicManager : Component
{
    private static readonly AppLocal<MusicManager?> current = new();

    public MusicManager() => current.Value = this;

    public static MusicManager? Instance => current.Value;

    public static void PlayMusic(string name) => PlayMusic(SoundManager.LoadOrWarn(name));

    /// <summary>Replaces what played before; null is silence.</summary>
    public static void PlayMusic(AudioClip? clip)
    {
        if (Instance?.ViewObject?.GetComponent<AudioSource>() is not { } source) return;

        source.Clip = clip;
        source.Play();
    }
}
