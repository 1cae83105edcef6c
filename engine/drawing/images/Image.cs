namespace Vorl.Engine;

/// <summary>A sprite stretched over the rect and tinted by the colour; without a sprite, a flat fill of that colour.</summary>
public class Image : Graphic, ILayoutElement
{
    public Sprite? Sprite
    {
        get;
        set
        {
            var wanted = NaturalSize;
            if (Change(ref field, value) && NaturalSize != wanted) Layout.MarkDirty(ViewObject);
        }
    }

    /// <summary>The sprite keeps its shape and stands in the middle of the rect.</summary>
    public bool PreserveAspect { get; set => Change(ref field, value); }

    /// <summary>Rounds a flat fill. Half the shorter side, or anything more, makes a pill.</summary>
    public float CornerRadius { get; set => Change(ref field, value); }

    /// <summary>How much of it shows, from 0 to 1. Not a number, as from nothing out of nothing, counts as full.</summary>
    public float FillAmount { get; set => Change(ref field, float.IsNaN(value) ? 1 : Math.Clamp(value, 0, 1)); } = 1;

    public FillMethod FillMethod { get; set => Change(ref field, value); }

    /// <summary>Fills from the right, from the top or anticlockwise.</summary>
    public bool FillReversed { get; set => Change(ref field, value); }

    public Material? Material { get; set => Change(ref field, value); }

    /// <summary>What it asks of the layout; a negative value is no opinion.</summary>
    public virtual Vector2 PreferredSize => NaturalSize;

    /// <summary>A background yields to the group or the text that it lies behind.</summary>
    public int LayoutPriority => -1;

    protected internal override Rect DrawBounds
    {
        get
        {
            var rect = RectTransform.Rect;
            if (!PreserveAspect || Sprite is not { Rect.IsEmpty: false, Size: var natural }) return rect;

            var size = natural * Math.Min(rect.Width / natural.X, rect.Height / natural.Y);
            return new Rect(rect.Center - size / 2, size);
        }
    }

    internal override Rect SolidBounds => Sprite is null && !Fill.IsPartial ? DrawBounds.Inflate(-Math.Max(0, CornerRadius)) : default;

    internal override bool HasSlantingEdges => Fill.IsWedge;

    private Fill Fill => new(FillMethod, FillAmount, FillReversed);

    private Vector2 NaturalSize => Sprite switch
    {
        null => -Vector2.One,
        { IsSliced: true, Border: var border, RimScale: var rimScale } => new Vector2(border.Horizontal, border.Vertical) * rimScale,
        _ => Sprite.Size,
    };

    public LayoutSize Measure(Axis axis) => new(Preferred: PreferredSize[(int)axis]);

    protected internal override void Draw(in DrawContext context)
    {
        if (FillAmount == 0) return;

        if (Sprite is null) DrawFlat(context);
        else DrawSprite(context, Sprite);
    }

    private void DrawFlat(in DrawContext context)
    {
        using var box = PixelBox.ForFill(context, Fill.Shorten(DrawBounds, CornerRadius));
        if (Fill.IsWedge) Fill.Clip(box);
        box.Painter.DrawSlab(box, CornerRadius, Material?.Apply(Color) ?? Color);
    }

    private void DrawSprite(in DrawContext context, Sprite sprite)
    {
        using var box = PixelBox.ForSprite(context, DrawBounds);
        Fill.Clip(box);
        box.Painter.DrawSprite(box, sprite, Color, Material);
    }
}
