using SkiaSharp;

namespace Vorl.Engine;

/// <summary>A part of a texture, drawn sharp at any size. It never changes.</summary>
public sealed class Sprite
{
    internal Sprite(string name, Texture texture, Edges border = default)
    {
        (Name, Texture, Border) = (name, texture, border);
        Rect = new Rect(Vector2.Zero, texture.Size);
    }

    public string Name { get; }
    public Texture Texture { get; }

    /// <summary>Its part of the texture, from the bottom left corner.</summary>
    public Rect Rect { get; private init; }

    /// <summary>The point that a <see cref="SpriteRenderer"/> puts on its object's position, as an <see cref="Anchor"/>.</summary>
    public Vector2 Pivot { get; private init; } = Anchor.Center;

    /// <summary>The rim that keeps its size when the sprite is stretched.</summary>
    public Edges Border { get; }

    /// <summary>Texture pixels to one unit of the layout's reference scale; a higher density draws its rim smaller.</summary>
    public float PixelsPerUnit { get; private init; } = ReferencePixelsPerUnit;

    /// <summary>The rim's size on screen for each of its pixels.</summary>
    public float RimScale => ReferencePixelsPerUnit / PixelsPerUnit;

    public Vector2 Size => Rect.Size;
    public bool IsSliced => Border != default;

    /// <summary>The density at which a sprite's pixels are laid out one to one.</summary>
    public const float ReferencePixelsPerUnit = 100;

    public static Sprite Create(Texture texture) => new("", texture);

    public static Sprite Create(Texture texture, Rect rect, Vector2 pivot) => new("", texture) { Rect = rect, Pivot = pivot };

    /// <summary>The whole texture, with a rim in its pixels that keeps its size when the sprite is stretched.</summary>
    public static Sprite Create(Texture texture, Vector2 pivot, Edges border) => new("", texture, border) { Pivot = pivot };

    /// <summary>As above, for a texture drawn at another density: its rim keeps the size that density gives it.</summary>
    public static Sprite Create(Texture texture, Vector2 pivot, Edges border, float pixelsPerUnit) =>
        new("", texture, border) { Pivot = pivot, PixelsPerUnit = pixelsPerUnit > 0 ? pixelsPerUnit : ReferencePixelsPerUnit };

    /// <summary>Stretches it over the rect. The tint multiplies its colours, and so does the context's alpha.</summary>
    public void Draw(in DrawContext context, Rect localRect, Color tint)
    {
        using var box = PixelBox.ForSprite(context, localRect);
        box.Painter.DrawSprite(box, this, tint, material: null);
    }

    /// <summary>Its pixels at this size, in premultiplied BGRA. The caller disposes of them.</summary>
    public SKImage Rasterize(int width, int height) => Rasterize(new SKSizeI(width, height), pixelBorder: default);

    public override string ToString() => Name;

    internal SKImage Rasterize(SKSizeI size, Edges pixelBorder)
    {
        using var surface = SKSurface.Create(SkiaConversions.Bgra(size.Width, size.Height));
        var source = new NineSlice(Size, pixelBorder == default ? default : Border);
        var target = new NineSlice(new Vector2(size.Width, size.Height), pixelBorder);
        for (var i = 0; i < NineSlice.Count; i++)
        {
            if (source.Has(i) && target.Has(i)) PaintPart(surface.Canvas, source[i], target[i]);
        }

        return surface.Snapshot();
    }

    private void PaintPart(SKCanvas canvas, SKRect from, SKRect to)
    {
        canvas.Save();
        canvas.ClipRect(to);
        canvas.Translate(to.Left, to.Top);
        canvas.Scale(to.Width / from.Width, to.Height / from.Height);
        canvas.Translate(-from.Left - Rect.X, -from.Top - (Texture.Height - Rect.Top));
        Texture.Paint(canvas);
        canvas.Restore();
    }
}
