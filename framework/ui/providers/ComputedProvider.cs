namespace Vorl;

/// <summary>A provider that binds its inputs when it is created and publishes its value whenever one changes.</summary>
public abstract class ComputedProvider : DataProvider
{
    protected virtual DataBinding[] Inputs => [];

    protected override void UpdateValue() => OnValueChanged(Value);

    protected override void OnCreated() => AddBindings(Inputs);

    /// <summary>For changes that no input reports; an inactive provider catches up when it is activated.</summary>
    protected void UpdateValueIfActive()
    {
        if (IsActiveAndEnabled) UpdateValue();
    }
}
