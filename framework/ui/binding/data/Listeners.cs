namespace Vorl;

/// <summary>
/// The listeners of one event. Unlike with a plain event, one that is removed during a notification is no longer told.
/// One that is added during a notification hears the next. Keep it in a field that is not read-only.
/// </summary>
internal struct Listeners<T> where T : Delegate
{
    // Replaced on every change, so a running notification keeps its own array.
    private Entry[]? entries;

    public readonly bool IsEmpty => entries is null;

    public void Add(T? listener)
    {
        if (listener is not null) entries = [.. entries.AsSpan(), new Entry { Listener = listener }];
    }

    public void Remove(T? listener)
    {
        var all = entries.AsSpan();
        for (var i = all.Length - 1; i >= 0; i--)
        {
            if (!all[i].Listener!.Equals(listener)) continue;

            all[i].Listener = null;
            entries = all.Length == 1 ? null : [.. all[..i], .. all[(i + 1)..]];
            return;
        }
    }

    public readonly Enumerator GetEnumerator() => new(entries ?? []);

    internal sealed class Entry
    {
        public T? Listener;
    }

    internal struct Enumerator(Entry[] entries)
    {
        private int index = -1;

        public readonly T Current => entries[index].Listener!;

        public bool MoveNext()
        {
            while (++index < entries.Length)
            {
                if (entries[index].Listener is not null) return true;
            }

            return false;
        }
    }
}
