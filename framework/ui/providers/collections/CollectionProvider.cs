/*
 * Keeps a subscription to the bound list in step with the binding, so that subclasses hear of
 * added, removed and cleared items through overridable handlers. UpdateValue notices a new list,
 * moves the subscription and calls OnCollectionReplaced before the value is published, so a
 * subclass can rebuild its state in time.
 */
namespace Vorl;

/// <summary>A provider that follows the changes inside its bound list.</summary>
public abstract class CollectionProvider : ComputedProvider
{
    private object? bound;
    private Collection? followed;

    public DataBinding Collection { get; set; } = new();

    protected IEnumerable<object?> Elements => (Collection.Value as System.Collections.IEnumerable)?.Cast<object?>() ?? [];

    protected override void UpdateValue()
    {
        // Any list may be bound, though only a Collection reports its changes.
        if (!ReferenceEquals(Collection.Value, bound))
        {
            // Remembered apart from followed, which stays null for a list that reports nothing; an
            // update with the same list must not count as a replacement, or
            // SmoothCollectionChangesFormatter would start over.
            bound = Collection.Value;
            Follow(bound as Collection);
            OnCollectionReplaced();
        }

        base.UpdateValue();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        bound = null;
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
