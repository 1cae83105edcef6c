/*
 * Paints a label's glyphs into an off-screen image and copies that image to the canvas on later
 * draws. Draw skips invisible text, hands very large text straight to TextPainter, and otherwise
 * calls Paint only if the look or scale has changed, then Show. A changed layout is not noticed
 * here, so Invalidate has to come before the next Draw. Surfaces come from a pool shared by the
 * app's labels, and Release returns this one's.
 */
using SkiaSharp;

namespace Vorl.Engine;

/// <summary>A label's text painted once at its size on screen, so that showing it again is a plain copy of pixels.</summary>
internal sealed class TextRaster
{
    private const int MostPixels = 2_000_000;
    /// <summary>
    /// Extra columns in a new surface, so that text growing by up to 16 pixels still fits without
    /// another surface.
    /// </summary>
    private const int SpareWidth = 16;

    private const int MostSpareSurfaces = 8;

    private static readonly AppLocal<SKPaint> blending = new(() => new SKPaint());

    // The surfaces of labels that were hidden, for the next labels that paint: pooled texts come and go all the time.
    private static readonly AppLocal<List<SKSurface>> spareSurfaces = new(() => []);

    private SKSurface? surface;
    private SKImage? image;
    private TextLook paintedLook;
    /// <summary>
    /// Outlives Invalidate, so that StepFor can keep its step when only the text changes.
    /// </summary>
    private Vector2 paintedScale;
    private Matrix3x2 rasterToLocal;
    private SKRect used;

    public void Invalidate()
    {
        image?.Dispose();
        image = null;
    }

    public void Release()
    {
        // The snapshot goes first: while it lives, the surface's next user would have to copy the
        // pixels before painting.
        Invalidate();
        GiveBack(surface);
        surface = null;
    }

    public void Draw(in DrawContext context, TextLayout layout, in TextLook look)
    {
        var ink = look.Surround(layout.Ink);
        // Written as a negated comparison so that a NaN scale is turned away along with zero.
        if (ink.IsEmpty || context.Alpha <= 0 || !(context.Scale.X * context.Scale.Y > 0)) return;

        var scale = context.IsAnimating ? StepFor(context.Scale) : context.Scale;
        if (ink.Width * scale.X * ink.Height * scale.Y > MostPixels)
        {
            TextPainter.Paint(context, layout, look);
            return;
        }

        if (image is null || look != paintedLook || !AreAlike(scale, paintedScale)) Paint(layout, look, ink, scale);
        Show(context);
    }

    private static bool AreAlike(Vector2 a, Vector2 b) => Vector2.LessThanOrEqualAll(Vector2.Abs(a - b), a * 1e-4f);

    /// <summary>While the scale changes from frame to frame, a few fixed sizes are stretched; otherwise every frame would need new glyphs.</summary>
    private Vector2 StepFor(Vector2 wanted)
    {
        // Steps are powers of the square root of 2, rounded up: 1.5 gives 2, which then serves
        // from above 1.3 to below 2.2. A fresh step is stretched by at least about 0.71, inside
        // the band, so it is not replaced at once. Before the first painting the division by zero
        // gives infinity, which picks a new step.
        var largest = Math.Max(wanted.X, wanted.Y);
        var stretch = largest / paintedScale.X;
        return stretch is > 0.65f and < 1.1f ? paintedScale : new Vector2(MathF.Pow(2, MathF.Ceiling(2 * MathF.Log2(largest)) / 2));
    }

    private void Paint(TextLayout layout, in TextLook look, Rect ink, Vector2 scale)
    {
        // Measured from the first baseline, so that the baseline is what snaps to the screen's pixels.
        var toRaster = Matrix3x2.CreateTranslation(0, -layout.Characters[0].Baseline) * Matrix3x2.CreateScale(scale.X, -scale.Y);
        var area = ink.Transform(toRaster).Inflate(1);
        // The corner is a whole number, so shifting by it keeps the baseline on a pixel edge.
        // Edges at -3.4 and 10.2 become -4 and 11, 15 pixels wide.
        var corner = Vector2.Round(area.Min, MidpointRounding.ToNegativeInfinity);
        toRaster.Translation -= corner;
        used = SKRect.Create(MathF.Ceiling(area.Right) - corner.X, MathF.Ceiling(area.Top) - corner.Y);

        var target = BlankSurface((int)used.Width, (int)used.Height);
        TextPainter.Paint(new DrawContext(target.Canvas, toRaster, 1), layout, look);
        image = target.Snapshot();
        (paintedLook, paintedScale) = (look, scale);
        Matrix3x2.Invert(toRaster, out rasterToLocal);
    }

    private SKSurface BlankSurface(int width, int height)
    {
        // With its snapshot gone the surface is painted over in place.
        Invalidate();
        if (!Holds(surface, width, height))
        {
            GiveBack(surface);
            surface = TakeSpare(width, height) ?? SKSurface.Create(SkiaConversions.Bgra(width + SpareWidth, height));
        }

        surface!.Canvas.Clear();
        return surface;
    }

    /// <summary>
    /// Reads the size from the canvas's clip, so nobody may leave a pooled surface clipped.
    /// </summary>
    private static bool Holds(SKSurface? surface, int width, int height) =>
        surface?.Canvas.DeviceClipBounds is { } held && held.Width >= width && held.Height >= height;

    private static SKSurface? TakeSpare(int width, int height)
    {
        var spare = spareSurfaces.Value;
        for (var i = 0; i < spare.Count; i++)
        {
            if (!Holds(spare[i], width, height)) continue;

            var taken = spare[i];
            spare.RemoveAt(i);
            return taken;
        }

        return null;
    }

    private static void GiveBack(SKSurface? surface)
    {
        if (surface is null) return;

        var spare = spareSurfaces.Value;
        if (spare.Count < MostSpareSurfaces) spare.Add(surface);
        else surface.Dispose();
    }

    private void Show(in DrawContext context)
    {
        var paint = blending.Value;
        paint.Color = Color.White.WithAlpha(context.Alpha).ToSkia();
        // Raster pixels go to label units first, then to the screen; the order matters.
        var toPixels = rasterToLocal * context.ToPixels;
        // At the painted scale and upright only a shift remains, so whole-pixel placement keeps
        // the glyphs sharp. Otherwise the image is stretched with linear filtering.
        if (context.IsUpright && AreAlike(context.Scale, paintedScale))
        {
            var place = SKRect.Create(SkiaConversions.Snap(toPixels.M31), SkiaConversions.Snap(toPixels.M32), used.Width, used.Height);
            context.Canvas.DrawImage(image, used, place, SKSamplingOptions.Default, paint);
            return;
        }

        context.Canvas.Save();
        context.Canvas.Concat(toPixels.ToSkia());
        context.Canvas.DrawImage(image, used, used, new SKSamplingOptions(SKFilterMode.Linear), paint);
        context.Canvas.Restore();
    }
}
