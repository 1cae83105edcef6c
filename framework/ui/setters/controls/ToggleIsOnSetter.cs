namespace Vorl;

/// <summary>Turns a toggle on while the bound flag is set.</summary>
public sealed class ToggleIsOnSetter : ComponentSingleSetter<Toggle, bool>
{
    protected override void OnValueChanged(bool newValue) => Target.IsOn = newValue;
}
