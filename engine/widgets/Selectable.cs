namespace Vorl.Engine;

/// <summary>The base of the controls: it knows whether it may be used and whether it is hovered over or pressed.</summary>
public class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private bool isHovered;

    public event Action<SelectableState>? StateChanged;

    public bool Interactable { get; set => ChangeLook(ref field, value); } = true;

    /// <summary>Shows the sprite of the current state, as long as there is a <see cref="NormalSprite"/>.</summary>
    public Image? TargetImage { get; set => ChangeLook(ref field, value); }

    /// <summary>Also stands in for every state that has no sprite of its own.</summary>
    public Sprite? NormalSprite { get; set => ChangeLook(ref field, value); }

    public Sprite? HoveredSprite { get; set => ChangeLook(ref field, value); }
    public Sprite? PressedSprite { get; set => ChangeLook(ref field, value); }
    public Sprite? DisabledSprite { get; set => ChangeLook(ref field, value); }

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

    /// <summary>Stores a setting and shows it, unless the control is inactive: then that waits for its activation.</summary>
    protected void ChangeLook<T>(ref T setting, T value)
    {
        setting = value;
        if (IsActiveAndEnabled) Show();
    }

    /// <summary>Brings the control's parts in line with its settings.</summary>
    protected virtual void Show()
    {
        RefreshState();
        ShowSprite();
    }

    protected override void OnActivated() => Show();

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
        ShowSprite();
        StateChanged?.Invoke(state);
    }

    private void ShowSprite()
    {
        if (TargetImage is null || NormalSprite is null) return;

        TargetImage.Sprite = State switch
        {
            SelectableState.Hovered => HoveredSprite,
            SelectableState.Pressed => PressedSprite,
            SelectableState.Disabled => DisabledSprite,
            _ => null,
        } ?? NormalSprite;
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
