using SkiaSharp;

namespace Vorl.Engine;

/// <summary>What a graphic draws with.</summary>
/// <param name="Canvas">Already clipped, with no transformation: its unit is the pixel and its y runs downwards.</param>
/// <param name="ToPixels">From the graphic's local space, y upwards, to the canvas.</param>
/// <param name="Alpha">The product of the canvas groups above it.</param>
public readonly record struct DrawContext(SKCanvas Canvas, Matrix3x2 ToPixels, float Alpha)
{
    /// <summary>Pixels per local unit along each axis.</summary>
    public Vector2 Scale => new(new Vector2(ToPixels.M11, ToPixels.M12).Length(), new Vector2(ToPixels.M21, ToPixels.M22).Length());

    /// <summary>
    /// Its size, scale or rotation changes from frame to frame, so pixels made for this very size would not be used again.
    /// It is drawn once more when it has come to rest.
    /// </summary>
    public bool IsAnimating { get; init; }

    /// <summary>Neither turned nor mirrored, so whole-pixel copies will do.</summary>
    public bool IsUpright => ToPixels is { M12: 0, M21: 0, M11: > 0, M22: < 0 };

    /// <summary>Draws a sprite over a rectangle given in local space, stretched as an <see cref="Image"/> stretches it.</summary>
    public void DrawSprite(Rect area, Sprite sprite, Color tint)
    {
        using var box = PixelBox.ForSprite(this, area);
        box.Painter.DrawSprite(box, sprite, tint, material: null);
    }

    /// <summary>Fills a rounded rectangle given in local space, as quickly as an <see cref="Image"/> does.</summary>
    public void FillRounded(Rect area, float cornerRadius, Color color)
    {
        using var box = PixelBox.ForFill(this, area);
        box.Painter.DrawSlab(box, cornerRadius, color);
    }
}
