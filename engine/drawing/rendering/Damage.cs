using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vorl.Engine;

/// <summary>The pixels that must be drawn anew, as a few rectangles that do not overlap.</summary>
internal sealed class Damage
{
    private const int MaxRects = 32;

    // Two rectangles that overlap become their union only while it adds little: otherwise a chain of small changes
    // across the screen would grow into one rectangle over all of it.
    private const float MostWaste = 0.25f;
    private const int SmallestWaste = 32 * 32;

    // Far more than any frame needs; past it the pieces are simply joined, which always ends.
    private const int MostSteps = 1000;

    private readonly List<SKRectI> rects = new(MaxRects);
    private readonly Stack<SKRectI> pieces = new();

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

    /// <summary>The pixels are damaged; they may end up split over several rectangles.</summary>
    public void Add(SKRectI rect)
    {
        pieces.Push(rect);
        for (var steps = 0; pieces.TryPop(out var piece); steps++)
        {
            if (piece.Width <= 0 || piece.Height <= 0) continue;
            if (steps > MostSteps)
            {
                AddWhole(piece);
                continue;
            }

            var overlap = FindOverlap(piece);
            if (overlap < 0) Keep(piece);
            else if (!rects[overlap].Contains(piece)) Split(piece, overlap);
        }
    }

    /// <summary>The pixels are damaged, and one rectangle must hold them all: what is drawn whole is not cut.</summary>
    public void AddWhole(SKRectI rect)
    {
        if (rect.Width <= 0 || rect.Height <= 0) return;

        while (FindPartner(rect) is >= 0 and var partner)
        {
            rect.Union(rects[partner]);
            rects.RemoveAt(partner);
        }

        rects.Add(rect);
    }

    /// <summary>Whether some of the rectangle is damaged, but no one damaged rectangle holds it all.</summary>
    public bool Cuts(SKRectI rect) => FindOverlap(rect) is >= 0 and var index && !rects[index].Contains(rect);

    /// <summary>A piece that overlaps no rectangle; at the limit it joins the nearest one.</summary>
    private void Keep(SKRectI piece)
    {
        if (rects.Count < MaxRects)
        {
            rects.Add(piece);
            return;
        }

        var nearest = FindNearest(piece);
        piece.Union(rects[nearest]);
        rects.RemoveAt(nearest);
        pieces.Push(piece);
    }

    /// <summary>Joins the piece to the rectangle it overlaps when that wastes little, or else keeps the parts outside it.</summary>
    private void Split(SKRectI piece, int overlap)
    {
        var other = rects[overlap];
        var union = SKRectI.Union(piece, other);
        var covered = Area(piece) + Area(other) - Area(SKRectI.Intersect(piece, other));
        if (Area(union) - covered <= Math.Max(SmallestWaste, MostWaste * covered))
        {
            rects.RemoveAt(overlap);
            pieces.Push(union);
            return;
        }

        // Above, below, and the two sides between them.
        var (top, bottom) = (Math.Max(piece.Top, other.Top), Math.Min(piece.Bottom, other.Bottom));
        pieces.Push(new SKRectI(piece.Left, piece.Top, piece.Right, top));
        pieces.Push(new SKRectI(piece.Left, bottom, piece.Right, piece.Bottom));
        pieces.Push(new SKRectI(piece.Left, top, Math.Min(piece.Right, other.Left), bottom));
        pieces.Push(new SKRectI(Math.Max(piece.Left, other.Right), top, piece.Right, bottom));
    }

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
