namespace Zumbra;

/// <summary>Plays a sound when its popup comes up and another when it goes.</summary>
public sealed class PopupSounds : Component
{
    public string? Open { get; set; } = GameSounds.PopupOpen;
    public string? Close { get; set; } = GameSounds.PopupClose;

    protected override void OnActivated() => Play(Open);

    protected override void OnDeactivated() => Play(Close);

    private static void Play(string? sound)
    {
        if (sound is not null) SoundManager.PlaySound(sound);
    }
}
