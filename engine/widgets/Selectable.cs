namespace Vorl.Engine;

/// <summary>The base of the controls: it knows whether it may be used and whether it is hovered over or pressed.</summary>
public class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private bool isHovered;

    public event Action<SelectableState>? StateChanged;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            if (IsActiveAndEnabled) RefreshState();
        }
    } = true;

    /// <summary>It is <see cref="Interactable"/> and no canvas group on or above it is locked.</summary>
    public bool IsInteractable => Interactable && !IsLockedByGroup();

    /// <summary>The primary button went down on it and is still held, wherever the pointer is now.</summary>
    public bool IsPressed { get; private set; }

    public SelectableState State { get; private set; }

    public virtual void OnPointerEnter(PointerEvent pointer) => SetPointerState(hovered: true, IsPressed);

    public virtual void OnPointerExit(PointerEvent pointer) => SetPointerState(hovered: false, IsPressed);

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (IsOperatedBy(pointer)) SetPointerState(hovered: true, pressed: true);
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        if (pointer.IsPrimary) SetPointerState(isHovered, pressed: false);
    }

    protected bool IsOperatedBy(PointerEvent pointer) => pointer.IsPrimary && IsInteractable;

    protected override void OnActivated() => RefreshState();

    // A group above may be locked, or the control moved under another, at any time.
    protected override void OnFrame() => RefreshState();

    protected override void OnDeactivated()
    {
        if (this is IKeyboardTarget target && Input.Focus == target) Input.SetFocus(null);
        SetPointerState(hovered: false, pressed: false);
    }

    private void SetPointerState(bool hovered, bool pressed)
    {
        (isHovered, IsPressed) = (hovered, pressed);
        RefreshState();
    }

    private void RefreshState()
    {
        var state = CurrentState();
        if (state == SelectableState.Disabled) IsPressed = false;
        if (state == State) return;

        State = state;
        StateChanged?.Invoke(state);
    }

    private SelectableState CurrentState()
    {
        if (!IsInteractable) return SelectableState.Disabled;

        // A button that the pointer has slid off will not click, and shows it; a dragged control stays in hand.
        if (IsPressed && (isHovered || this is IDragHandler)) return SelectableState.Pressed;
        return isHovered ? SelectableState.Hovered : SelectableState.Normal;
    }

    private bool IsLockedByGroup()
    {
        for (var view = ViewObject; view is not null; view = view.Parent)
        {
            foreach (var component in view.Components)
            {
                if (component is CanvasGroup { Enabled: true, Interactable: false }) return true;
            }
        }

        return false;
    }
}
