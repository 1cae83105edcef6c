namespace Vorl;

/// <summary>Carries one bound value into a view: the current one whenever it becomes active, and every change while it is.</summary>
public abstract class SingleSetter : DataBindingOperator
{
    // Made once, where each subscription would make a delegate: pooled views are shown and hidden all the time.
    private ValueChangedDelegate? heard;

    public DataBinding Data { get; set; } = new();

    private ValueChangedDelegate Heard => heard ??= OnObjectValueChanged;

    protected override void OnCreated() => AddBinding(Data);

    protected override void OnActivated()
    {
        base.OnActivated();
        if (!IsActiveAndEnabled) return;

        Data.ValueChanged += Heard;
        if (Data.IsInitialized) OnObjectValueChanged(Data.Value);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        Data.ValueChanged -= Heard;
    }

    protected abstract void OnObjectValueChanged(object? newValue);
}

/// <summary>A setter whose value is converted to one type; an empty value, or one that does not convert, arrives as the type's default.</summary>
public abstract class SingleSetter<T> : SingleSetter
{
    protected override void OnObjectValueChanged(object? newValue) => OnValueChanged(newValue is T typed ? typed : ConvertedValue(newValue)!);

    protected abstract void OnValueChanged(T newValue);

    private T? ConvertedValue(object? newValue)
    {
        try { return Data.GetValue<T>(); }
        catch (InvalidCastException error)
        {
            Log.Warning($"Couldn't convert new value '{newValue}' to type '{typeof(T).Name}', using default value: {error.Message}", this);
            return default;
        }
    }
}
