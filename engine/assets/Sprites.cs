namespace Vorl.Engine;

/// <summary>The app's sprites, by name. Anywhere under a project's content folder:
/// <list type="bullet">
/// <item><c>Name.svg</c> or <c>Name.png</c> is the sprite "Name". <c>data-border="left right top bottom"</c> (or one or two
/// numbers) on the SVG's root makes it a nine-slice.</item>
/// <item>A row <c>Name = red-apple</c> of an <c>*.icons</c> table names an icon of the icon package.</item>
/// <item>A row <c>Name = Base #AABBCC=#112233 +hat -beard</c> of a <c>*.variants</c> table is another SVG, icon or variant
/// with colours swapped and with the elements of an id or class shown or hidden (<c>display="none"</c>).</item>
/// </list>
/// </summary>
public static class Sprites
{
    private static readonly AppLocal<SpriteCatalog> catalog = new(() => new SpriteCatalog(Device.Resources));
    private static readonly AppLocal<Dictionary<string, Sprite?>> askedFor = new(() => []);

    public static IReadOnlyList<string> Names => [.. catalog.Value.Names.Order(StringComparer.Ordinal)];

    /// <summary>The names that this app has asked for in vain.</summary>
    public static IReadOnlyList<string> Missing =>
        [.. askedFor.Value.Where(entry => entry.Value is null).Select(entry => entry.Key).Order(StringComparer.Ordinal)];

    /// <summary>The same object every time; null for an empty name and for a sprite that is missing or broken.</summary>
    public static Sprite? Load(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;

        return askedFor.Value.TryGetValue(name, out var sprite) ? sprite : askedFor.Value[name] = catalog.Value.Make(name);
    }

    /// <summary>The first SVG of a process is slow; this pays for it on another thread. Needs no app.</summary>
    public static Task WarmUp() => Task.Run(() =>
    {
        var sample = """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8">
              <linearGradient id="g"><stop offset="0" stop-color="#000"/><stop offset="1" stop-color="#fff"/></linearGradient>
              <g transform="scale(2)"><path d="M0 0h4q0 4-4 4z" fill="url(#g)"/><rect width="2" height="2" rx="1"/><circle r="1" fill="#f00"/></g>
            </svg>
            """u8;
        new Sprite("", VectorTexture.Of(new SvgArt(sample.ToArray()))).Rasterize(8, 8).Dispose();
    });
}
