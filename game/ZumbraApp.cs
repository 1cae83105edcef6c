namespace Zumbra;

/// <summary>The game, as a window or a test runs it.</summary>
public static class ZumbraApp
{
    public const string Name = "Zumbra";

    public static AppDefinition Define() => new(Name, MainScene.Build)
    {
        Identifier = "com.vorl.zumbra",
        Content = [typeof(ZumbraApp).Assembly, typeof(Loca).Assembly],
        Icon = "UI-AppIcon",
        Backdrop = Color.FromRgb(0x1E1B38),
    };
}
