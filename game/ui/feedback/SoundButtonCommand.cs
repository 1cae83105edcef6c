namespace Zumbra;

/// <summary>A button's command that answers with a sound of its own instead of the click, such as a tab's.</summary>
public sealed class SoundButtonCommand : ButtonClickCommand
{
    public string Sound { get; set; } = GameSounds.Tab;

    protected override void OnEvent()
    {
        InvokeCommand();
        SoundManager.PlaySound(Sound);
    }
}
