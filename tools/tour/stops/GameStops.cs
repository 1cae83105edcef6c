namespace Zumbra.Tools;

/// <summary>The game screen: the street as it grows, the options with their pages, and the hint to press Esc again.</summary>
internal sealed class GameStops : IStops
{
    public IEnumerable<Stop> Stops =>
    [
        new("Game-Street-Early", app => app.ContinueOnStreet(stores: 1, customers: 150, money: 420)),
        new("Game-Street-Midway", app => app.ContinueOnStreet(stores: 4, customers: 2_350, money: 48_250, level: 12)),
        new("Game-Street-AllStores", app => app.ContinueOnStreet(stores: 9, customers: 12_800, money: 8_650_000, level: 40, products: 6)),
        Options("Game-Options"),
        Options("Game-Options-Confirmation", "ConfirmationSwitch"),
        Options("Game-Options-HardReset", "OptionsHardReset"),
        Options("Game-Options-Privacy", "OptionsPrivacy"),
        Options("Game-Options-Help", "OptionsHelp"),
        new("Game-Options-AfterHardReset", app =>
        {
            OpenOptions(app);
            app.Click("OptionsHardReset");
            app.Click("HardResetConfirm");
            app.RunToGame();
        }),
        new("Game-QuitHint", app => app.Press(Key.Escape)) { SettleSeconds = 0.5 },
    ];

    private static Stop Options(string name, string? click = null) => new(name, app =>
    {
        OpenOptions(app);
        if (click is not null) app.Click(click);
    });

    private static void OpenOptions(HeadlessGame app)
    {
        app.ContinueOnStreet(stores: 2, customers: 400, money: 2_500);
        app.Click("OptionsButton");
    }
}
