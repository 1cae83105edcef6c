namespace Vorl;

/// <summary>An operator that computes a value, which other bindings take as their input.</summary>
public abstract class DataProvider : DataBindingOperator
{
    private ValueListeners listeners;

    public event ValueChangedDelegate? ValueChanged { add => listeners.Add(value); remove => listeners.Remove(value); }

    public abstract object? Value { get; }

    /// <summary>A binding came before the provider was ready and still has no value.</summary>
    internal bool IsAwaited { get; set; }

    /// <summary>Computes the value again and publishes it; some providers publish at other times instead.</summary>
    protected abstract void UpdateValue();

    protected override void OnBindingValuesChanged()
    {
        UpdateValue();

        // Otherwise it would depend on the order of creation whether a provider that seldom publishes is ever read.
        if (IsAwaited && IsInitialized) OnValueChanged(Value);
    }

    protected void OnValueChanged(object? newValue)
    {
        IsAwaited = false;
        listeners.Notify(newValue, this);
    }
}
