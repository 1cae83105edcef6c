namespace Vorl;

/// <summary>Holds the value of a bound member and announces its changes.</summary>
public class Property(object? value = null)
{
    private Listeners<ValueChangedDelegate> listeners;
    private object? boxed = value;

    // A typed holder has changed while nobody listened: its value is boxed when it is next read.
    private bool isBoxStale;

    /// <summary>Carries the old value; the new one is in place by then.</summary>
    public event ValueChangedDelegate? ValueChanged
    {
        add
        {
            RefreshBox();
            listeners.Add(value);
        }
        remove => listeners.Remove(value);
    }

    public object? Value
    {
        get
        {
            RefreshBox();
            return boxed;
        }
        set
        {
            var oldValue = Value;
            if (Equals(oldValue, value)) return;

            TakeBoxed(value);
            boxed = value;
            OnValueChanged(oldValue);
        }
    }

    protected void OnValueChanged(object? oldValue)
    {
        foreach (var listener in listeners) listener(oldValue);
    }

    /// <summary>For a holder that keeps its value unboxed: it has changed. A value that changes every frame and that nobody hears costs no box.</summary>
    private protected void OnUnboxedChange()
    {
        if (listeners.IsEmpty)
        {
            isBoxStale = true;
            return;
        }

        // A listener refreshed the box as it came, so this is the old value.
        var oldValue = boxed;
        boxed = BoxUnboxed();
        OnValueChanged(oldValue);
    }

    /// <summary>The unboxed value as an object.</summary>
    private protected virtual object? BoxUnboxed() => boxed;

    /// <summary>A holder that keeps its value unboxed takes an object set from outside.</summary>
    private protected virtual void TakeBoxed(object? value) { }

    private void RefreshBox()
    {
        if (!isBoxStale) return;

        boxed = BoxUnboxed();
        isBoxStale = false;
    }
}

/// <summary>A typed view of a <see cref="Property"/>; while empty it reads as the type's default.</summary>
public class Property<T> : Property
{
    // Asked first, so that a number is not boxed to be compared with null.
    private static readonly bool canBeNull = default(T) is null;

    private T current = default!;
    private bool isEmpty = true;

    public Property() { }

    public Property(T value) : base(Boxes.Of(value)) => (current, isEmpty) = (value, IsNull(value));

    public new T Value
    {
        get => isEmpty ? default! : current;
        set
        {
            if (isEmpty ? IsNull(value) : EqualityComparer<T>.Default.Equals(current, value)) return;

            (current, isEmpty) = (value, IsNull(value));
            OnUnboxedChange();
        }
    }

    private static bool IsNull(T value) => canBeNull && value is null;

    private protected override object? BoxUnboxed() => isEmpty ? null : Boxes.Of(current);

    private protected override void TakeBoxed(object? value) => (current, isEmpty) = value is null ? (default!, true) : ((T)value, false);
}
