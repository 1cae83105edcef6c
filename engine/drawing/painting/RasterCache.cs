using SkiaSharp;

namespace Vorl.Engine;

/// <summary>The pixels of sprites at the sizes they were drawn in. Over its budget it forgets what was not drawn for longest.</summary>
internal sealed class RasterCache(long budgetBytes) : IDisposable
{
    private readonly Dictionary<Key, LinkedListNode<(Key Key, SKImage Image)>> byKey = [];
    private readonly LinkedList<(Key Key, SKImage Image)> oldestFirst = new();

    public long Bytes { get; private set; }
    public int Count => byKey.Count;

    /// <summary>The image is good until the next call.</summary>
    public SKImage Get(Sprite sprite, SKSizeI size, Edges pixelBorder = default)
    {
        var key = new Key(sprite, size, pixelBorder);
        if (byKey.TryGetValue(key, out var node)) oldestFirst.Remove(node);
        else node = Add(key);

        oldestFirst.AddLast(node);
        return node.Value.Image;
    }

    public void Dispose() => ShrinkTo(0);

    private LinkedListNode<(Key, SKImage)> Add(Key key)
    {
        ShrinkTo(budgetBytes - key.Bytes);
        var image = key.Sprite.Rasterize(key.Size, key.PixelBorder);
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
