namespace Vorl;

/// <summary>Asks for room along the row or column it stands in, and for none across it.</summary>
internal sealed class EmptySpace : Component, ILayoutElement
{
    /// <summary>None for all that is left over.</summary>
    public float? Length { get; set; }

    public LayoutSize Measure(Axis axis)
    {
        var direction = ViewObject.Parent?.GetComponent<RowLayout>() is null ? Axis.Vertical : Axis.Horizontal;
        if (axis != direction) return LayoutSize.None;

        return Length is { } length ? new LayoutSize(length, length) : new LayoutSize(Flexible: 1);
    }
}
