/*
 * Gives untyped access to a dictionary that a derived class stores. The event names no key, so
 * listeners must read the contents again. A derived class has to raise it through
 * OnCollectionChanged.
 */
using System.Collections;

namespace Vorl;

/// <summary>The base of an observable dictionary.</summary>
public abstract class DataDictionary : IEnumerable
{
    public event Action? CollectionChanged;

    public abstract int Count { get; }
    public abstract ICollection Keys { get; }
    public abstract ICollection Values { get; }
    public abstract Type KeyType { get; }
    public abstract Type ValueType { get; }

    public abstract object? this[object key] { get; set; }

    public abstract void Add(object key, object? value);

    public abstract void Clear();

    public abstract bool Contains(object key);

    public abstract void CopyTo(Array array, int index);

    public abstract void Remove(object key);

    public abstract bool TryGetValue(object key, out object? value);

    public abstract IEnumerator GetEnumerator();

    /// <summary>
    /// Unlike with Listeners, a handler removed during this call is still told.
    /// </summary>
    protected void OnCollectionChanged() => CollectionChanged?.Invoke();
}
