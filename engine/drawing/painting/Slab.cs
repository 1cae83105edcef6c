/*
 * Fills a rounded box in one of three ways. Draw sends boxes off the pixel grid, and radii above
 * 128, to Skia's antialiased round rect, and a radius below one pixel to a plain rectangle.
 * Otherwise it joins disc quarters and rectangles, with each radius's disc made on first use and
 * then kept.
 */
using SkiaSharp;

namespace Vorl.Engine;

/// <summary>Fills rounded rectangles on whole pixels from plain rectangles and the quarters of a ready-made disc.</summary>
internal static class Slab
{
    private const int LargestDisc = 128;

    private static readonly int[] corners = [0, 2, 6, 8];
    private static readonly Lazy<SKImage>[] discs = [.. Enumerable.Range(0, LargestDisc + 1).Select(radius => new Lazy<SKImage>(() => MakeDisc(radius)))];

    public static void Draw(in PixelBox box, float radius, SKPaint paint)
    {
        // Half the shorter side is the limit, so opposite corners can meet but never overlap.
        radius = Math.Clamp(radius, 0, Math.Min(box.Size.X, box.Size.Y) / 2);
        var wholeRadius = (int)radius;
        paint.IsAntialias = !box.IsSnapped || wholeRadius > LargestDisc;
        if (paint.IsAntialias) box.Canvas.DrawRoundRect(box.Bounds, radius, radius, paint);
        else if (wholeRadius == 0) box.Canvas.DrawRect(box.Bounds, paint);
        else DrawInParts(box, wholeRadius, paint);
    }

    private static void DrawInParts(in PixelBox box, int radius, SKPaint paint)
    {
        var disc = new NineSlice(new Vector2(2 * radius), new Edges(radius));
        var slab = new NineSlice(box.Size, new Edges(radius));
        foreach (var corner in corners) box.Canvas.DrawImage(discs[radius].Value, disc[corner], slab[corner], SKSamplingOptions.Default, paint);

        // These three strips and the corners share no pixel, so a translucent paint is not blended
        // twice.
        box.Canvas.DrawRect(slab[1], paint);
        box.Canvas.DrawRect(0, radius, box.Size.X, box.Size.Y - 2 * radius, paint);
        box.Canvas.DrawRect(slab[7], paint);
    }

    /// <summary>It holds coverage only, so it takes the paint's colour.</summary>
    private static SKImage MakeDisc(int radius)
    {
        var side = 2 * radius;
        var coverage = new byte[side * side];
        for (var i = 0; i < coverage.Length; i++)
        {
            var distance = Vector2.Distance(new Vector2(i % side + 0.5f, i / side + 0.5f), new Vector2(radius));
            // Coverage falls from full to none across one pixel at the rim. With radius 1, each
            // pixel centre lies 0.707 from the middle: 1.5 - 0.707 = 0.793, stored as 202.
            coverage[i] = (byte)MathF.Round(255 * Math.Clamp(radius + 0.5f - distance, 0, 1));
        }

        return SKImage.FromPixelCopy(new SKImageInfo(side, side, SKColorType.Alpha8, SKAlphaType.Premul), coverage);
    }
}
