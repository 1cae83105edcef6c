namespace Vorl;

/// <summary>Plays a sound for every value that reaches it.</summary>
public sealed class SoundOnChangePlayer : SingleSetter<object>
{
    public AudioClip? AudioClip { get; set; }

    protected override void OnValueChanged(object? newValue) => SoundManager.PlaySound(AudioClip);
}
