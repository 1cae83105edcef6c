namespace Zumbra;

/// <summary>Where one store stands on the street: its front, with its door on the point that <see cref="Door"/> names.</summary>
public sealed class StoreSlot : Kit
{
    public const float Width = 320;
    public const float Height = 392;
    private const float BuildingSize = 280;
    private const float BuildingAboveBottom = 52;

    /// <summary>The building's door is at the middle of its picture, its sill 12 of 300 above the picture's bottom.</summary>
    public static readonly Vector2 Door = new(Width / 2, BuildingAboveBottom + BuildingSize * 12 / 300);

    public static ViewObject Build() => Stack(
            Picture(Bind(nameof(StoreContext.Image)), BuildingSize, BuildingSize).At(Anchor.Bottom, 0, BuildingAboveBottom))
        .Named("Store").Size(Width, Height);
}
