/*
 * Stores a corner and a size and derives the other edges from them. A size may be zero or
 * negative, which counts as empty, and Intersect relies on that to report that nothing is shared.
 */
namespace Vorl.Engine;

/// <summary>An axis-aligned rectangle whose y runs upwards: <see cref="Y"/> is its bottom edge.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y) { }

    public float Right => X + Width;
    public float Top => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(Right, Top);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Min + Size / 2;
    /// <summary>
    /// The negation makes a NaN size count as empty.
    /// </summary>
    public bool IsEmpty => !(Width > 0 && Height > 0);

    public static Rect FromCorners(Vector2 min, Vector2 max) => new(min, max - min);

    /// <summary>
    /// Left and bottom edges are inside, right and top are not, so a point on a shared edge belongs
    /// to one neighbour.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Top;

    public bool Overlaps(Rect other) => !Intersect(other).IsEmpty;

    /// <summary>
    /// Spans 0 to 2 and 5 to 6 give a width of 2 - 5 = -3, hence empty.
    /// </summary>
    public Rect Intersect(Rect other) => FromCorners(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Rect Union(Rect other) =>
        IsEmpty ? other : other.IsEmpty ? this : FromCorners(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public Rect Inflate(float by) => new(X - by, Y - by, Width + 2 * by, Height + 2 * by);

    /// <summary>The smallest rectangle around this one after the transformation.</summary>
    public Rect Transform(in Matrix3x2 matrix)
    {
        var center = Vector2.Transform(Center, matrix);
        // Absolute values add up each side's reach along both axes: 4 by 2 turned a quarter gives
        // half extents 1 and 2.
        var half = (Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * Width) + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * Height)) / 2;
        return new Rect(center - half, half * 2);
    }
}
