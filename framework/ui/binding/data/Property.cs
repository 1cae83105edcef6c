namespace Vorl;

/// <summary>Holds the value of a bound member and announces its changes.</summary>
public class Property(object? value = null)
{
    private Listeners<ValueChangedDelegate> listeners;

    /// <summary>Carries the old value; the new one is in place by then.</summary>
    public event ValueChangedDelegate? ValueChanged { add => listeners.Add(value); remove => listeners.Remove(value); }

    public object? Value
    {
        get;
        set
        {
            if (Equals(field, value)) return;

            var oldValue = field;
            field = value;
            OnValueChanged(oldValue);
        }
    } = value;

    protected void OnValueChanged(object? oldValue)
    {
        foreach (var listener in listeners) listener(oldValue);
    }
}

/// <summary>A typed view of a <see cref="Property"/>; while empty it reads as the type's default.</summary>
public class Property<T> : Property
{
    public Property() { }

    public Property(T value) : base(Boxes.Of(value)) { }

    public new T Value
    {
        get => base.Value is { } stored ? (T)stored : default!;
        set
        {
            if (base.Value is T stored && EqualityComparer<T>.Default.Equals(stored, value)) return;
            base.Value = Boxes.Of(value);
        }
    }
}
