namespace Vorl.Engine;

/// <summary>A control that a click turns on and off.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    /// <summary>Raised for every change, by the player or by code.</summary>
    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get;
        set
        {
            if (field == value) return;

            ChangeLook(ref field, value);
            if (value && IsCreated) Group?.TurnOffOthers(this);
            if (field == value) ValueChanged?.Invoke(value);
        }
    }

    /// <summary>Active while the toggle is on.</summary>
    public ViewObject? Checkmark { get; set => ChangeLook(ref field, value); }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Remove(this);
            field = value;
            if (IsCreated) value?.Add(this);
        }
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsOperatedBy(pointer)) IsOn = !IsOn || Group is { AllowSwitchOff: false };
    }

    protected override void OnCreated() => Group?.Add(this);

    protected override void OnDestroyed() => Group?.Remove(this);

    protected override void Show()
    {
        base.Show();
        Checkmark?.SetActive(IsOn);
    }
}
