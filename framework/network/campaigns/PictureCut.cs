namespace Vorl;

/// <summary>How a campaign picture is made from its texture: pivot at the lower left, and for some a rim that does not stretch.</summary>
/// <param name="Border">In pixels; none for a plain picture.</param>
public sealed record PictureCut(Edges Border, float PixelsPerUnit)
{
    public static readonly PictureCut Plain = new(default, 100);

    /// <summary>Each game draws its buttons with a rim of its own.</summary>
    public static PictureCut? ButtonOf(string? game) => game switch
    {
        "vob" => Sliced(11, 11, 11, 11, 100),
        "RUW" => Sliced(56, 56, 56, 56, 200),
        "QEL" => Sliced(36, 35, 36, 35, 100),
        "MEQ" => Sliced(72, 65, 72, 73, 300),
        "POZ" => Sliced(37, 37, 37, 37, 100),
        _ => null,
    };

    public static PictureCut? IconPanelOf(string? game) => game switch
    {
        "vob" or "RUW" or "QEL" or "MEQ" => Plain,
        "POZ" => Sliced(37, 37, 37, 37, 100),
        _ => null,
    };

    /// <summary>A texture too small for its rim is shown plain rather than turned inside out.</summary>
    public Sprite Cut(Texture texture)
    {
        var fits = Border.Horizontal < texture.Width && Border.Vertical < texture.Height;
        return fits && Border != default ? Sprite.Create(texture, Anchor.BottomLeft, Border, PixelsPerUnit) : Sprite.Create(texture, new Rect(Vector2.Zero, texture.Size), Anchor.BottomLeft);
    }

    private static PictureCut Sliced(float left, float bottom, float right, float top, float pixelsPerUnit) => new(new Edges(left, right, top, bottom), pixelsPerUnit);
}
