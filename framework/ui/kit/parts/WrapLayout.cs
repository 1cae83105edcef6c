namespace Vorl;

/// <summary>
/// Children of one size in lines as even as they can be, each line centred: five make three over two. When even so
/// they do not fit the room, all shrink alike, so that however many there are, every one is seen whole.
/// </summary>
public sealed class WrapLayout() : LayoutGroup(Anchor.Top)
{
    public float Spacing { get; set => Change(ref field, value); }

    protected override LayoutSize MeasureChildren(Axis axis)
    {
        var cell = MeasureLargest(axis).Preferred;
        if (Children.Count == 0) return new LayoutSize(0, 0);
        if (axis == Axis.Horizontal) return new LayoutSize(cell, Extent(cell, Children.Count), 1);

        // Whatever is short of this, the children make up by shrinking.
        var lines = LinesAt(1, Room(Axis.Horizontal), MeasureLargest(Axis.Horizontal).Preferred);
        return new LayoutSize(0, Extent(cell, lines), -1);
    }

    /// <summary>Where a child goes depends on both sides of the room, so each pass places it on both axes.</summary>
    protected override void Arrange(Axis axis)
    {
        if (Children.Count == 0) return;

        var cell = new Vector2(MeasureLargest(Axis.Horizontal).Preferred, MeasureLargest(Axis.Vertical).Preferred);
        var (perLine, scale) = BestFit(cell);
        var lines = (Children.Count + perLine - 1) / perLine;
        var shown = cell * scale;
        var top = AlignedOffset(Axis.Vertical, Extent(shown.Y, lines));
        for (var i = 0; i < Children.Count; i++)
        {
            var (line, column) = Math.DivRem(i, perLine);
            var inLine = Math.Min(perLine, Children.Count - line * perLine);
            var left = (Room(Axis.Horizontal) - Extent(shown.X, inLine)) / 2 + column * (shown.X + Spacing);
            PlaceShrunk(Children[i], cell, scale, new Vector2(left, top + line * (shown.Y + Spacing)));
        }
    }

    /// <summary>A child shrinks about its pivot, so its rect is moved to leave the shrunk picture at the corner given.</summary>
    private void PlaceShrunk(RectTransform child, Vector2 cell, float scale, Vector2 topLeft)
    {
        child.LocalScale = new Vector2(scale);
        var lost = cell * (1 - scale);
        Place(child, Axis.Horizontal, topLeft.X - child.Pivot.X * lost.X, cell.X);
        Place(child, Axis.Vertical, topLeft.Y - (1 - child.Pivot.Y) * lost.Y, cell.Y);
    }

    /// <summary>The number to a line that lets the children be largest, and the scale that they then have.</summary>
    private (int PerLine, float Scale) BestFit(Vector2 cell)
    {
        var (width, height) = (Room(Axis.Horizontal), Room(Axis.Vertical));
        var best = (PerLine: Children.Count, Scale: 0f);
        for (var lines = 1; lines <= Children.Count; lines++)
        {
            var perLine = (Children.Count + lines - 1) / lines;
            var used = (Children.Count + perLine - 1) / perLine;
            var scale = Math.Min(1, Math.Min(Fit(width, cell.X, perLine), Fit(height, cell.Y, used)));
            if (scale > best.Scale) best = (perLine, scale);
        }

        return best;
    }

    /// <summary>How many lines the children take at this scale in this width.</summary>
    private int LinesAt(float scale, float width, float cellWidth)
    {
        var perLine = Math.Clamp((int)((width + Spacing) / (cellWidth * scale + Spacing)), 1, Children.Count);
        return (Children.Count + perLine - 1) / perLine;
    }

    private float Fit(float room, float cell, int count) => cell <= 0 ? 1 : Math.Max(0, room - Spacing * (count - 1)) / (cell * count);

    private float Extent(float cell, int count) => count <= 0 ? 0 : count * cell + (count - 1) * Spacing;
}
