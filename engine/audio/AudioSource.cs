namespace Vorl.Engine;

/// <summary>Plays its clip and any number of one-shots. It is silent while inactive, and being deactivated stops everything.</summary>
public sealed class AudioSource : Component
{
    private AudioMixer? mixer;

    /// <summary>What <see cref="Play"/> plays; changing it stops the one before.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value) mixer?.Stop(this, includingOneShots: false);
            field = value;
        }
    }

    public bool Loop { get; set; }

    /// <summary>From 0 to 1; what is playing follows it.</summary>
    public float Volume { get; set => field = value > 0 ? Math.Min(value, 1) : 0; } = 1;

    /// <summary>A muted source goes on playing unheard.</summary>
    public bool Mute { get; set; }

    /// <summary>Whether <see cref="Clip"/> is playing; one-shots do not count.</summary>
    public bool IsPlaying => mixer?.IsPlayingClipOf(this) ?? false;

    internal float Gain => Mute ? 0 : Volume;

    /// <summary>Plays <see cref="Clip"/> from its start.</summary>
    public void Play()
    {
        mixer?.Stop(this, includingOneShots: false);
        if (Clip is not null) Start(new Voice(this, Clip, isOneShot: false, volume: 1));
    }

    /// <summary>Plays the clip once, over whatever else is playing.</summary>
    public void PlayOneShot(AudioClip clip, float volume = 1) => Start(new Voice(this, clip, isOneShot: true, volume));

    /// <summary>Stops the clip and the one-shots.</summary>
    public void Stop() => mixer?.Stop(this, includingOneShots: true);

    protected override void OnDeactivated() => Stop();

    protected override void OnDestroyed() => Stop();

    // Another component's first hooks may play before this one has been activated.
    private void Start(Voice voice)
    {
        if (!Enabled || IsDestroyed || ViewObject is not { ActiveInHierarchy: true, Scene: { } scene }) return;

        mixer = scene.App.Audio;
        mixer.Start(voice);
    }
}
