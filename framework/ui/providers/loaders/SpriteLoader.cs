/*
 * Resolves a bound name to a sprite, first among the built-in ones and then in the asset bundles.
 * UpdateValue runs the first search and publishes its result, even null. OnFrame then repeats the
 * bundle search when it is due or the assets version has changed, and publishes only a different
 * sprite.
 */
namespace Vorl;

/// <summary>The sprite of a name: the built-in one until a bundle supplies another.</summary>
public sealed class SpriteLoader : ComputedProvider
{
    private const double RetrySeconds = 0.5;
    private const double Never = double.PositiveInfinity;

    private Sprite? sprite;
    private string? loadedName;
    private int assetsVersion = -1;
    private double nextBundleLookup = Never;

    /// <summary>Kept, so that asking again and again for a sprite that no bundle has allocates nothing.</summary>
    private string? bundlePath;

    public DataBinding Data { get; set; } = new();

    public override object? Value => sprite;

    protected override DataBinding[] Inputs => [Data];

    protected override void UpdateValue()
    {
        var name = Data.GetValue<string>() ?? "";
        if (name == loadedName) return;

        loadedName = name;
        bundlePath = name == "" ? null : AssetBundleLoader.SpritePath(name);
        // Due at once: a built-in hit skips LookInBundles below, so the next frame must still look
        // for a bundled sprite.
        nextBundleLookup = Time.SinceStart;
        sprite = Sprites.Load(name) ?? LookInBundles();
        OnValueChanged(sprite);
    }

    protected override void OnFrame()
    {
        if (assetsVersion == AssetBundleLoader.AssetsVersion && Time.SinceStart < nextBundleLookup) return;
        if (LookInBundles() is not { } found || found == sprite) return;

        sprite = found;
        OnValueChanged(sprite);
    }

    private Sprite? LookInBundles()
    {
        var found = bundlePath is null ? null : AssetBundleLoader.LoadBundledSprite(bundlePath);
        assetsVersion = AssetBundleLoader.AssetsVersion;
        // After a hit only a new assets version starts another search.
        nextBundleLookup = found is null ? Time.SinceStart + RetrySeconds : Never;
        return found;
    }
}
