/*
 * Checks how names become sprites: from files, from variants that recolour a base or show and hide
 * its groups, and from icons. A Stage or a headless app supplies the content, Sprites.Load looks a
 * name up, and the result is rasterized or put on the stage so that single pixels can be compared.
 * Broken content has to end in one logged error and a missing sprite, with no harm to its
 * neighbours.
 */
using System.Text;
using SkiaSharp;

namespace Zumbra.Tests;

public class SpritesTests
{
    /// <summary>
    /// Colours are written as alpha, red, green, blue, and 0 is a clear pixel, which shows that the
    /// group there is hidden.
    /// </summary>
    [Theory]
    [InlineData("TestFlag", 0xFFFF0000, 0xFFFF0000, 0xFF0000FF)]
    [InlineData("TestSwapped", 0xFF0000FF, 0xFF0000FF, 0xFFFF0000)]
    [InlineData("TestPatched", 0xFF00FF00, 0xFF0000FF, 0)]
    public void VariantsSwapColoursAndShowOrHideGroups(string name, uint topLeft, uint bottomLeft, uint bottomRight)
    {
        using var stage = new Stage();
        using var image = Sprites.Load(name)!.Rasterize(40, 20);
        using var pixels = SKBitmap.FromImage(image);
        // The columns 19 and 20 lie on either side of the middle of the 40 pixels, so a border
        // that is off by one shows.
        Assert.Equal<SKColor>([topLeft, bottomLeft, bottomRight], [pixels.GetPixel(0, 0), pixels.GetPixel(19, 19), pixels.GetPixel(20, 19)]);
        Assert.Empty(stage.App.Log.Errors);
    }

    [Fact]
    public void AVariantLeavesTheBaseThatItSharesWithOthersAsItWas()
    {
        using var stage = new Stage();
        // TestPatched is loaded first, since its changes would reach the next variant if both
        // worked on one copy of the base. The clear right half or the green patch would then show
        // up below.
        Assert.NotNull(Sprites.Load("TestPatched"));
        using var image = Sprites.Load("TestSwappedAgain")!.Rasterize(40, 20);
        using var pixels = SKBitmap.FromImage(image);
        Assert.Equal<SKColor>([0xFF0000FF, 0xFF0000FF, 0xFFFF0000], [pixels.GetPixel(0, 0), pixels.GetPixel(19, 19), pixels.GetPixel(20, 19)]);
    }

    [Fact]
    public async Task OnlyTheIconsInUseAreEmbeddedAndMissingNamesAreRecorded()
    {
        await Sprites.WarmUp();
        using var stage = new Stage();
        stage.Put(new Image { Sprite = Sprites.Load("TestApple") }, new Rect(0, 0, 100, 100));

        Assert.True(stage.At(50, 40) is { Red: > 200, Green: < 120 });
        // Two names for the same icon share one texture instead of each holding a copy.
        Assert.Same(Sprites.Load("TestApple")!.Texture, Sprites.Load("TestFruit")!.Texture);
        Assert.Equal(["Icons/red-apple.icon"], Device.Resources.List("Icons"));
        Assert.Contains("TestFruit", Sprites.Names);
        Assert.Null(Sprites.Load("Nothing"));
        Assert.Null(Sprites.Load(""));
        // The empty name also gives null but is not recorded as missing.
        Assert.Equal(["Nothing"], Sprites.Missing);
    }

    /// <summary>
    /// In the border case, 4 on two opposite sides uses up all 8 units. In the last row two folders
    /// hold a Good.svg; that alone is the error, as asking for the absent "Bad" adds none.
    /// </summary>
    [Theory]
    [InlineData("Bad.svg", "<svg", "Bad.svg")]
    [InlineData("Bad.svg", "<svg/>", "viewBox")]
    [InlineData("Bad.svg", "<svg viewBox='0 0 8 8' data-border='4 0'/>", "no middle")]
    [InlineData("Bad.png", "rubbish", "not a picture")]
    [InlineData("A.variants", "Bad = Bad", "variant of itself")]
    [InlineData("A.variants", "Bad = Unknown", "Unknown")]
    [InlineData("A.variants", "Bad = Good +hat", "hat")]
    [InlineData("A.variants", "Bad = Good red=blue", "red=blue")]
    [InlineData("A.variants", "Bad", "A.variants")]
    [InlineData("Other/Good.svg", "", "both")]
    public void BrokenContentIsNamedInTheLogAndHarmsNothingElse(string file, string text, string complaint)
    {
        // No row replaces Good.svg itself, so the sound sprite is there in each case.
        var files = new Files { ["Good.svg"] = "<svg viewBox='0 0 4 4'/>", [file] = text };
        using var app = HeadlessApp.Start(device: new HeadlessDevice { Resources = files });

        Assert.Null(Sprites.Load("Bad"));
        Assert.NotNull(Sprites.Load("Good"));
        Assert.Contains(complaint, Assert.Single(app.Log.Errors).ToString());
    }

    [Fact]
    public void DecodingRefusesRubbishAndHugePictures()
    {
        Assert.Null(Texture.Decode([]));
        Assert.Null(Texture.Decode("not a picture"u8));
        // The header is whole but the end is cut off, so a size read from the header must not be
        // taken as success.
        Assert.Null(Texture.Decode(Png(64, 64).AsSpan()[..^30]));
        // An even white picture packs into few bytes, so the refusal has to go by its dimensions,
        // not by the length of the data.
        Assert.Null(Texture.Decode(Png(3000, 3000)));
        Assert.Equal(new Vector2(6, 4), Texture.Decode(Png(6, 4))!.Size);
    }

    [Fact]
    public void ASpritesRectCountsFromTheBottomOfItsTexture()
    {
        using var stage = new Stage();
        var texture = Sprites.Load("TestPatched")!.Texture;
        var corner = Sprite.Create(texture, new Rect(0, 0, 10, 5), Anchor.BottomLeft);
        // With its pivot at the bottom left, the sprite covers 50 to 59 across and 50 to 54
        // upwards; 60 is the first column outside it.
        stage.Put(new SpriteRenderer { Sprite = corner }, new Rect(50, 50, 0, 0));
        stage.Put(new RawImage { Texture = texture }, new Rect(0, 0, 20, 20));

        // The corner is blue, as at the bottom left of the texture, where counting from the top
        // would have given the green patch.
        Assert.Equal([SKColors.Blue, SKColors.Blue, SKColors.Black, SKColors.Lime], [stage.At(50, 50), stage.At(59, 54), stage.At(60, 54), stage.At(19, 19)]);
    }

    private static byte[] Png(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Gray8, SKAlphaType.Opaque);
        bitmap.Erase(SKColors.White);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>
    /// An unknown name throws here, so the tests rely on the sprites asking just for names that
    /// List has returned. List gives all names whatever the folder.
    /// </summary>
    private sealed class Files : Dictionary<string, string>, IResources
    {
        public byte[]? ReadBytes(string name) => Encoding.UTF8.GetBytes(this[name]);

        public string? ReadText(string name) => this[name];

        public IReadOnlyList<string> List(string folder) => [.. Keys];
    }
}
