namespace Vorl;

/// <summary>Calls its method when a button is clicked, then plays the click.</summary>
public class ButtonClickCommand : UIEventCommand<Button>
{
    public bool PlaySound { get; set; } = true;

    protected override UIEvent<Action> GetEvent(Button target) => new(handler => target.Clicked += handler, handler => target.Clicked -= handler);

    protected override void OnEvent()
    {
        InvokeCommand();
        if (PlaySound) SoundManager.PlaySound(InterfaceSounds.ButtonClick);
    }
}
