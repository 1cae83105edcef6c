namespace Vorl;

/// <summary>A named set of sprites. The sprite "Apple" of "GoodsAtlas" has the path "Assets/Goods-Apple.png".</summary>
public sealed record SpriteAtlas(string Name, IReadOnlyList<Sprite> Sprites)
{
    public string PathOf(Sprite sprite) => AssetBundleLoader.SpritePath($"{Name.Replace("Atlas", "")}-{sprite.Name}");
}
