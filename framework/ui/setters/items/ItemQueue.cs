namespace Vorl;

/// <summary>The items that wait for their views, let out a batch per interval. Its timer stands still while it is empty.</summary>
internal sealed class ItemQueue
{
    private readonly List<ListItem> waiting = [];
    private float timeRemaining;
    private float leftInBatch;

    public void Add(ListItem item) => waiting.Add(item);

    public void Remove(ListItem item) => waiting.Remove(item);

    public void Clear() => waiting.Clear();

    public void Advance(float elapsed, float interval, float amountPerInterval)
    {
        leftInBatch = 0;
        if (waiting.Count == 0) return;

        timeRemaining -= elapsed;
        if (timeRemaining > 0) return;

        timeRemaining += interval;
        leftInBatch = amountPerInterval;
    }

    /// <summary>The next item of the batch that is due, or null.</summary>
    public ListItem? TakeDue()
    {
        if (leftInBatch <= 0 || waiting is not [var first, ..]) return null;

        leftInBatch--;
        waiting.RemoveAt(0);
        return first;
    }
}
