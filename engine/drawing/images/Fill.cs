using SkiaSharp;

namespace Vorl.Engine;

/// <summary>The geometry of a partly filled image.</summary>
internal readonly record struct Fill(FillMethod Method, float Amount, bool IsReversed)
{
    public bool IsPartial => Amount < 1;
    public bool IsWedge => IsPartial && Method == FillMethod.Radial;

    /// <summary>The filled part of a rounded bar. Shorter than its two round ends it also gets thinner, and so stays inside the bar's outline.</summary>
    public Rect Shorten(Rect bar, float cornerRadius)
    {
        if (!IsPartial || IsWedge) return bar;

        var part = PartOf(bar);
        var radius = Math.Min(cornerRadius, Math.Min(bar.Width, bar.Height) / 2);
        var inset = Method == FillMethod.Horizontal ? new Vector2(0, radius - part.Width / 2) : new Vector2(radius - part.Height / 2, 0);
        inset = Vector2.Max(inset, Vector2.Zero);
        return Rect.FromCorners(part.Min + inset, part.Max - inset);
    }

    /// <summary>Hides the rest of the box for as long as the box lives.</summary>
    public void Clip(in PixelBox box)
    {
        if (IsWedge) ClipToWedge(box);
        else if (IsPartial)
        {
            var part = PartOf(new Rect(Vector2.Zero, box.Size));
            box.Canvas.ClipRect(SKRect.Create(part.X, box.Size.Y - part.Top, part.Width, part.Height), antialias: !box.IsSnapped);
        }
    }

    private Rect PartOf(Rect whole)
    {
        var size = whole.Size * (Method == FillMethod.Horizontal ? new Vector2(Amount, 1) : new Vector2(1, Amount));
        return new Rect(IsReversed ? whole.Max - size : whole.Min, size);
    }

    private void ClipToWedge(in PixelBox box)
    {
        var around = SKRect.Inflate(box.Bounds, box.Size.X, box.Size.Y);
        using var outline = new SKPathBuilder();
        outline.MoveTo(around.MidX, around.MidY);
        outline.ArcTo(around, -90, (IsReversed ? -360 : 360) * Amount, forceMoveTo: false);
        outline.Close();
        using var wedge = outline.Detach();
        box.Canvas.ClipPath(wedge, antialias: true);
    }
}
