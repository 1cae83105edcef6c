namespace Vorl;

/// <summary>A slab brightens under the pointer, sinks with its content when pressed, and is grey when it cannot be used.</summary>
internal sealed class SlabFeedback : ControlFeedback
{
    /// <summary>How far the content stands below its place.</summary>
    public float Sunk { get; set; }

    protected override void Show(SelectableState state)
    {
        var (plate, layout) = (GetComponent<Plate>()!, GetComponent<LayoutGroup>()!);
        plate.State = state;
        var step = plate.Sink - Sunk;
        layout.Padding = layout.Padding with { Top = layout.Padding.Top + step, Bottom = layout.Padding.Bottom - step };
        Sunk = plate.Sink;
    }
}
