namespace Vorl;

/// <summary>Enables a component while the bound flag is set.</summary>
public sealed class BehaviourEnabledSetter : ComponentSingleSetter<Component, bool>
{
    protected override void OnCreated()
    {
        Target ??= ViewObject.Components.FirstOrDefault(component => component != this)!;
        base.OnCreated();
    }

    protected override void OnValueChanged(bool newValue) => Target.Enabled = newValue;
}
