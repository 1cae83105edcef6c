namespace Zumbra.Tests;

public sealed class ArtTests
{
    /// <summary>A variant that names a group its base lacks, or an SVG the renderer refuses, is only found when drawn.</summary>
    [Fact]
    public void Every_sprite_of_the_game_draws_without_a_complaint()
    {
        using var app = new TestApp(new());
        foreach (var name in Sprites.Names)
        {
            using var pixels = Sprites.Load(name)?.Rasterize(8, 8);
            Assert.True(pixels is not null, $"The sprite {name} is missing or broken.");
        }

        Assert.Empty(app.Log.Errors);
    }
}
