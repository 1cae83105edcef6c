namespace Vorl.Engine;

/// <summary>Children in cells of one size, row by row from the top left.</summary>
public sealed class GridLayout() : LayoutGroup(Anchor.Top)
{
    // Cells that were computed to fill the width exactly must not lose a column to rounding.
    private const float Tolerance = 0.01f;

    public Vector2 CellSize { get; set => Change(ref field, value); } = new(100);
    public Vector2 Spacing { get; set => Change(ref field, value); }

    /// <summary>0 for as many as fit the width.</summary>
    public int ColumnCount { get; set => Change(ref field, value); }

    private int Columns => ColumnCount > 0 ? ColumnCount : Math.Max(1, (int)((Room(Axis.Horizontal) + Spacing.X + Tolerance) / (CellSize.X + Spacing.X)));
    private int Rows => (int)Math.Ceiling((double)Children.Count / Columns);

    protected override LayoutSize MeasureChildren(Axis axis)
    {
        if (axis == Axis.Horizontal && ColumnCount <= 0) return new LayoutSize(CellSize.X, Extent(axis, Children.Count));

        var extent = Extent(axis, axis == Axis.Horizontal ? ColumnCount : Rows);
        return new LayoutSize(extent, extent);
    }

    protected override void Arrange(Axis axis)
    {
        var (columns, cell) = (Columns, CellSize[(int)axis]);
        var start = AlignedOffset(axis, Extent(axis, axis == Axis.Horizontal ? columns : Rows));
        for (var i = 0; i < Children.Count; i++)
        {
            var line = axis == Axis.Horizontal ? i % columns : i / columns;
            Place(Children[i], axis, start + line * (cell + Spacing[(int)axis]), cell);
        }
    }

    private float Extent(Axis axis, int cells) => cells == 0 ? 0 : cells * CellSize[(int)axis] + (cells - 1) * Spacing[(int)axis];
}
