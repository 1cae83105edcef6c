/*
 * Checks how images look by reading single pixels or whole pictures of a small stage with a black
 * background. Most of the tests put an image on the stage, change it and look again; others count
 * the rasters made for sprites or use the raster cache directly. Animate supplies the frames in
 * which something keeps changing, because a sprite may then be drawn less sharply than at rest.
 */
using SkiaSharp;

namespace Zumbra.Tests;

public sealed class ImageTests : IDisposable
{
    private static readonly Rect whole = new(0, 0, 100, 100);

    /// <summary>
    /// The test framework makes a new instance of the class for each test case, so no stage is
    /// shared between them.
    /// </summary>
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The corners are read as top left, top right, bottom left, bottom right, with # for filled.
    /// Horizontal filling starts at the left, vertical at the bottom, and radial runs clockwise
    /// from the top: at 0.75 only the top left quarter is missing. An amount that is not a number
    /// shows the whole image.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, false, 0.5f, "#.#.")]
    [InlineData(FillMethod.Horizontal, true, 0.5f, ".#.#")]
    [InlineData(FillMethod.Vertical, false, 0.5f, "..##")]
    [InlineData(FillMethod.Vertical, true, 0.5f, "##..")]
    [InlineData(FillMethod.Radial, false, 0.75f, ".###")]
    [InlineData(FillMethod.Radial, true, 0.25f, "#...")]
    [InlineData(FillMethod.Radial, false, 0, "....")]
    [InlineData(FillMethod.Horizontal, false, float.NaN, "####")]
    public void FillShowsTheRightCorners(FillMethod method, bool reversed, float amount, string corners)
    {
        var image = stage.Put(new Image { FillMethod = method, FillReversed = reversed, FillAmount = amount }, whole);
        foreach (var sprite in new[] { null, Sprites.Load("TestFlag") })
        {
            image.Sprite = sprite;
            SKColor[] seen = [stage.At(1, 98), stage.At(98, 98), stage.At(1, 1), stage.At(98, 1)];
            Assert.Equal(corners, string.Concat(seen.Select(color => color == SKColors.Black ? '.' : '#')));
        }
    }

    [Fact]
    public void AFilledPillKeepsRoundEndsAndStaysInsideItsOutline()
    {
        var pill = stage.Put(new Image { CornerRadius = 99, FillAmount = 0.6f }, new Rect(0, 0, 100, 40));
        // The radius is limited to half the height, 20, and the fill ends at 60. Pixel (58, 20) is
        // inside, while (58, 38) is cut away by the fill's own round end.
        Assert.Equal([SKColors.White, SKColors.White, SKColors.Black, SKColors.Black], [stage.At(58, 20), stage.At(30, 39), stage.At(58, 38), stage.At(1, 1)]);
        // This pixel lies on the curve, so smoothing must give it a shade between black and white.
        Assert.InRange(stage.At(5, 6).Red, 1, 254);

        pill.FillAmount = 0.1f;
        // The fill is now 10 wide, narrower than the pill's round end. Pixel (5, 4) is within
        // those 10 but outside the pill's outline, so it stays black.
        Assert.Equal([SKColors.White, SKColors.Black], [stage.At(5, 20), stage.At(5, 4)]);
    }

    [Fact]
    public void ANineSliceKeepsItsBorderAlsoWhileItGrows()
    {
        var frame = stage.Put(new Image { Sprite = Sprites.Load("TestFrame") }, new Rect(0, 0, 100, 60));
        // The rim is 4 pixels wide on all sides: red at 3 and 56, blue at 4 and 55.
        Assert.Equal([SKColors.Red, SKColors.Blue, SKColors.Blue, SKColors.Red], [stage.At(3, 30), stage.At(4, 4), stage.At(95, 55), stage.At(50, 56)]);

        Animate(5, frameNumber => frame.RectTransform.SetSize(Axis.Vertical, 61 + frameNumber));
        Assert.Equal([SKColors.Red, SKColors.Blue], [stage.At(2, 30), stage.At(15, 30)]);
    }

    [Fact]
    public void ADenserNineSliceDrawsItsRimSmaller()
    {
        var frame = Sprites.Load("TestFrame")!;
        stage.Put(new Image { Sprite = Sprite.Create(frame.Texture, Anchor.BottomLeft, frame.Border, 200) }, new Rect(0, 0, 100, 60));
        // With 200 as the density the rim shrinks to 2 pixels, so red now ends before 3 and starts
        // again at 58.
        Assert.Equal([SKColors.Red, SKColors.Blue, SKColors.Blue, SKColors.Red], [stage.At(1, 30), stage.At(3, 30), stage.At(50, 57), stage.At(50, 58)]);
    }

