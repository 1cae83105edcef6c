namespace Vorl;

/// <summary>Fills a layout group with the bound list, one item at a time.</summary>
public sealed class SmoothLayoutGroupItemsSetter : ViewItemsSetter<LayoutGroup>
{
    /// <summary>Seconds from one item to the next.</summary>
    public float Interval { get; set; }

    protected override bool QueuesItems => true;

    protected override void OnFrame() => CreateQueuedItems(Interval);
}
