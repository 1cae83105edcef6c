namespace Vorl;

/// <summary>A pill-shaped track, filled from the left in its colour.</summary>
public sealed class BarImage : Image
{
    public Color TrackColor { get; set => Change(ref field, value); } = Palette.Track;

    protected override void Draw(in DrawContext context)
    {
        var rect = RectTransform.Rect;
        var height = rect.Height;
        context.FillRounded(rect, height, TrackColor);
        if (FillAmount == 0) return;

        // The least fill is a whole dot, which keeps inside the track's round end.
        var fill = rect with { Width = float.Lerp(Math.Min(height, rect.Width), rect.Width, FillAmount) };
        context.FillRounded(fill, height, Color);
        context.FillRounded(new Rect(fill.X + height / 4, fill.Y + height * 0.6f, fill.Width - height / 2, height * 0.28f), height, Color.Lighter(0.25f));
    }
}
