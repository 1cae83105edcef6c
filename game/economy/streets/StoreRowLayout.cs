namespace Zumbra;

/// <summary>
/// Stands a store at the door of its row: on the left of the street for the first store and every second one after it, on
/// the right for the others, with its door where the walkers turn in. The row's place among the rows of its list says
/// which; the walkers' origin, which comes first in the stores' list, is no row.
/// </summary>
public sealed class StoreRowLayout : LayoutGroup
{
    /// <summary>The point of a laid-out child, from its bottom left, that stands on the door's sill.</summary>
    public Vector2 Door { get; set => Change(ref field, value); }

    public override bool SizesChildren => false;

    /// <summary>The row's place among the rows of its list, from 0.</summary>
    public int RowIndex
    {
        get
        {
            if (ViewObject.Parent is not { } list) return 0;

            var index = 0;
            for (var i = 0; i < ViewObject.SiblingIndex; i++)
            {
                if (list.Children[i].GetComponent<StoreRowLayout>() is not null) index++;
            }

            return index;
        }
    }

    /// <summary>Left of the centre for the first row and every second one after it, right for the others.</summary>
    public static float DoorX(int rowIndex) => rowIndex % 2 == 0 ? -MovingCharacter.STORE_ENTRY_X : MovingCharacter.STORE_ENTRY_X;

    protected override void Arrange(Axis axis)
    {
        var sill = new Vector2(RectTransform.Size.X / 2 + DoorX(RowIndex), RectTransform.Size.Y * (1 - RectTransform.Pivot.Y));
        foreach (var child in Children)
        {
            var size = Math.Max(0, Layout.WishOf(child, axis).Preferred);
            var offset = axis == Axis.Horizontal ? sill.X - Door.X : sill.Y - (size - Door.Y);
            Place(child, axis, offset - (axis == Axis.Horizontal ? Padding.Left : Padding.Top), size);
        }
    }
}