    [Fact]
    public void AspectMirrorTintAndMaterialShapeTheSprite()
    {
        var flag = stage.Put(new Image { Sprite = Sprites.Load("TestFlag"), PreserveAspect = true }, whole);
        // The flag is twice as wide as high, so in a square of 100 it fills the rows 25 to 74, red
        // on the left and blue on the right.
        Assert.Equal([SKColors.Black, SKColors.Red, SKColors.Blue], [stage.At(49, 24), stage.At(49, 25), stage.At(50, 74)]);

        flag.RectTransform.LocalScale = new Vector2(-1, 1);
        Assert.Equal([SKColors.Blue, SKColors.Red], [stage.At(49, 50), stage.At(50, 50)]);

        // The tint multiplies each channel. The mirrored flag is red at (75, 50), and 255 red
        // becomes 128.
        flag.Color = Color.FromRgb(0x80FFFF);
        Assert.Equal(new SKColor(128, 0, 0), stage.At(75, 50));

        flag.Material = Material.Grey with { Brightness = 2 };
        // Grey takes the brightness of the colour: 128 × 0.2126 × 2 is about 54.
        Assert.Equal(new SKColor(54, 54, 54), stage.At(75, 50));
    }

    [Fact]
    public void AGrowingSpriteNeedsFewRastersAndComesToRestSharp()
    {
        var apple = stage.Put(new Image { Sprite = Sprites.Load("TestApple") }, new Rect(10, 10, 80, 80));
        var atRest = stage.Pixels();

        // The scale goes from 1/60 to 1, so the last frame has the resting size. It still differs
        // from the resting picture because it is drawn from a raster made for another size.
        Animate(60, frame => apple.RectTransform.LocalScale = new Vector2((frame + 1) / 60f));
        Assert.InRange(stage.Renderer.Painter.Rasters.Count, 2, 5);
        Assert.NotEqual(atRest, stage.Pixels());

        // One step without a change is enough for the sharp raster to be used again.
        stage.App.Step();
        Assert.Equal(atRest, stage.Pixels());
    }

    [Fact]
    public void TheRasterCacheKeepsToItsBudgetAndForgetsTheLeastUsed()
    {
        using var cache = new RasterCache(budgetBytes: 10_000);
        var sprite = Sprites.Load("TestFlag")!;
        var favourite = cache.Get(sprite, new SKSizeI(10, 10));
        // At four bytes a pixel these sizes need about 32 KB together, so the cache has to drop
        // some. Asking for the favourite in each round keeps it recently used, and it must stay
        // the same object.
        for (var side = 11; side < 30; side++)
        {
            cache.Get(sprite, new SKSizeI(side, side));
            Assert.Same(favourite, cache.Get(sprite, new SKSizeI(10, 10)));
            Assert.InRange(cache.Bytes, 1, 10_000);
        }
    }

    [Fact]
    public void AScreenOfNewSpritesHasItsRastersMadeSideBySideToThePixelsOfMakingThemOneByOne()
    {
        var workers = new CountedWorkers(new ThreadPoolWorkers());
        using var atOnce = new Stage(device: new HeadlessDevice { Workers = workers });
        string[] names = ["TestFlag", "TestApple", "TestFrame"];
        // The three sprites repeat, but each width is different, so twelve separate rasters are
        // needed.
        var places = Enumerable.Range(0, 12).Select(i => (Sprite: Sprites.Load(names[i % 3]), Rect: new Rect(i % 4 * 25, i / 4 * 33, 20 + i, 30))).ToList();
        foreach (var (sprite, rect) in places) atOnce.Put(new Image { Sprite = sprite }, rect);
        // Counted after the setup, so that only the jobs started by the drawing are compared.
        var before = workers.Count;
        var drawnAtOnce = atOnce.Pixels();

        Assert.Equal(12, atOnce.Renderer.Painter.Rasters.Count);
        Assert.Equal(12, workers.Count - before);

        // Fewer new graphics in a frame are drawn as they come.
        foreach (var (sprite, rect) in places)
        {
            stage.Put(new Image { Sprite = sprite }, rect);
            stage.App.Step();
            stage.App.Draw();
        }

        Assert.Equal(drawnAtOnce, stage.Pixels());
        Assert.Equal(12, stage.Renderer.Painter.Rasters.Count);
    }

    [Fact]
    public void AnEffectShowsOnlyOnItsGraphicsOwnPixels()
    {
        stage.Put(new Image { Color = Color.Red }, whole);
        var effect = stage.Put(new Image { CornerRadius = 50 }, whole).ViewObject.Add(new GreenUpperHalf());
        // The image is a circle. The effect clears the whole upper half, yet (2, 97) lies outside
        // the circle and must keep the red from beneath.
        Assert.Equal([SKColors.Lime, SKColors.White, SKColors.Red], [stage.At(50, 75), stage.At(50, 25), stage.At(2, 97)]);

        effect.Enabled = false;
        Assert.Equal(SKColors.White, stage.At(50, 75));
    }

    /// <summary>
    /// Each change comes after the step and before the draw. After the last frame no step has
    /// passed since the last change, which the growing sprite test needs to see the picture before
    /// it settles.
    /// </summary>
    private void Animate(int frames, Action<int> change)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            stage.App.Step();
            change(frame);
            stage.App.Draw();
        }
    }

    private sealed class GreenUpperHalf : GraphicEffect
    {
        protected internal override void Paint(SKCanvas canvas, Rect bounds)
        {
            canvas.ClipRect((bounds with { Y = bounds.Center.Y }).ToSkia());
            canvas.Clear(SKColors.Lime);
        }
    }
}
