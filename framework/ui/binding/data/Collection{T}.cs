using System.Collections;

namespace Vorl;

/// <summary>An observable list of one type of element.</summary>
public class Collection<T> : Collection, ICollection<T>, IReadOnlyList<T>
{
    // Kept as objects: views tell elements apart by identity, numbers included.
    private readonly List<object?> items = [];

    public Collection() { }

    public Collection(IEnumerable<T> items)
    {
        foreach (var item in items) this.items.Add(item);
        UpdateCount();
    }

    public bool IsReadOnly => false;

    // Queries size their results by these, so they must be right during an item event too.
    int ICollection<T>.Count => items.Count;
    int IReadOnlyCollection<T>.Count => items.Count;

    protected internal override IReadOnlyList<object?> Elements => items;

    public T this[int index] => (T)items[index]!;

    public void Add(T item) => Insert(items.Count, item);

    public void Insert(int index, T item)
    {
        object? element = item;
        items.Insert(index, element);
        OnItemAdded(element);
        UpdateCount();
    }

    public bool Remove(T item)
    {
        var index = IndexOf(item);
        RemoveAt(index);
        return index >= 0;
    }

    /// <summary>Does nothing for an index outside the list.</summary>
    public void RemoveAt(int index)
    {
        if (index < 0 || index >= items.Count) return;

        var element = items[index];
        items.RemoveAt(index);
        OnItemRemoved(element);
        UpdateCount();
    }

    public void Clear()
    {
        if (items.Count == 0) return;

        items.Clear();
        OnCleared();
        UpdateCount();
    }

    public bool Contains(T item) => IndexOf(item) >= 0;

    public int IndexOf(T item) => items.IndexOf(Boxes.Of(item));

    public void CopyTo(T[] array, int arrayIndex)
    {
        foreach (var item in this) array[arrayIndex++] = item;
    }

    public void UpdateCount() => Count = items.Count;

    public new Enumerator GetEnumerator() => new(items.GetEnumerator());

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    /// <summary>Lets a loop over the list run every frame without allocating.</summary>
    public struct Enumerator(List<object?>.Enumerator elements) : IEnumerator<T>
    {
        public T Current => (T)elements.Current!;

        object? IEnumerator.Current => elements.Current;

        public bool MoveNext() => elements.MoveNext();

        public readonly void Reset() => throw new NotSupportedException();

        public readonly void Dispose() { }
    }
}
