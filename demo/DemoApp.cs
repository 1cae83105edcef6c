namespace Vorl.Demo;

/// <summary>The demo, as a window or a test runs it.</summary>
public static class DemoApp
{
    /// <summary>The window's title and the name of the demo's own data folder.</summary>
    public const string Name = "VorlDemo";

    public static AppDefinition Define() => new(Name, DemoScene.Build)
    {
        Identifier = "com.vorl.demo",
        Content = [typeof(DemoApp).Assembly, typeof(Loca).Assembly],
        Icon = "Demo-Factory",
        Backdrop = Color.FromRgb(0x1E1B38),
    };
}
