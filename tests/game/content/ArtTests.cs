/*
 * Starts the game headlessly, loads every named sprite and fails for those that are missing, lack
 * a positive size or draw nothing, and for errors logged meanwhile.
 */
namespace Zumbra.Tests;

public sealed class ArtTests
{
    [Fact]
    public void Every_sprite_of_the_game_draws_and_has_a_size()
    {
        var device = new HeadlessDevice { Resources = new EmbeddedResources(ZumbraApp.Define().Content) };
        using var app = HeadlessApp.Start(device: device);

        var broken = Sprites.Names.Where(name => Sprites.Load(name) is not { Size: { X: > 0, Y: > 0 } } sprite || Blank(sprite)).ToList();

        Assert.Empty(broken);
        Assert.Empty(app.Log.Errors);
    }

    /// <summary>
    /// One pixel with any alpha is enough to count as drawn.
    /// </summary>
    private static bool Blank(Sprite sprite)
    {
        using var image = sprite.Rasterize(24, 24);
        using var pixels = SkiaSharp.SKBitmap.FromImage(image);
        return pixels.Pixels.All(pixel => pixel.Alpha == 0);
    }
}
