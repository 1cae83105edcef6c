using SkiaSharp;

namespace Vorl.Engine;

/// <summary>The nine parts that a border cuts a box into, row by row from the top left; y runs downwards.</summary>
internal readonly struct NineSlice(Vector2 size, Edges border)
{
    public const int Count = 9;

    private readonly Vector4 columns = new(0, border.Left, size.X - border.Right, size.X);
    private readonly Vector4 rows = new(0, border.Top, size.Y - border.Bottom, size.Y);

    public SKRect this[int part] => new(columns[part % 3], rows[part / 3], columns[part % 3 + 1], rows[part / 3 + 1]);

    public bool Has(int part) => this[part] is { Width: > 0, Height: > 0 };

    /// <summary>The border in whole pixels at this scale, shrunk evenly where the box is too small for it.</summary>
    public static Edges Fit(Edges border, Vector2 scale, Vector2 box)
    {
        if (border == default) return default;

        var room = box / (new Vector2(border.Horizontal, border.Vertical) * scale);
        scale *= Math.Min(1, Math.Min(room.X, room.Y));
        var (left, top) = (MathF.Round(border.Left * scale.X), MathF.Round(border.Top * scale.Y));
        var (right, bottom) = (MathF.Round(border.Right * scale.X), MathF.Round(border.Bottom * scale.Y));
        return new Edges(left, Math.Min(right, box.X - left), top, Math.Min(bottom, box.Y - top));
    }
}
