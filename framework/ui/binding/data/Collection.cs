/*
 * Tells views of changes to a list whose elements a derived class stores. Collection<T> changes
 * its storage first, then calls the matching On method, then sets Count, whose own listeners hear
 * only a number that differs. Clearing raises Cleared alone, without a removal event per element.
 */
using System.Collections;

namespace Vorl;

/// <summary>An observable list. Its item events come before <see cref="Count"/> is brought up to date.</summary>
public abstract class Collection : IEnumerable
{
    private readonly Property<int> countProperty = new();
    private Listeners<ItemAddedDelegate> itemAdded;
    private Listeners<ItemRemovedDelegate> itemRemoved;
    private Listeners<ClearedDelegate> cleared;

    public delegate void ItemAddedDelegate(object? item);

    public delegate void ItemRemovedDelegate(object? item);

    public delegate void ClearedDelegate();

    public event ItemAddedDelegate? ItemAdded { add => itemAdded.Add(value); remove => itemAdded.Remove(value); }
    public event ItemRemovedDelegate? ItemRemoved { add => itemRemoved.Add(value); remove => itemRemoved.Remove(value); }
    public event ClearedDelegate? Cleared { add => cleared.Add(value); remove => cleared.Remove(value); }

    /// <summary>
    /// While a third element is being announced, this still reads 2 although Elements holds 3.
    /// </summary>
    public int Count { get => countProperty.Value; protected set => countProperty.Value = value; }

    /// <summary>The elements as the very objects that the item events carry.</summary>
    protected internal abstract IReadOnlyList<object?> Elements { get; }

    public IEnumerator GetEnumerator() => Elements.GetEnumerator();

    protected void OnItemAdded(object? item)
    {
        foreach (var listener in itemAdded) listener(item);
    }

    protected void OnItemRemoved(object? item)
    {
        // Collection<T> has already taken the element out, so listeners must go by this object.
        foreach (var listener in itemRemoved) listener(item);
    }

    protected void OnCleared()
    {
        foreach (var listener in cleared) listener();
    }
}
