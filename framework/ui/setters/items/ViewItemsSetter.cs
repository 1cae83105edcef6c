using System.Collections;

namespace Vorl;

/// <summary>Shows each element of the bound list in a pooled copy of a template, under the target and in the list's order.</summary>
public abstract class ViewItemsSetter<T> : ItemsSetter<T> where T : Component
{
    private const double AsyncSecondsPerItem = 0.05;

    /// <summary>Every element in the list's order, those that still wait for a view included.</summary>
    private readonly List<ListItem> elements = [];

    /// <summary>The elements that have a view, in the order of creation.</summary>
    private readonly List<ListItem> items = [];

    private readonly ItemQueue queue = new();

    public ViewObject ItemTemplate { get; set; } = null!;

    /// <summary>Each view appears a little later than the one before it.</summary>
    public bool Async { get; set; }

    /// <summary>The views, in the order of creation.</summary>
    public IEnumerable<ViewObject> ItemObjects => items.Select(item => item.ViewObject!);

    /// <summary>When true, new items wait until <see cref="CreateQueuedItems"/> lets them out.</summary>
    protected virtual bool QueuesItems => false;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (ItemTemplate is { Scene: not null }) ItemTemplate.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        ClearItems();
        base.OnDestroyed();
    }

    protected override void CreateItem(object? itemContext, int itemIndex)
    {
        var item = new ListItem(itemContext);
        elements.Insert(Math.Min(itemIndex, elements.Count), item);
        if (QueuesItems) queue.Add(item);
        else StartCreation(item);
    }

    protected override void RemoveItem(object? itemContext)
    {
        var item = FindRemoved(itemContext);
        if (item is not null) Forget(item);
        if (item?.ViewObject is not { } view)
        {
            Log.Warning($"No item found for collection item {itemContext}", this);
            return;
        }

        OnItemDestroyed(itemContext, view);
        ItemViews.GiveBack(ItemTemplate, view);
    }

    protected override void ClearItems()
    {
        var shown = items.ToArray();
        foreach (var item in elements) item.DelayedCreation?.Stop();
        elements.Clear();
        items.Clear();
        queue.Clear();
        foreach (var item in shown)
        {
            ItemViews.GiveBack(ItemTemplate, item.ViewObject!);
            OnItemDestroyed(item.Context, item.ViewObject!);
        }
    }

    protected override int IndexOfAdded(object? item) => FirstChangedIndex();

    /// <summary>For a queueing setter to call every frame.</summary>
    protected void CreateQueuedItems(float interval, float amountPerInterval = 1)
    {
        queue.Advance(Time.Delta, interval, amountPerInterval);
        while (queue.TakeDue() is { } item) StartCreation(item);
    }

    /// <summary>Gives the view its parent. It is still inactive and has no context.</summary>
    protected virtual void OnItemCreated(object? itemContext, ViewObject itemObject) => itemObject.SetParent(Target.ViewObject);

    /// <summary>Whether the new view becomes active once it has its context.</summary>
    protected virtual bool CanShow(ViewObject itemObject) => true;

    /// <summary>However many items ask in a frame, the layout is redone once.</summary>
    protected virtual void OnAfterItemCreated(object? itemContext, ViewObject itemObject) => Layout.MarkDirty(Target.ViewObject);

    protected virtual void OnItemDestroyed(object? itemContext, ViewObject itemObject) { }

    private void StartCreation(ListItem item)
    {
        if (Async) item.DelayedCreation = StartRoutine(CreateLater(item));
        else OnCreateItem(item);
    }

    private IEnumerator CreateLater(ListItem item)
    {
        yield return Wait.Seconds(elements.IndexOf(item) * AsyncSecondsPerItem);
        OnCreateItem(item);
    }

    private void OnCreateItem(ListItem item)
    {
        var index = elements.LastIndexOf(item);
        var view = item.ViewObject = ItemViews.Take(ItemTemplate);
        items.Add(item);
        OnItemCreated(item.Context, view);
        MoveBeforeLaterItems(view, index);
        ItemViews.Bind(ItemTemplate, view, item.Context, $"{Data.ContextPath}.{index}");
        if (CanShow(view)) view.SetActive(true);
        OnAfterItemCreated(item.Context, view);
    }

    private void MoveBeforeLaterItems(ViewObject view, int index)
    {
        var next = elements.Skip(index + 1).FirstOrDefault(later => later.ViewObject?.Parent == view.Parent)?.ViewObject;
        if (next is not null) view.SiblingIndex = next.SiblingIndex;
    }

    private ListItem? FindRemoved(object? itemContext) =>
        elements.ElementAtOrDefault(FirstChangedIndex()) is { } item && ReferenceEquals(item.Context, itemContext)
            ? item
            : elements.Find(element => ReferenceEquals(element.Context, itemContext));

    /// <summary>The collection's events carry no index, and it may hold the same element twice.</summary>
    private int FirstChangedIndex() =>
        Collection?.Elements.Zip(elements).TakeWhile(pair => ReferenceEquals(pair.First, pair.Second.Context)).Count() ?? 0;

    private void Forget(ListItem item)
    {
        item.DelayedCreation?.Stop();
        elements.Remove(item);
        items.Remove(item);
        queue.Remove(item);
    }
}
