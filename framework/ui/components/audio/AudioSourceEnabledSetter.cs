namespace Vorl;

/// <summary>Plays a piece of music while the bound flag is set.</summary>
public sealed class AudioSourceEnabledSetter : ComponentSingleSetter<AudioSource, bool>
{
    public AudioClip? Music { get; set; }

    protected override void OnValueChanged(bool newValue)
    {
        if (Music is null) return;

        if (newValue) Target.KeepPlaying(Music);
        else if (Target.IsPlaying) Target.Stop();
    }
}
