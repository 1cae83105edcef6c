/*
 * Checks the file that keeps parsed art from one run to the next. Tests of the cache itself write
 * a file through ArtCacheFile, open an ArtCache on it, call Take for art that is drawn and Keep
 * for art that had to be parsed, then WriteNews, and read the file back. The last two tests use
 * ArtCache.Open, which also makes the cache the current one that textures turn to until it is
 * disposed. Plain squares stand for art, and their colour tells where a picture came from.
 */
using System.Security.Cryptography;
using System.Text;
using SkiaSharp;

namespace Zumbra.Tests;

public class ArtCacheTests
{
    private static readonly IResources gameContent = new EmbeddedResources(ZumbraApp.Define().Content);

    /// <summary>
    /// Each name is a case in Damage, which spoils a sound file in that way.
    /// </summary>
    public static TheoryData<string> Damages => ["truncated", "altered", "other version", "rubbish", "empty", "oversized", "countless"];

    [Theory]
    [InlineData("art/stores/Stores-PieBakery-1.svg")]
    [InlineData("art/stores/Stores-SurfShack-1.svg")]
    [InlineData("art/stores/Stores-HardwareStore-3.svg")]
    public void KeptPicturesDrawExactlyAsParsedOnes(string file)
    {
        using var folder = new TemporaryFolder();
        var art = new SvgArt(gameContent.ReadBytes(file)!);
        var parsed = VectorTexture.Record(art.ToString(), art.Size);
        Write(folder["art.cache"], ("sprite", parsed));

        var kept = new ArtCache(folder["art.cache"], new RecordedLog()).Take("sprite");

        Assert.NotNull(kept);
        // A different object proves that the picture was read from the file and not handed back
        // from memory.
        Assert.NotSame(parsed, kept);
        Assert.Equal(Pixels(parsed, art.Size, 1), Pixels(kept, art.Size, 1));
        // The larger scale would show a picture that had been kept as pixels instead of as drawing
        // commands.
        Assert.Equal(Pixels(parsed, art.Size, 2.5f), Pixels(kept, art.Size, 2.5f));
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedOrForeignFileIsIgnoredAndMadeAnew(string damage)
    {
        using var folder = new TemporaryFolder();
        var path = folder["art.cache"];
        Write(path, ("old", Square(SKColors.Red)));
        Damage(path, damage);
        var log = new RecordedLog();

        var cache = new ArtCache(path, log);
        Assert.Null(cache.Take("old"));
        cache.Keep("new", Square(SKColors.Blue));
        // The rewrite must not carry over anything from the refused file, so "new" is the sole key
        // afterwards.
        cache.WriteNews(final: true);

        Assert.Equal(["new"], ArtCacheFile.Read(path).Keys);
        // One line in the whole log: the damage is reported once, not again at each Take, Keep or
        // write.
        Assert.Contains("made anew", Assert.Single(log.Lines));
    }

    [Fact]
    public void AMissingFileIsNormalAndAnUnwritableOneCostsOneWarning()
    {
        using var folder = new TemporaryFolder();
        var log = new RecordedLog();
        var missing = new ArtCache(folder["art.cache"], log);
        Assert.Null(missing.Take("any"));
        Assert.Empty(log.Lines);

        // A plain file stands where the cache's folder should be, so no cache file can be made
        // below it.
        File.WriteAllText(folder["file"], "");
        var unwritable = new ArtCache(Path.Combine(folder["file"], "art.cache"), log);
        // Two rounds and the Dispose below give the cache several chances to fail, yet the log may
        // hold one warning only.
        foreach (var key in new[] { "a", "b" })
        {
            unwritable.Keep(key, Square(SKColors.Blue));
            unwritable.WriteNews(final: false);
        }

        unwritable.Dispose();
        Assert.Contains("cannot be kept", Assert.Single(log.Warnings));
    }

    [Fact]
    public async Task APipeInTheCachesPlaceIsNotWaitedOnNorALinkAtItsTemporaryNameWrittenThrough()
    {
        using var folder = new TemporaryFolder();
        var path = folder["art.cache"];
        // Opening a pipe to read waits until somebody writes to it, and here nobody does.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", path)) mkfifo.WaitForExit();
        File.WriteAllText(folder["precious"], "kept");
        // The cache writes under the name with ".new" first. If it opened the link found there,
        // the text of "precious" would be overwritten.
        File.CreateSymbolicLink(path + ".new", folder["precious"]);

        var cache = new ArtCache(path, new RecordedLog());
        var taking = Task.Run(() => cache.Take("any"));
        // WhenAny ends with the delay if Take hangs, so the test fails after 20 s instead of
        // blocking the whole run.
        Assert.Same(taking, await Task.WhenAny(taking, Task.Delay(TimeSpan.FromSeconds(20))));
        cache.Keep("new", Square(SKColors.Blue));
        cache.WriteNews(final: true);

        Assert.Equal("kept", File.ReadAllText(folder["precious"]));
        Assert.Equal(["new"], ArtCacheFile.Read(path).Keys);
    }

    [Fact]
    public void ARewriteAddsNewArtAndDropsArtNoLongerDrawn()
    {
        using var folder = new TemporaryFolder();
        var path = folder["art.cache"];
        Write(path, ("kept", Square(SKColors.Red)), ("stale", Square(SKColors.Green)));

        var second = new ArtCache(path, new RecordedLog());
        Assert.NotNull(second.Take("kept"));
        second.Keep("new", Square(SKColors.Blue));
        // A write that is not final keeps "stale", since art not drawn so far may still be drawn
        // later in the run.
        second.WriteNews(final: false);
        Assert.Equal(["kept", "new", "stale"], ArtCacheFile.Read(path).Keys.Order());
        // The final write keeps what was taken or added in this run. "stale" was neither, so it
        // goes.
        second.WriteNews(final: true);
        Assert.Equal(["kept", "new"], ArtCacheFile.Read(path).Keys.Order());

        // A run that parses nothing new leaves the file alone, though it draws only part of it.
        var written = File.GetLastWriteTimeUtc(path);
        var third = new ArtCache(path, new RecordedLog());
        Assert.NotNull(third.Take("new"));
        third.Dispose();
        Assert.Equal(written, File.GetLastWriteTimeUtc(path));
    }

    /// <summary>
    /// One texture has its key in the file and the other does not, so a single run covers both the
    /// reading and the parsing path.
    /// </summary>
    [Fact]
    public void TexturesDrawFromTheOpenCacheAndKeepWhatTheyParse()
    {
        using var folder = new TemporaryFolder();
        var path = folder["art.cache"];
        var (cached, cachedKey) = UniqueArt();
        var (parsed, parsedKey) = UniqueArt();

        // The file holds a red square for art that is blue, so red shows that the picture came from the file.
        Write(path, (cachedKey, Square(SKColors.Red)));
        using (var cache = ArtCache.Open(path, new RecordedLog()))
        {
            Assert.Equal(SKColors.Red, CentreOf(cached));
            Assert.Equal(SKColors.Blue, CentreOf(parsed));

            // The end waits only a moment for its write, which a busy machine may not give it.
            cache.WriteNews(final: true);
        }

        // Disposing the cache must also take it out of its shared place, or later textures would
        // turn to a closed cache.
        Assert.Null(ArtCache.Current);
        // A superset is enough, because other art parsed while the cache was open may be in the
        // file too.
        Assert.Superset(new HashSet<string> { cachedKey, parsedKey }, ArtCacheFile.Read(path).Keys.ToHashSet());
    }

    [Fact]
    public void ASpriteIsMadeFromItsNoteOnlyWhileItsFileAndChangesAreAsTheyWere()
    {
        using var folder = new TemporaryFolder();
        var path = folder["art.cache"];
        // One id serves all runs below, so the art's text changes only where the fill does, and it
        // matches no art from elsewhere.
        var id = Guid.NewGuid();
        string Base(string fill) => $"<svg viewBox='0 0 8 8' id='{id}'><rect width='8' height='8' fill='{fill}'/></svg>";

        Assert.Equal(SKColors.Red, CentreOfSprite(path, Base("#0000FF"), "Red = Base #0000FF=#FF0000"));
        // The second run has the same file and the same variant row, so it may use the note that
        // the first one left.
        Assert.Equal(SKColors.Red, CentreOfSprite(path, Base("#0000FF"), "Red = Base #0000FF=#FF0000"));
        Assert.Contains(ArtCacheFile.Read(path).Keys, key => key.StartsWith("sprite ", StringComparison.Ordinal));

        // The file changed, and so did the variant's row: the art is read again each time, and no earlier picture shows.
        Assert.Equal(SKColors.Lime, CentreOfSprite(path, Base("#00FF00"), "Red = Base #0000FF=#FF0000"));
        // Now the row names the new colour and turns it to yellow; a note checked against the base
        // file alone would still give green.
        Assert.Equal(SKColors.Yellow, CentreOfSprite(path, Base("#00FF00"), "Red = Base #00FF00=#FFFF00"));
    }

    /// <summary>One run of an app with the cache open and two resources, and the centre of the sprite "Red".</summary>
    private static SKColor CentreOfSprite(string path, string baseSvg, string variants)
    {
        using var cache = ArtCache.Open(path, new RecordedLog());
        using var app = HeadlessApp.Start(device: new HeadlessDevice { Resources = new TextResources(("Base.svg", baseSvg), ("A.variants", variants)) });
        using var image = Sprites.Load("Red")!.Rasterize(8, 8);
        using var pixels = SKBitmap.FromImage(image);
        // The next call opens the same path, so the file has to be complete before this one
        // returns.
        cache.WriteNews(final: true);
        return pixels.GetPixel(4, 4);
    }

    /// <summary>
    /// A fresh id in the text gives a hash, and so a key, that no other art shares. The key must be
    /// built just as the texture builds its own, from the hash of the art's text and its size, or
    /// the picture put into the file would not be found.
    /// </summary>
    private static (VectorTexture Texture, string Key) UniqueArt()
    {
        var art = new SvgArt(Encoding.UTF8.GetBytes($"<svg viewBox='0 0 8 8' id='{Guid.NewGuid()}'><rect width='8' height='8' fill='#0000FF'/></svg>"));
        var hash = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(art.ToString())));
        return (VectorTexture.Of(art), VectorTexture.CacheKey(hash, art.Size));
    }

    private static SKColor CentreOf(VectorTexture texture)
    {
        using var image = new Sprite("", texture).Rasterize(8, 8);
        using var pixels = SKBitmap.FromImage(image);
        return pixels.GetPixel(4, 4);
    }

    /// <summary>
    /// Writes a valid file without going through ArtCache, so a test decides exactly what an
    /// earlier run has left.
    /// </summary>
    private static void Write(string path, params (string Key, SKPicture Picture)[] entries) =>
        ArtCacheFile.Write(path, entries.Select(entry => KeyValuePair.Create(entry.Key, (ReadOnlyMemory<byte>)entry.Picture.Serialize().ToArray())));

    private static void Damage(string path, string damage)
    {
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            // The cut of 40 bytes takes the 32 bytes of the closing hash and 8 bytes of what
            // stands before it.
            case "truncated": File.WriteAllBytes(path, bytes[..^40]); break;
            case "altered":
                // Red turns yellow: a change that still reads as a picture, which only the check of the whole file finds.
                var red = Square(SKColors.Red).Serialize().ToArray();
                var at = bytes.AsSpan().IndexOf(red);
                // Copying in place relies on both squares having the same serialized length, so
                // nothing after them shifts.
                Square(SKColors.Yellow).Serialize().ToArray().CopyTo(bytes, at);
                File.WriteAllBytes(path, bytes);
                break;
            case "other version":
                // Latin-1 maps each byte to one character and back, so text replacement leaves the
                // other bytes alone. The hash is made again, so the stamp is the one thing wrong.
                // The stamp has to contain a 1, or this changes nothing.
                var body = Encoding.Latin1.GetBytes(Encoding.Latin1.GetString(bytes[..^SHA256.HashSizeInBytes]).Replace(ArtCacheFile.Stamp, ArtCacheFile.Stamp.Replace('1', '9')));
                File.WriteAllBytes(path, [.. body, .. SHA256.HashData(body)]);
                break;
            case "rubbish": File.WriteAllText(path, "not pictures at all, though long enough to be read"); break;
            case "empty": File.WriteAllBytes(path, []); break;
            case "countless":
                // Sound by its hash, yet it claims more entries than any memory holds.
                using (var content = new MemoryStream())
                {
                    using (var writer = new BinaryWriter(content, Encoding.UTF8, leaveOpen: true))
                    {
                        writer.Write("VPIC"u8);
                        writer.Write(ArtCacheFile.Stamp);
                        // The count follows the mark and the stamp, and no entries come after it.
                        writer.Write(int.MaxValue);
                    }

                    File.WriteAllBytes(path, [.. content.ToArray(), .. SHA256.HashData(content.ToArray())]);
                }

                break;
            case "oversized":
                // One byte above the limit is the smallest size to be refused; the old content
                // still stands at the front.
                using (var file = File.OpenWrite(path)) file.SetLength(ArtCacheFile.LargestSize + 1);
                break;
        }
    }

    private static SKPicture Square(SKColor colour)
    {
        using var recorder = new SKPictureRecorder();
        using var paint = new SKPaint { Color = colour };
        recorder.BeginRecording(SKRect.Create(8, 8)).DrawRect(SKRect.Create(8, 8), paint);
        return recorder.EndRecording();
    }

    /// <summary>
    /// Draws at the given scale onto a surface rounded up to whole pixels, so two pictures match
    /// only if every byte of the result does.
    /// </summary>
    private static byte[] Pixels(SKPicture picture, Vector2 size, float scale)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)Math.Ceiling(size.X * scale), (int)Math.Ceiling(size.Y * scale)));
        surface.Canvas.Scale(scale);
        surface.Canvas.DrawPicture(picture);
        using var image = surface.Snapshot();
        using var pixels = image.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }
}
