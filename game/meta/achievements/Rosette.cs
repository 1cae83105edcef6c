namespace Zumbra;

/// <summary>An achievement's icon in the disc of its stage's rosette.</summary>
public sealed class Rosette : Kit
{
    // The rosette's art is 150 units square, with its disc of radius 37 centred at (75, 68) from the top left.
    private const float ArtSize = 150;
    private const float DiscRise = ArtSize / 2 - 68;
    private const float IconShare = 0.4f;

    public static ViewObject Of(Source frame, Source icon, float size) => Stack(
            Picture(frame, size).Named("Frame"),
            Picture(icon, size * IconShare).Named("AchievementIcon").At(Anchor.Center, 0, DiscRise * size / ArtSize))
        .Named("Rosette").Size(size, size);
}
