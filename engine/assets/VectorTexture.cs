using System.Collections.Concurrent;
using System.Globalization;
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

    // Parsed one after another by a single worker, which the frame does not wait for.
    private static readonly ConcurrentQueue<VectorTexture> unparsed = new();
    private static int isParsing;

    // A frame that needs a picture goes before the worker's queue, which holds art that may not be shown for a long time.
    private static int paintersWaiting;

    private readonly Lazy<SKPicture> picture;

    private VectorTexture(Func<string> svg, string hash, Vector2 size) : base(size)
    {
        Hash = hash;
        picture = new(() => Draw(svg, hash, size));
    }

    /// <summary>The SHA-256 of its SVG's text, which names it.</summary>
    public string Hash { get; }

    public static VectorTexture Of(SvgArt art)
    {
        var svg = art.ToString();
        var hash = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(svg)));
        return byHash.GetOrAdd(hash, _ => new VectorTexture(() => svg, hash, art.Size));
    }

    /// <summary>A texture whose SVG an earlier run named: its text is made only should its picture have to be parsed.</summary>
    public static VectorTexture Known(string hash, Vector2 size, Func<string> svg) => byHash.GetOrAdd(hash, _ => new VectorTexture(svg, hash, size));

    /// <summary>Names a picture of the art cache: the SVG's text with the size it is recorded at.</summary>
    internal static string CacheKey(string hash, Vector2 size) => string.Create(CultureInfo.InvariantCulture, $"{hash} {size.X:R}x{size.Y:R}");

    /// <summary>Keeps the drawing commands alone; the parser's document is many times their size.</summary>
    internal static SKPicture Record(string svg, Vector2 size)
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

    internal override void Paint(SKCanvas canvas) => canvas.DrawPicture(picture.IsValueCreated ? picture.Value : WaitForPicture());

    /// <summary>Has it parsed by the device's workers, so that its first painting does not stall a frame.</summary>
    internal void Prepare()
    {
        if (picture.IsValueCreated) return;

        // Workers that run on the calling thread parse it here, at once: the queue is shared by every app of the process,
        // and would have one app's thread parse, and wait for, the pictures of another.
        if (Device.Workers is InlineWorkers)
        {
            TryParse();
            return;
        }

        unparsed.Enqueue(this);
        if (Interlocked.Exchange(ref isParsing, 1) == 0) Device.Workers.Run(ParseWaiting);
    }

    private SKPicture WaitForPicture()
    {
        Interlocked.Increment(ref paintersWaiting);
        try { return picture.Value; }
        finally { Interlocked.Decrement(ref paintersWaiting); }
    }

    private static void ParseWaiting()
    {
        do
        {
            while (unparsed.TryDequeue(out var texture))
            {
                GiveWayToPainters();
                texture.TryParse();
            }

            Volatile.Write(ref isParsing, 0);
        }
        while (!unparsed.IsEmpty && Interlocked.Exchange(ref isParsing, 1) == 0);
    }

    private static void GiveWayToPainters()
    {
        var wait = new SpinWait();
        while (Volatile.Read(ref paintersWaiting) > 0) wait.SpinOnce();
    }

    private void TryParse()
    {
        // A broken SVG keeps its error, which its painting reports.
        try { _ = picture.Value; }
        catch (Exception) { }
    }

    /// <summary>Takes the picture that an earlier run kept, where there is one, since reading it is far quicker than parsing.</summary>
    private static SKPicture Draw(Func<string> svg, string hash, Vector2 size)
    {
        var cache = ArtCache.Current;
        var key = CacheKey(hash, size);
        if (cache?.Take(key) is { } kept) return kept;

        var recorded = Record(svg(), size);
        cache?.Keep(key, recorded);
        return recorded;
    }
}
