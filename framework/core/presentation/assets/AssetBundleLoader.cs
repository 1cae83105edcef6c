using System.Collections;

namespace Vorl;

/// <summary>Finds sprites, sounds and texts by path in the scene's atlases and in the bundles loaded at run time.</summary>
public sealed class AssetBundleLoader : Component
{
    public enum LocationType
    {
        /// <summary>Shipped in a project's content/StreamingAssets folder.</summary>
        StreamingAssets,
        Remote,
    }

    private const string SpritePrefix = "Assets/";
    private const string SpriteSuffix = ".png";

    private static readonly AppLocal<OrderedDictionary<string, AssetBundle>> assetBundles = new(() => []);
    private static readonly AppLocal<HashSet<string>> notYetLoadedBundles = new(() => []);
    private static readonly AppLocal<Dictionary<string, Sprite>> spritesLoadedFromAtlas = new(() => []);
    private static readonly AppLocal<int> assetsVersion = new();

    public IReadOnlyList<SpriteAtlas> SpriteSheets { get; set; } = [];

    /// <summary>Rises whenever a loaded bundle is replaced: what was loaded before may be out of date.</summary>
    public static int AssetsVersion => assetsVersion.Value;

    public static bool AreAllBundlesLoaded => notYetLoadedBundles.Value.Count == 0;

    public static string SpritePath(string spriteName) => SpritePrefix + spriteName + SpriteSuffix;

    /// <summary>From the atlases, else the bundles, else the app's own sprite of the name in <see cref="SpritePath"/>.</summary>
    public static Sprite? LoadSprite(string path) => LoadBundledSprite(path) ?? LoadBuiltInSprite(path);

    /// <summary>From the atlases, else the bundles. A miss allocates nothing.</summary>
    public static Sprite? LoadBundledSprite(string path) =>
        spritesLoadedFromAtlas.Value.GetValueOrDefault(path) ?? BundleWith(path)?.LoadSprite(path);

    public static AudioClip? LoadAudioClip(string path) => BundleWith(path)?.LoadAudioClip(path);

    public static string? LoadTextAsset(string path) => BundleWith(path)?.LoadText(path);

    /// <summary>Starts loading a zip archive; false when one of that name is being loaded, or when the loader is inactive.</summary>
    public bool AddAssetBundle(string bundleName, LocationType locationType, string bundlePath, string? hash = null, uint crc = 0)
    {
        if (!ViewObject.ActiveInHierarchy || !notYetLoadedBundles.Value.Add(bundleName)) return false;

        StartRoutine(Download(bundleName, new BundleRequest(bundleName, locationType, bundlePath, hash, crc)));
        return true;
    }

    protected override void OnCreated()
    {
        foreach (var atlas in SpriteSheets)
        {
            foreach (var sprite in atlas.Sprites) spritesLoadedFromAtlas.Value.TryAdd(atlas.PathOf(sprite), sprite);
        }
    }

    private static AssetBundle? BundleWith(string path)
    {
        foreach (var (_, bundle) in assetBundles.Value)
        {
            if (bundle.Contains(path)) return bundle;
        }

        return null;
    }

    private static Sprite? LoadBuiltInSprite(string path) =>
        path.StartsWith(SpritePrefix, StringComparison.Ordinal) && path.EndsWith(SpriteSuffix, StringComparison.Ordinal)
            ? Sprites.Load(path[SpritePrefix.Length..^SpriteSuffix.Length])
            : null;

    private static IEnumerator Download(string bundleName, BundleRequest request)
    {
        try
        {
            Log.Info("Downloading the asset bundle from " + request.Location);
            yield return request.Send();

            if (request.Error is not null) Log.Error($"WWW download had an error: {request.Error}, {request.Location}");
            else if (request.Bundle is null) Log.Error("WWW download error: No asset bundle loaded!" + request.Location);
            else Store(bundleName, request.Bundle);

            Log.Info($"Downloading asset bundle from {request.Location} complete!");
        }
        finally { notYetLoadedBundles.Value.Remove(bundleName); }
    }

    private static void Store(string bundleName, AssetBundle bundle)
    {
        if (assetBundles.Value.ContainsKey(bundleName)) assetsVersion.Value++;
        assetBundles.Value[bundleName] = bundle;
    }
}
