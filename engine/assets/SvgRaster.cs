using SkiaSharp;

namespace Vorl.Engine;

/// <summary>Draws an SVG into a PNG at its own size, for a server that hands out pictures; safe on any thread.</summary>
public static class SvgRaster
{
    /// <param name="changes">Rows of a variant: colour swaps "#RRGGBB=#RRGGBB" and groups shown "+id" or hidden "-id".</param>
    public static byte[] ToPng(byte[] svg, IEnumerable<string>? changes = null)
    {
        var art = new SvgArt(svg);
        if (changes is not null) art.Apply(changes);

        var sprite = Sprite.Create(VectorTexture.Of(art));
        using var image = sprite.Rasterize((int)Math.Ceiling(art.Size.X), (int)Math.Ceiling(art.Size.Y));
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
