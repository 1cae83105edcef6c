using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vorl.Engine;

/// <summary>The pixels that must be drawn anew, as a few rectangles that do not overlap.</summary>
internal sealed class Damage
{
    private const int MaxRects = 12;

    private readonly List<SKRectI> rects = new(MaxRects);

    public ReadOnlySpan<SKRectI> Rects => CollectionsMarshal.AsSpan(rects);

    public SKRectI Bounds
    {
        get
        {
            var bounds = rects.Count == 0 ? default : rects[0];
            foreach (var rect in rects) bounds.Union(rect);
            return bounds;
        }
    }

    public void Clear() => rects.Clear();

    public void Add(SKRectI rect)
    {
        while (FindPartner(rect) is >= 0 and var partner)
        {
            rect.Union(rects[partner]);
            rects.RemoveAt(partner);
        }

        rects.Add(rect);
    }

    /// <summary>Whether some of the rectangle is damaged, but no one damaged rectangle holds it all.</summary>
    public bool Cuts(SKRectI rect) => FindOverlap(rect) is >= 0 and var index && !rects[index].Contains(rect);

    private int FindPartner(SKRectI rect) => FindOverlap(rect) is >= 0 and var index ? index : rects.Count < MaxRects ? -1 : FindNearest(rect);

    private int FindOverlap(SKRectI rect)
    {
        for (var i = 0; i < rects.Count; i++)
        {
            if (rects[i].IntersectsWith(rect)) return i;
        }

        return -1;
    }

    private int FindNearest(SKRectI rect)
    {
        var nearest = 0;
        for (var i = 1; i < rects.Count; i++)
        {
            if (Growth(rects[i], rect) < Growth(rects[nearest], rect)) nearest = i;
        }

        return nearest;
    }

    private static int Growth(SKRectI rect, SKRectI added) => Area(SKRectI.Union(rect, added)) - Area(rect);

    private static int Area(SKRectI rect) => rect.Width * rect.Height;
}
