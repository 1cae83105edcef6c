namespace Vorl.Engine;

/// <summary>The steps of a round of layout, in order. Wishes travel up the tree and sizes travel down.</summary>
internal enum LayoutStep
{
    MeasureWidth,
    ArrangeWidth,
    MeasureHeight,
    ArrangeHeight,
}
