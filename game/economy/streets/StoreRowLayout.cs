namespace Zumbra;

/// <summary>
/// Stands a store at the door of its row: on the left of the street for the first store and every second one after it, on
/// the right for the others, with its door where the walkers turn in. The row's own place among the street's children says
/// which: the walkers' origin comes first, so the first store is the second child.
/// </summary>
public sealed class StoreRowLayout : LayoutGroup
{
    /// <summary>The point of a laid-out child, from its bottom left, that stands on the door's sill.</summary>
    public Vector2 Door { get; set => Change(ref field, value); }

    public override bool SizesChildren => false;

    /// <summary>Left of the centre for an odd place among the street's children, right for an even one.</summary>
    public static float DoorX(int siblingIndex) => siblingIndex % 2 == 1 ? -MovingCharacter.STORE_ENTRY_X : MovingCharacter.STORE_ENTRY_X;

    protected override void Arrange(Axis axis)
    {
        var sill = new Vector2(RectTransform.Size.X / 2 + DoorX(ViewObject.SiblingIndex), RectTransform.Size.Y * (1 - RectTransform.Pivot.Y));
        foreach (var child in Children)
        {
            var size = Math.Max(0, Layout.WishOf(child, axis).Preferred);
            var offset = axis == Axis.Horizontal ? sill.X - Door.X : sill.Y - (size - Door.Y);
            Place(child, axis, offset - (axis == Axis.Horizontal ? Padding.Left : Padding.Top), size);
        }
    }
}
