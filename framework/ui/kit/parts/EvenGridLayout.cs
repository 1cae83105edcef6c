/*
 * Children fill the cells row by row in their order, and measuring and arranging each deal with
 * one axis per call.
 */
namespace Vorl;

/// <summary>Shares the width among a number of columns; every row is as tall as the tallest child.</summary>
public sealed class EvenGridLayout() : LayoutGroup(Anchor.Top)
{
    public int Columns { get; set => Change(ref field, Math.Max(1, value)); } = 1;
    public float Spacing { get; set => Change(ref field, value); }

    protected override LayoutSize MeasureChildren(Axis axis)
    {
        // Rows round up: 7 children in 3 columns take (7 + 2) / 3 = 3.
        var cells = axis == Axis.Horizontal ? Columns : (Children.Count + Columns - 1) / Columns;
        // There is one gap fewer than cells; without children this would come to -Spacing, hence
        // the floor.
        var extent = Math.Max(0, cells * (MeasureLargest(axis).Preferred + Spacing) - Spacing);
        return axis == Axis.Horizontal ? new LayoutSize(0, extent, 1) : new LayoutSize(extent, extent);
    }

    protected override void Arrange(Axis axis)
    {
        // 320 wide with 3 columns and spacing 10 gives (320 + 10) / 3 - 10 = 100.
        var cell = axis == Axis.Horizontal ? Math.Max(0, (Room(axis) + Spacing) / Columns - Spacing) : MeasureLargest(axis).Preferred;
        for (var i = 0; i < Children.Count; i++)
        {
            var line = axis == Axis.Horizontal ? i % Columns : i / Columns;
            Place(Children[i], axis, line * (cell + Spacing), cell);
        }
    }
}
