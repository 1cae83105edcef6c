/*
 * Decodes encoded picture bytes into a texture measured in pixels, answering null for input that
 * is empty, unrecognised, too large or not fully decoded.
 */
using SkiaSharp;

namespace Vorl.Engine;

/// <summary>A texture of decoded pixels.</summary>
internal sealed class BitmapTexture(SKImage image) : Texture(new Vector2(image.Width, image.Height))
{
    // A download of a few bytes can claim any size.
    private const long MaxPixels = 4096 * 2048;

    private static readonly SKSamplingOptions smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    public static BitmapTexture? TryDecode(ReadOnlySpan<byte> bytes)
    {
        if (bytes.IsEmpty) return null;

        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        // The size is known before any pixel is decoded, so an oversized picture costs no bitmap;
        // the cast to long keeps the product from overflowing.
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > MaxPixels) return null;

        using var bitmap = new SKBitmap(SkiaConversions.Bgra(codec.Info.Width, codec.Info.Height));
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success) return null;

        // Immutable pixels can be shared with the image instead of copied.
        bitmap.SetImmutable();
        return new BitmapTexture(SKImage.FromBitmap(bitmap));
    }

    internal override void Paint(SKCanvas canvas) => canvas.DrawImage(image, 0, 0, smooth);
}
