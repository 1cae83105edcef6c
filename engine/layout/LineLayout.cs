namespace Vorl.Engine;

/// <summary>
/// Puts children one after another. Each gets its preferred size; room left over goes to the flexible ones,
/// and when room is short all shrink towards their minimum.
/// </summary>
public abstract class LineLayout(Axis direction, Vector2 alignment, bool stretchAcross) : LayoutGroup(alignment)
{
    public float Spacing { get; set => Change(ref field, value); }

    /// <summary>Whether children fill the other axis; those given a size outright keep it.</summary>
    public bool StretchAcross { get; set => Change(ref field, value); } = stretchAcross;

    /// <summary>Divides the line evenly, whatever the children want.</summary>
    public bool EqualShares { get; set => Change(ref field, value); }

    public bool ReverseOrder { get; set => Change(ref field, value); }

    private float Gaps => Spacing * Math.Max(0, Children.Count - 1);

    protected override LayoutSize MeasureChildren(Axis axis)
    {
        if (axis != direction) return MeasureLargest(axis);

        var total = TotalWish();
        return total with { Min = total.Min + Gaps, Preferred = total.Preferred + Gaps };
    }

    protected override void Arrange(Axis axis)
    {
        if (axis == direction) ArrangeInLine();
        else ArrangeOverlapping(axis, StretchAcross);
    }

    private void ArrangeInLine()
    {
        var (total, room) = (TotalWish(), Math.Max(0, Room(direction) - Gaps));
        var used = EqualShares ? room : Share(total, total, room);
        var offset = AlignedOffset(direction, used + Gaps);
        for (var i = 0; i < Children.Count; i++)
        {
            var child = Children[ReverseOrder ? Children.Count - 1 - i : i];
            var size = EqualShares ? room / Children.Count : Share(Layout.WishOf(child, direction), total, room);
            Place(child, direction, offset, size);
            offset += size + Spacing;
        }
    }

    private LayoutSize TotalWish()
    {
        var evenShare = EqualShares ? MeasureLargest(direction) : default;
        var total = new LayoutSize(0, 0, 0);
        foreach (var child in Children)
        {
            var (min, preferred, flexible) = EqualShares ? evenShare : Layout.WishOf(child, direction);
            total = new LayoutSize(total.Min + min, total.Preferred + preferred, total.Flexible + Math.Max(0, flexible));
        }

        return total;
    }

    private static float Share(LayoutSize wish, LayoutSize total, float room)
    {
        if (room >= total.Preferred) return wish.Preferred + (wish.Flexible > 0 ? (room - total.Preferred) * wish.Flexible / total.Flexible : 0);
        if (room <= total.Min) return wish.Min;

        return float.Lerp(wish.Min, wish.Preferred, (room - total.Min) / (total.Preferred - total.Min));
    }
}
