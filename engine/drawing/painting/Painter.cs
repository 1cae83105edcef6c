using SkiaSharp;

namespace Vorl.Engine;

/// <summary>Draws one app's sprites and fills, and owns what is kept between frames for that.</summary>
internal sealed class Painter : IDisposable
{
    // The street and several screens. At 540x960 the late street's sprites take about 3 MB, and each store's screen 3 more;
    // a larger budget only keeps the rasters of opening animations, whose coming and going grows the process.
    private const long RasterBudget = 32 << 20;
    private const float LargestRasterPixels = 6 << 20;
    private const float SmallestStep = 32;

    // Enlarging by this much cannot be seen on a moving thing, and spares an overshoot the next step.
    private const float StepTolerance = 1.15f;

    private static readonly SKSamplingOptions smooth = new(SKFilterMode.Linear);

    private readonly TintFilters filters = new();
    private readonly SKPaint spritePaint = new();
    private readonly SKPaint fillPaint = new();

    public RasterCache Rasters { get; } = new(RasterBudget);

    /// <summary>Lays a layer over the one below it only where that has pixels.</summary>
    public SKPaint OnlyOverPixels { get; } = new() { BlendMode = SKBlendMode.SrcATop };

    public void DrawSlab(in PixelBox box, float cornerRadius, Color color)
    {
        if (box.IsEmpty) return;

        fillPaint.Color = color.WithAlpha(color.A * box.Alpha).ToSkia();
        Slab.Draw(box, cornerRadius * Math.Min(box.Scale.X, box.Scale.Y), fillPaint);
    }

    public void DrawSprite(in PixelBox box, Sprite sprite, Color tint, Material? material)
    {
        if (box.IsEmpty || sprite.Rect.IsEmpty) return;

        spritePaint.Color = Color.White.WithAlpha(tint.A * box.Alpha).ToSkia();
        spritePaint.ColorFilter = filters.Get(tint, material);
        spritePaint.IsAntialias = !box.IsSnapped && !sprite.IsSliced;
        if (!box.IsAnimating && box.Size.X * box.Size.Y <= LargestRasterPixels) DrawAtFinalSize(box, sprite);
        else if (sprite.IsSliced) DrawStretchedSlices(box, sprite);
        else box.Canvas.DrawImage(Rasters.Get(sprite, StepFor(box.Size)), box.Bounds, smooth, spritePaint);
    }

    public void Dispose()
    {
        spritePaint.Dispose();
        fillPaint.Dispose();
        OnlyOverPixels.Dispose();
        filters.Dispose();
        Rasters.Dispose();
    }

    private void DrawAtFinalSize(in PixelBox box, Sprite sprite)
    {
        var size = Vector2.Max(Vector2.Round(box.Size), Vector2.One);
        var image = Rasters.Get(sprite, new SKSizeI((int)size.X, (int)size.Y), NineSlice.Fit(sprite.Border, box.Scale * sprite.RimScale, size));
        box.Canvas.DrawImage(image, box.Bounds, box.IsSnapped ? SKSamplingOptions.Default : smooth, spritePaint);
    }

    private void DrawStretchedSlices(in PixelBox box, Sprite sprite)
    {
        var step = StepFor(sprite.Size * box.Scale);
        var size = new Vector2(step.Width, step.Height);

        // Rounding must not swallow a thin middle: it is what gets stretched.
        var border = NineSlice.Fit(sprite.Border, size / sprite.Size, size - new Vector2(2));
        var image = Rasters.Get(sprite, step, border);
        var source = new NineSlice(size, border);
        var target = new NineSlice(box.Size, NineSlice.Fit(sprite.Border, box.Scale * sprite.RimScale, box.Size));
        for (var i = 0; i < NineSlice.Count; i++)
        {
            if (source.Has(i) && target.Has(i)) box.Canvas.DrawImage(image, source[i], target[i], smooth, spritePaint);
        }
    }

    /// <summary>A changing size is served from the next power of two, so a whole animation needs only a few rasters.</summary>
    private static SKSizeI StepFor(Vector2 size) => new(StepFor(size.X), StepFor(size.Y));

    private static int StepFor(float pixels) => (int)BitOperations.RoundUpToPowerOf2((uint)Math.Clamp(pixels / StepTolerance, SmallestStep, 2048));
}
