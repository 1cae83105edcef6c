namespace Vorl;

/// <summary>A provider that holds its inputs from creation to destruction and publishes its value whenever one changes.</summary>
public abstract class ComputedProvider : DataProvider
{
    protected virtual DataBinding[] Inputs => [];

    public override void UpdateValue() => OnValueChanged(Value);

    protected override void OnCreated() => AddBindings(Inputs);

    protected override void OnDestroyed()
    {
        foreach (var input in Inputs) RemoveBinding(input);
    }

    /// <summary>For changes that no input reports; an inactive provider catches up when it is activated.</summary>
    protected void UpdateValueIfActive()
    {
        if (IsActiveAndEnabled) UpdateValue();
    }
}
