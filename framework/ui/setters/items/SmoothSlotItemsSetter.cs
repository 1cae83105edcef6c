namespace Vorl;

/// <summary>Fills its slots with the bound list, one item at a time.</summary>
public sealed class SmoothSlotItemsSetter : SlotItemsSetter
{
    /// <summary>Seconds from one item to the next.</summary>
    public float Interval { get; set; }

    protected override bool QueuesItems => true;

    protected override void OnFrame() => CreateQueuedItems(Interval);
}
