namespace Vorl.Engine;

/// <summary>A control that is clicked with the primary button.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public event Action? Clicked;

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsOperatedBy(pointer)) Clicked?.Invoke();
    }
}
