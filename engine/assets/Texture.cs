using SkiaSharp;

namespace Vorl.Engine;

/// <summary>A picture, of pixels or of shapes, that sprites are cut from. It never changes.</summary>
public abstract class Texture
{
    private protected Texture(Vector2 size) => Size = size;

    public Vector2 Size { get; }
    public float Width => Size.X;
    public float Height => Size.Y;

    /// <summary>Reads a PNG, JPEG, WebP or GIF; null when it is none, is damaged or is absurdly large. Safe on any thread.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> bytes) => BitmapTexture.TryDecode(bytes);

    /// <summary>Paints it from (0, 0) to <see cref="Size"/>, y downwards.</summary>
    internal abstract void Paint(SKCanvas canvas);
}
