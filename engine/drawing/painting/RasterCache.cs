using SkiaSharp;

namespace Vorl.Engine;

/// <summary>The pixels of sprites at the sizes they were drawn in. Over its budget it forgets what was not drawn for longest.</summary>
internal sealed class RasterCache(long budgetBytes) : IDisposable
{
    private readonly Dictionary<Key, LinkedListNode<(Key Key, SKImage Image)>> byKey = [];
    private readonly LinkedList<(Key Key, SKImage Image)> oldestFirst = new();

    // Stands in for a missing raster while a drawing only notes what it lacks; it is drawn on no pixels.
    private static readonly Lazy<SKImage> placeholder = new(() => SKImage.Create(SkiaConversions.Bgra(1, 1)));

    private HashSet<Key>? lacking;

    public long Bytes { get; private set; }
    public int Count => byKey.Count;

    /// <summary>The image is good until the next call.</summary>
    public SKImage Get(Sprite sprite, SKSizeI size, Edges pixelBorder = default)
    {
        var key = new Key(sprite, size, pixelBorder);
        if (byKey.TryGetValue(key, out var node)) oldestFirst.Remove(node);
        else if (lacking is not null)
        {
            lacking.Add(key);
            return placeholder.Value;
        }
        else node = Add(key, key.Sprite.Rasterize(key.Size, key.PixelBorder));

        oldestFirst.AddLast(node);
        return node.Value.Image;
    }

    /// <summary>
    /// Runs a drawing on no pixels that only notes the rasters it lacks, and makes those side by side on the device's
    /// workers, so that the real drawing finds them. A raster that fails is left to the real drawing, which reports it.
    /// </summary>
    public void MakeAhead(Action drawing)
    {
        var wanted = Lacking(drawing);
        if (wanted.Length < 2) return;

        var images = RasterizeSideBySide(wanted);
        for (var i = 0; i < wanted.Length; i++) Keep(wanted[i], images[i]);
    }

    public void Dispose() => ShrinkTo(0);

    /// <summary>The rasters that the drawing asked for and the cache lacks.</summary>
    private Key[] Lacking(Action drawing)
    {
        var noted = lacking = [];
        try { drawing(); }
        finally { lacking = null; }
        return [.. noted];
    }

    private static SKImage?[] RasterizeSideBySide(Key[] keys)
    {
        var images = new SKImage?[keys.Length];
        var making = new Task[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            var at = i;
            making[at] = Device.Workers.Run(() => images[at] = TryRasterize(keys[at]));
        }

        Task.WaitAll(making);
        return images;
    }

    private void Keep(Key key, SKImage? image)
    {
        if (image is null) return;

        if (byKey.ContainsKey(key)) image.Dispose();
        else oldestFirst.AddLast(Add(key, image));
    }

    private static SKImage? TryRasterize(Key key)
    {
        try { return key.Sprite.Rasterize(key.Size, key.PixelBorder); }
        catch (Exception) { return null; }
    }

    private LinkedListNode<(Key, SKImage)> Add(Key key, SKImage image)
    {
        ShrinkTo(budgetBytes - key.Bytes);
        Bytes += key.Bytes;
        return byKey[key] = new((key, image));
    }

    private void ShrinkTo(long bytes)
    {
        while (Bytes > bytes && oldestFirst.First is { Value: var (key, image) })
        {
            oldestFirst.RemoveFirst();
            byKey.Remove(key);
            Bytes -= key.Bytes;
            image.Dispose();
        }
    }

    private readonly record struct Key(Sprite Sprite, SKSizeI Size, Edges PixelBorder)
    {
        public long Bytes => 4L * Size.Width * Size.Height;
    }
}
