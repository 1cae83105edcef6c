namespace Vorl.Engine;

/// <summary>
/// Overrules what its object would want from a layout; a negative value leaves that wish alone.
/// With a preferred size and no flexible share the object neither grows nor is stretched.
/// </summary>
public sealed class LayoutElement : LayoutComponent, ILayoutElement
{
    internal const int Priority = 1;

    public float MinWidth { get; set => Change(ref field, value); } = -1;
    public float MinHeight { get; set => Change(ref field, value); } = -1;
    public float PreferredWidth { get; set => Change(ref field, value); } = -1;
    public float PreferredHeight { get; set => Change(ref field, value); } = -1;
    public float FlexibleWidth { get; set => Change(ref field, value); } = -1;
    public float FlexibleHeight { get; set => Change(ref field, value); } = -1;

    /// <summary>The parent's group leaves the object to its own anchors, as for a backdrop or a badge.</summary>
    public bool IgnoreLayout
    {
        get;
        set
        {
            if (Change(ref field, value)) Layout.MarkDirty(ViewObject?.Parent);
        }
    }

    int ILayoutElement.LayoutPriority => Priority;

    /// <summary>A size that neither shrinks nor grows; an axis left out keeps its own wish.</summary>
    public static LayoutElement Fixed(float width = -1, float height = -1) =>
        new() { MinWidth = width, PreferredWidth = width, MinHeight = height, PreferredHeight = height };

    public LayoutSize Measure(Axis axis) =>
        axis == Axis.Horizontal ? new(MinWidth, PreferredWidth, FlexibleWidth) : new(MinHeight, PreferredHeight, FlexibleHeight);

    protected override void OnActivated() => Layout.MarkDirty(ViewObject.Parent);

    protected override void OnDeactivated() => Layout.MarkDirty(ViewObject.Parent);
}
