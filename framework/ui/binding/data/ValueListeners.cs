namespace Vorl;

/// <summary>Listeners that are passed the new value, and never an older one after a newer. Keep it in a field that is not read-only.</summary>
internal struct ValueListeners
{
    private Listeners<ValueChangedDelegate> listeners;
    private int version;

    public readonly bool IsEmpty => listeners.IsEmpty;

    public void Add(ValueChangedDelegate? listener) => listeners.Add(listener);

    public void Remove(ValueChangedDelegate? listener) => listeners.Remove(listener);

    /// <summary>A listener that throws is logged: a broken view must not stop a view model halfway through a change.</summary>
    public void Notify(object? value, object? source)
    {
        var current = ++version;
        foreach (var listener in listeners)
        {
            try { listener(value); }
            catch (Exception error) { Log.Exception(error, listener.Target as Component ?? source); }

            // The listener changed the value again, and everybody has heard of that already.
            if (version != current) return;
        }
    }
}
