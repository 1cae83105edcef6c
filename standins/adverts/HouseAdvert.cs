namespace Vorl.StandIns;

/// <summary>One of our own adverts, for something that costs nothing. Its phrases and sprites are named after it.</summary>
internal sealed record HouseAdvert(string Name, Color Color)
{
    public static IReadOnlyList<HouseAdvert> All { get; } =
    [
        new("Tea", Palette.Amber),
        new("Nap", Palette.Violet),
        new("Garden", Palette.Green),
        new("Sky", Palette.Blue),
    ];

    public string Slogan => $"Advert{Name}Slogan";
    public string Text => $"Advert{Name}Text";
    public string Sprite => $"StandIn-{Name}";
    public string LeftSprite => $"{Sprite}Left";
    public string RightSprite => $"{Sprite}Right";
}
