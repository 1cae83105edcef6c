namespace Vorl;

/// <summary>Sizes the square cells of the grid on its object so that a number of them fill the width.</summary>
public sealed class LayoutGridCellScaler : Component
{
    private Vector2 lastSize;

    public int ColumnCount { get; set; } = 1;

    /// <summary>The share of a column that is gap, from 0 to 1.</summary>
    public float SpacingInPercent { get; set; } = 0.1f;

    protected override void OnActivated() => FollowSize();

    protected override void OnFrame() => FollowSize();

    private void FollowSize()
    {
        if (RectTransform.Size.IsCloseTo(lastSize) || GetComponent<GridLayout>() is not { } grid) return;

        lastSize = RectTransform.Size;
        var column = (lastSize.X - grid.Padding.Horizontal) / ColumnCount;
        grid.CellSize = new Vector2(column * (1 - SpacingInPercent));
        grid.Spacing = new Vector2(column * SpacingInPercent);
    }
}
