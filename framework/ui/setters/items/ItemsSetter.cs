using System.Collections;

namespace Vorl;

/// <summary>
/// Keeps one item for each element of the bound list, or as many items as the bound number says. It follows a
/// <see cref="Vorl.Collection"/> while it is active, and starts afresh each time it becomes active.
/// </summary>
public abstract class ItemsSetter<T> : ComponentSingleSetter<T, object?>, IRecyclable where T : Component
{
    protected Collection? Collection
    {
        get;
        set
        {
            if (field is not null) StopFollowing(field);
            field = value;
            if (field is not null) Follow(field);
        }
    }

    void IRecyclable.Recycle() => ClearItems();

    protected override void OnValueChanged(object? newValue)
    {
        ClearItems();
        CreateItems(newValue);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        Collection = null;
    }

    protected abstract void ClearItems();

    protected abstract void CreateItem(object? itemContext, int itemIndex);

    protected abstract void RemoveItem(object? itemContext);

    protected virtual void OnItemsChanged() { }

    /// <summary>Where the collection has put the element that it has just announced.</summary>
    protected virtual int IndexOfAdded(object? item) => Collection!.Elements.TakeWhile(element => !ReferenceEquals(element, item)).Count();

    private void CreateItems(object? value)
    {
        Collection = value as Collection;
        if (ElementsOf(value) is not { } elements) return;

        for (var i = 0; i < elements.Length; i++) CreateItem(elements[i], i);
        OnItemsChanged();
    }

    private object?[]? ElementsOf(object? value) => value switch
    {
        null => null,
        // A text is enumerable too, but a constant such as "4" means a count.
        IEnumerable elements and not string => [.. elements.Cast<object?>()],
        _ => CountOf(value) is > 0 and var count ? new object?[count] : null,
    };

    private int CountOf(object value)
    {
        if (ReflectionUtils.TryConvertValue(value, typeof(int), out var count)) return (int)count!;

        Log.Warning("Data value is neither a collection nor a number.", this);
        return 0;
    }

    private void Follow(Collection collection)
    {
        collection.ItemAdded += OnItemAdded;
        collection.ItemRemoved += OnItemRemoved;
        collection.Cleared += ClearItems;
    }

    private void StopFollowing(Collection collection)
    {
        collection.ItemAdded -= OnItemAdded;
        collection.ItemRemoved -= OnItemRemoved;
        collection.Cleared -= ClearItems;
    }

    private void OnItemAdded(object? item)
    {
        // An earlier listener of the same change may have hidden this list.
        if (Collection is null) return;

        CreateItem(item, IndexOfAdded(item));
        OnItemsChanged();
    }

    private void OnItemRemoved(object? item)
    {
        RemoveItem(item);
        OnItemsChanged();
    }
}
