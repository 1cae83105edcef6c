namespace Vorl;

/// <summary>Calls its method when its button is clicked with the right mouse button.</summary>
public sealed class RightClickCommand : UIEventCommand<Button>, IPointerClickHandler
{
    public event Action? RightClick;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.IsPrimary) return;

        RightClick?.Invoke();
        SoundManager.PlaySound(InterfaceSounds.ButtonClick);
    }

    protected override UIEvent<Action> GetEvent(Button target) => new(handler => RightClick += handler, handler => RightClick -= handler);
}
