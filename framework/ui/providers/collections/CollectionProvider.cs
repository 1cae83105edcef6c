namespace Vorl;

/// <summary>A provider that follows the changes inside its bound list.</summary>
public abstract class CollectionProvider : ComputedProvider
{
    private Collection? followed;

    public DataBinding Collection { get; set; } = new();

    protected IEnumerable<object?> Elements => (Collection.Value as System.Collections.IEnumerable)?.Cast<object?>() ?? [];

    protected override void UpdateValue()
    {
        if (Collection.Value as Collection != followed)
        {
            Follow(Collection.Value as Collection);
            OnCollectionReplaced();
        }

        base.UpdateValue();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Follow(null);
    }

    protected virtual void OnCollectionReplaced() { }

    protected virtual void OnItemAdded(object? item) => UpdateValueIfActive();

    protected virtual void OnItemRemoved(object? item) => UpdateValueIfActive();

    protected virtual void OnCleared() => UpdateValueIfActive();

    private void Follow(Collection? collection)
    {
        followed?.ItemAdded -= OnItemAdded;
        followed?.ItemRemoved -= OnItemRemoved;
        followed?.Cleared -= OnCleared;
        followed = collection;
        followed?.ItemAdded += OnItemAdded;
        followed?.ItemRemoved += OnItemRemoved;
        followed?.Cleared += OnCleared;
    }
}
