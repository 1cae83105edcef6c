namespace Zumbra;

/// <summary>The looks of the people of the street, each in its four views.</summary>
public static class WalkerLooks
{
    public const int Count = 10;

    /// <summary>Where a walker's feet touch the ground in its 72 by 120 picture, from the bottom left.</summary>
    public static readonly Vector2 FootPivot = new(36f / 72, 8f / 120);

    public static readonly Vector2 Size = new(72, 120);

    public static List<Sprite> Front() => View("Front");
    public static List<Sprite> Back() => View("Back");
    public static List<Sprite> Left() => View("Left");
    public static List<Sprite> Right() => View("Right");

    private static List<Sprite> View(string view) =>
        [.. Enumerable.Range(1, Count).Select(look => Sprites.Load($"Characters-Walker{look}-{view}")).OfType<Sprite>()];
}
