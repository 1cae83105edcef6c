using SkiaSharp;

namespace Vorl.Engine;

/// <summary>
/// While it lives, the canvas has its origin at the top left corner of a graphic's rect, with y downwards and a unit of
/// one pixel. A box that is neither turned nor animating lies on whole pixels.
/// </summary>
internal readonly ref struct PixelBox
{
    private readonly int savedState;

    private PixelBox(in DrawContext context, Rect localRect, bool keepsSize)
    {
        (Canvas, Alpha, Scale, IsAnimating) = (context.Canvas, context.Alpha, context.Scale, context.IsAnimating);
        IsSnapped = !IsAnimating && context.ToPixels is { M12: 0, M21: 0 };
        savedState = Canvas.Save();
        if (localRect.IsEmpty) return;

        Size = IsSnapped ? MoveOntoPixels(context.ToPixels, localRect, keepsSize) : MoveFreely(context.ToPixels, localRect);
    }

    public SKCanvas Canvas { get; }
    public float Alpha { get; }
    public Vector2 Size { get; }

    /// <summary>Pixels per local unit.</summary>
    public Vector2 Scale { get; }

    public bool IsSnapped { get; }
    public bool IsAnimating { get; }
    public bool IsEmpty => !(Size.X > 0 && Size.Y > 0);
    public SKRect Bounds => SKRect.Create(Size.X, Size.Y);
    public Painter Painter => App.Current.Renderer.Painter;

    /// <summary>Its size is rounded up, wherever it stands: a moving sprite keeps its pixels, and tiles leave no gaps.</summary>
    public static PixelBox ForSprite(in DrawContext context, Rect localRect) => new(context, localRect, keepsSize: true);

    /// <summary>Each edge is rounded by itself, so fills that share an edge neither part nor overlap.</summary>
    public static PixelBox ForFill(in DrawContext context, Rect localRect) => new(context, localRect, keepsSize: false);

    public void Dispose() => Canvas.RestoreToCount(savedState);

    private Vector2 MoveOntoPixels(in Matrix3x2 toPixels, Rect localRect, bool keepsSize)
    {
        var edges = SkiaConversions.Snap(localRect.Transform(toPixels));
        var size = keepsSize ? Vector2.Round(localRect.Size * Scale + new Vector2(0.49f)) : new Vector2(edges.Width, edges.Height);
        size = Vector2.Max(size, Vector2.One);

        var (mirrorsX, mirrorsY) = (toPixels.M11 < 0, toPixels.M22 > 0);
        Canvas.Translate(edges.Left + (mirrorsX ? size.X : 0), edges.Top + (mirrorsY ? size.Y : 0));
        if (mirrorsX || mirrorsY) Canvas.Scale(mirrorsX ? -1 : 1, mirrorsY ? -1 : 1);
        return size;
    }

    private Vector2 MoveFreely(in Matrix3x2 toPixels, Rect localRect)
    {
        var toLocal = new Matrix3x2(1 / Scale.X, 0, 0, -1 / Scale.Y, localRect.X, localRect.Top);
        Canvas.Concat((toLocal * toPixels).ToSkia());
        return localRect.Size * Scale;
    }
}
