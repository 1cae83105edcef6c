namespace Vorl;

/// <summary>Shows a view while the bound flag differs from <see cref="Invert"/>. It may sit on the view that it hides.</summary>
public sealed class ActiveSetter : ViewSingleSetter<bool>
{
    private bool hasHiddenItself;

    public bool Invert { get; set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        Data.ValueChanged += OnValueChangedWhileHidden;
    }

    protected override void OnValueChanged(bool newValue)
    {
        var active = newValue != Invert;
        hasHiddenItself = !active && ViewObject.IsWithin(Target);
        Target.SetActive(active);
    }

    // An inactive setter hears nothing, so one that hid itself would never show its view again.
    private void OnValueChangedWhileHidden(object? newValue)
    {
        if (hasHiddenItself && Enabled) OnObjectValueChanged(newValue);
    }
}
