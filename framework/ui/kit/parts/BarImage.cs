namespace Vorl;

/// <summary>A pill-shaped track, filled from the left in its colour, or with its sprite stretched over the filled part.</summary>
public sealed class BarImage : Image
{
    public Color TrackColor { get; set => Change(ref field, value); } = Palette.Track;

    /// <summary>The bar's size is the layout's; a fill sprite has no say in it.</summary>
    public override Vector2 PreferredSize => -Vector2.One;

    protected override void Draw(in DrawContext context)
    {
        var rect = RectTransform.Rect;
        var height = rect.Height;
        context.FillRounded(rect, height, TrackColor);
        if (FillAmount == 0) return;

        // The least fill is a whole dot, which keeps inside the track's round end.
        var fill = rect with { Width = float.Lerp(Math.Min(height, rect.Width), rect.Width, FillAmount) };

        // A sprite brings its own colours, and the tint only its opacity.
        if (Sprite is { } sprite)
        {
            context.DrawSprite(fill, sprite, Color.White.WithAlpha(Color.A));
            return;
        }

        context.FillRounded(fill, height, Color);
        context.FillRounded(new Rect(fill.X + height / 4, fill.Y + height * 0.6f, fill.Width - height / 2, height * 0.28f), height, Color.Lighter(0.25f));
    }
}
