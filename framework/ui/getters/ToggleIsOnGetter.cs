namespace Vorl;

/// <summary>Writes whether a toggle is on to the view model on every change.</summary>
public sealed class ToggleIsOnGetter : ComponentSingleGetter<Toggle, bool>
{
    protected override void AddListener(Toggle target) => target.ValueChanged += OnTargetValueChanged;

    protected override bool GetValue(Toggle target) => target.IsOn;

    protected override void RemoveListener(Toggle target) => target.ValueChanged -= OnTargetValueChanged;
}
