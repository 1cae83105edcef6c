/*
 * Tests the loading of sprites and of zipped asset bundles against a scripted web handler. The
 * Load helper sets the bytes to serve, requests the bundle, runs the app until loading ends and
 * reads one text from whatever bundle is then loaded. A refused download therefore shows as the
 * previous text. The device outlives a restart of the app, which lets a test look at the cache.
 */
using System.IO.Compression;
using System.Net;
using System.Text;

namespace Zumbra.Tests;

public sealed class AssetBundleLoaderTests : IDisposable
{
    private const string BundleName = "../items";
    private const string TextPath = "Assets/Note.txt";

    private readonly HeadlessDevice device = new();
    private HeadlessApp app;
    private byte[] served = [];

    public AssetBundleLoaderTests()
    {
        // The bytes are read at each request, so a test can change the download without replacing
        // the handler.
        device.WebHandler = new ScriptedWebHandler(_ => new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(served) });
        app = StartApp();
    }

    private AssetBundleLoader Loader => app.Scene.FindAll<AssetBundleLoader>().Single();

    public void Dispose() => app.Dispose();

    [Fact]
    public void Sprites_are_found_by_atlas_and_name_or_by_their_own_name()
    {
        var flag = Sprites.Load("TestFlag")!;
        app.Scene.AddPresentationServices(new SpriteAtlas("GoodsAtlas", [flag]));

        // "Goods-TestFlag" splits into the atlas GoodsAtlas and the sprite TestFlag; a name
        // without the dash is looked up by itself.
        Assert.Same(flag, AssetBundleLoader.LoadSprite("Assets/Goods-TestFlag.png"));
        Assert.Same(flag, AssetBundleLoader.LoadSprite("Assets/TestFlag.png"));
        Assert.Null(AssetBundleLoader.LoadSprite("Assets/Goods-Nothing.png"));
    }

    [Fact]
    public void A_bundle_loads_once_at_a_time_and_a_new_download_replaces_it()
    {
        served = Zip("first");
        Assert.True(Loader.AddAssetBundle(BundleName, AssetBundleLoader.LocationType.Remote, "example.com/items"));
        // The first request is still loading, so a second one for the same bundle is turned down.
        Assert.False(Loader.AddAssetBundle(BundleName, AssetBundleLoader.LocationType.Remote, "example.com/items"));
        app.RunUntil(() => AssetBundleLoader.AreAllBundlesLoaded);
        Assert.Equal(("first", 0), (AssetBundleLoader.LoadTextAsset(TextPath), AssetBundleLoader.AssetsVersion));

        // The version was 0 after the first load and counts the replacement.
        Assert.Equal(("second", 1), (Load(Zip("second")), AssetBundleLoader.AssetsVersion));
    }

    [Fact]
    public void Bad_downloads_are_logged_and_leave_the_loaded_bundle_alone()
    {
        Load(Zip("good"));

        Assert.Equal("good", Load("no archive"u8.ToArray()));
        Assert.Equal("good", Load(Zip("tampered"), "ab12", crc: 1));
        // Repeated letters compress to a small archive, so it is the unpacked size that breaks the
        // limit, by one byte.
        Assert.Equal("good", Load(Zip(new string('x', AssetBundle.MaxBytes + 1))));
        Assert.Equal(Enumerable.Repeat("WWW download error: No asset bundle loaded!http://example.com/items", 3), app.Log.Errors);
        Assert.Equal(0, AssetBundleLoader.AssetsVersion);
    }

    [Fact]
    public void The_cache_serves_the_same_hash_offline_and_no_other()
    {
        // This is the standard check value of CRC-32, which ties the checksum to the common
        // variant.
        Assert.Equal(0xCBF43926, Crc32.Of("123456789"u8));
        var archive = Zip("cached");
        Load(archive, "ab12", Crc32.Of(archive));
        app.Dispose();
        // Without a handler there is no network, while the same device still holds the cached
        // archive.
        device.WebHandler = null;
        app = StartApp();

        Assert.Null(Load([], "cd34"));
        Assert.StartsWith("WWW download had an error: ", Assert.Single(app.Log.Errors));
        // The empty download is never needed, because the hash matches the cached archive.
        Assert.Equal("cached", Load([], "ab12", Crc32.Of(archive)));
    }

    private static byte[] Zip(string text)
    {
        var bytes = new MemoryStream();
        // The archive must be closed before the bytes are taken, since its directory is written on
        // closing. The memory stream still gives up its bytes after that.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        using (var entry = zip.CreateEntry(TextPath).Open()) entry.Write(Encoding.UTF8.GetBytes(text));
        return bytes.ToArray();
    }

    /// <summary>
    /// The test assembly is added as content so that its own sprite can be found.
    /// </summary>
    private HeadlessApp StartApp() =>
        HeadlessApp.Start(new AppDefinition("Test", scene => scene.AddPresentationServices()) { Content = [GetType().Assembly] }, device);

    private string? Load(byte[] archive, string? hash = null, uint crc = 0)
    {
        served = archive;
        Loader.AddAssetBundle(BundleName, AssetBundleLoader.LocationType.Remote, "example.com/items", hash, crc);
        app.RunUntil(() => AssetBundleLoader.AreAllBundlesLoaded);
        return AssetBundleLoader.LoadTextAsset(TextPath);
    }
}
