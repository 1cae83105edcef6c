using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using SkiaSharp;
using Svg.Skia;

namespace Vorl.Engine;

/// <summary>A texture made of an SVG, which is parsed when it is first painted and then serves every app in the process.</summary>
internal sealed class VectorTexture : Texture
{
    private static readonly ConcurrentDictionary<string, VectorTexture> byHash = new();

    // The SVG library keeps shared tables and promises nothing about threads.
    private static readonly Lock parserGate = new();

    private readonly Lazy<SKPicture> picture;

    private VectorTexture(string svg, Vector2 size) : base(size) => picture = new(() => Record(svg, size));

    public static VectorTexture Of(SvgArt art)
    {
        var svg = art.ToString();
        var hash = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(svg)));
        return byHash.GetOrAdd(hash, _ => new VectorTexture(svg, art.Size));
    }

    internal override void Paint(SKCanvas canvas) => canvas.DrawPicture(picture.Value);

    /// <summary>Keeps the drawing commands alone; the parser's document is many times their size.</summary>
    private static SKPicture Record(string svg, Vector2 size)
    {
        lock (parserGate)
        {
            using var parser = new SKSvg();
            using var recorder = new SKPictureRecorder();
            var parsed = parser.FromSvg(svg) ?? throw new FormatException("The SVG cannot be drawn.");
            recorder.BeginRecording(SKRect.Create(size.X, size.Y)).DrawPicture(parsed);
            return recorder.EndRecording();
        }
    }
}
