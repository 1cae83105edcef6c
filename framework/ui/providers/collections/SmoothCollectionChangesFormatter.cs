namespace Vorl;

/// <summary>A list that takes over the elements of the bound list one at a time. It does not follow removals.</summary>
public sealed class SmoothCollectionChangesFormatter : CollectionProvider
{
    private Queue<object?> waiting = [];
    private Collection<object?> shown = new();
    private float timeLeft;

    /// <summary>Seconds between two elements.</summary>
    public float Interval { get; set; }

    public override object Value => shown;

    protected override DataBinding[] Inputs => [Collection];

    protected override void OnFrame()
    {
        if (waiting.Count == 0) return;

        timeLeft -= Time.Delta;
        if (timeLeft > 0) return;

        timeLeft += Interval;
        shown.Add(waiting.Dequeue());
    }

    protected override void OnCollectionReplaced() => (shown, waiting) = (new(), new(Elements));

    protected override void OnItemAdded(object? item) => waiting.Enqueue(item);

    protected override void OnItemRemoved(object? item) { }

    protected override void OnCleared()
    {
        waiting.Clear();
        shown.Clear();
    }
}
