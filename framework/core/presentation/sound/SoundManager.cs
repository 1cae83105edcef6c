/*
 * Routes a sound by name or clip to the audio source beside the manager constructed last, and
 * remembers by clip name when each was last let through, so that quick repeats are dropped.
 */
namespace Vorl;

/// <summary>Plays short sounds on its object's audio source. Different sounds overlap freely; the same one never piles up.</summary>
public sealed class SoundManager : Component
{
    public const float TIME_BETWEEN_SOUNDS = 0.05f;

    private static readonly AppLocal<SoundManager?> current = new();
    private static readonly AppLocal<Dictionary<string, double>> lastPlayedMap = new(() => []);

    public SoundManager() => current.Value = this;

    public static SoundManager? Instance => current.Value;

    public static void PlaySound(string name) => PlaySound(LoadOrWarn(name));

    public static void PlaySound(AudioClip? clip)
    {
        if (clip is null || Instance is not { IsActiveAndEnabled: true } manager || WasJustPlayed(clip)) return;

        manager.GetComponent<AudioSource>()?.PlayOneShot(clip);
        // Dropped requests return before this, so they do not prolong the wait.
        lastPlayedMap.Value[clip.Name] = Time.SinceStart;
    }

    /// <summary>
    /// MusicManager loads through this too: there null stops the music, here it plays nothing.
    /// </summary>
    internal static AudioClip? LoadOrWarn(string name)
    {
        var clip = AudioClips.Load(name);
        if (clip is null) Log.Warning("Sound not found: " + name);
        return clip;
    }

    /// <summary>
    /// Played at 1.00, a clip is refused at 1.04 and heard at 1.06.
    /// </summary>
    private static bool WasJustPlayed(AudioClip clip) =>
        lastPlayedMap.Value.TryGetValue(clip.Name, out var playedAt) && Time.SinceStart - playedAt <= TIME_BETWEEN_SOUNDS;
}
