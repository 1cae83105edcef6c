namespace Vorl.Engine;

/// <summary>Places its object's children, and wants the room they need. Widths are done before heights.</summary>
public abstract class LayoutGroup(Vector2 alignment) : LayoutComponent, ILayoutElement
{
    private readonly List<RectTransform> children = [];

    protected LayoutGroup() : this(Anchor.Center) { }

    public Edges Padding { get; set => Change(ref field, value); }

    /// <summary>The <see cref="Anchor"/> towards which children move when they leave room unused.</summary>
    public Vector2 Alignment { get; set => Change(ref field, value); } = alignment;

    /// <summary>False for a group that only moves its children, which may then fit themselves to their content.</summary>
    public virtual bool SizesChildren => true;

    /// <summary>The active children that do not ignore the layout; up to date while measuring and arranging.</summary>
    protected ListView<RectTransform> Children => new(children);

    LayoutSize ILayoutElement.Measure(Axis axis)
    {
        CollectChildren();
        var content = MeasureChildren(axis);
        return content with { Min = Padded(content.Min), Preferred = Padded(content.Preferred) };

        float Padded(float size) => size < 0 ? size : size + PaddingAlong(axis);
    }

    internal void ArrangeNow(Axis axis)
    {
        CollectChildren();
        Arrange(axis);
    }

    /// <summary>The room the children need, without the padding; see <see cref="Layout.WishOf"/>.</summary>
    protected virtual LayoutSize MeasureChildren(Axis axis) => LayoutSize.None;

    protected abstract void Arrange(Axis axis);

    /// <summary>The size of the rect inside the padding.</summary>
    protected float Room(Axis axis) => Math.Max(0, RectTransform.Size[(int)axis] - PaddingAlong(axis));

    /// <summary>Where the alignment puts something of this size, from the left or top of the padded rect.</summary>
    protected float AlignedOffset(Axis axis, float size) => (Room(axis) - size) * (axis == Axis.Horizontal ? Alignment.X : 1 - Alignment.Y);

    /// <summary>Sizes a child and puts it at an offset from the left or top of the padded rect.</summary>
    protected void Place(RectTransform child, Axis axis, float offset, float size)
    {
        var index = (int)axis;
        child.AnchorMin = child.AnchorMin.WithElement(index, Anchor.TopLeft[index]);
        child.AnchorMax = child.AnchorMax.WithElement(index, Anchor.TopLeft[index]);
        child.ViewObject.LayoutNode.GiveSize(axis, size);
        var lowEdge = axis == Axis.Horizontal ? Padding.Left + offset : -(Padding.Top + offset + size);
        child.AnchoredPosition = child.AnchoredPosition.WithElement(index, lowEdge + size * child.Pivot[index]);
    }

    /// <summary>The wish of children that share the same stretch of the axis.</summary>
    protected LayoutSize MeasureLargest(Axis axis)
    {
        var largest = new LayoutSize(0, 0);
        foreach (var child in children)
        {
            var (min, preferred, flexible) = Layout.WishOf(child, axis);
            largest = new LayoutSize(Math.Max(largest.Min, min), Math.Max(largest.Preferred, preferred), Math.Max(largest.Flexible, flexible));
        }

        return largest;
    }

    /// <summary>Offers every child the whole axis. One that was given a size outright is never stretched.</summary>
    protected void ArrangeOverlapping(Axis axis, bool stretch)
    {
        var room = Room(axis);
        foreach (var child in children)
        {
            var wish = Layout.WishOf(child, axis);
            var fills = wish.Flexible > 0 || (stretch && wish.Flexible < 0);
            var size = Math.Max(wish.Min, fills ? room : Math.Min(room, wish.Preferred));
            Place(child, axis, AlignedOffset(axis, size), size);
        }
    }

    private float PaddingAlong(Axis axis) => axis == Axis.Horizontal ? Padding.Horizontal : Padding.Vertical;

    private void CollectChildren()
    {
        children.Clear();
        foreach (var child in ViewObject.Children)
        {
            if (child.LayoutNode.TakesPart) children.Add(child.RectTransform);
        }
    }
}
