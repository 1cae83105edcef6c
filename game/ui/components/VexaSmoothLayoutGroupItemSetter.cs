namespace Zumbra;

/// <summary>Fills a layout group with the bound list a batch at a time: <see cref="AmountPerInterval"/> views every <see cref="Interval"/> seconds.</summary>
public sealed class VexaSmoothLayoutGroupItemSetter : ViewItemsSetter<LayoutGroup>
{
    public float Interval { get; set; }

    /// <summary>A fraction rounds up: 1.5 makes two a round.</summary>
    public float AmountPerInterval { get; set; }

    protected override bool QueuesItems => true;

    protected override void OnFrame() => CreateQueuedItems(Interval, AmountPerInterval);
}
