namespace Zumbra;

/// <summary>A popup that pops up with a sound when it shows, and goes with another when it closes.</summary>
public sealed class PopupSounds : Component
{
    protected override void OnActivated() => SoundManager.PlaySound(GameSounds.PopupOpen);

    protected override void OnDeactivated()
    {
        if (!ViewObject.IsDestroyed) SoundManager.PlaySound(GameSounds.PopupClose);
    }
}
