namespace Zumbra;

/// <summary>Plays a sound of its choosing when its view comes up and another when it goes; none for silence.</summary>
public sealed class ShowSounds : Component
{
    public string? Open { get; set; } = GameSounds.PopupOpen;
    public string? Close { get; set; } = GameSounds.PopupClose;

    protected override void OnActivated() => Play(Open);

    protected override void OnDeactivated()
    {
        if (!ViewObject.IsDestroyed) Play(Close);
    }

    private static void Play(string? sound)
    {
        if (sound is not null) SoundManager.PlaySound(sound);
    }
}
