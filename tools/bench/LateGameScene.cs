namespace Zumbra.Tools;

/// <summary>The game late on: all nine stores with every product researched, the customers they bring and walkers about.</summary>
internal static class LateGameScene
{
    public const int Width = 540;
    public const int Height = 960;

    private static readonly TimeSpan away = TimeSpan.FromDays(30);

    /// <summary>The game saves on the device once a minute; a row of whole frames includes at least one of those.</summary>
    private const double SaveInterval = 61;

    public static BenchCase[] Cases =>
    [
        new("late street: whole frame", OnStreet, Frame) { LeastSeconds = SaveInterval },
        new("late street: game step", OnStreet, (app, _) => app.Step()),
        new("late street: 30 days away", OnStreet, ComeBack) { Between = TakeOfflineIncome, MostFrames = 40 },
        new("late store: whole frame", InStore, Frame) { LeastSeconds = SaveInterval },
        new("late street: unfocused frame", OnStreet, UnfocusedFrame),
        new("late street: model step", OnStreet, (app, _) => Model(app).Update((float)HeadlessApp.FrameSeconds)),
        new("late store: game step", InStore, (app, _) => app.Step()),
    ];

    /// <summary>Leaves the late street in a data folder, for the game's window to be measured on.</summary>
    public static void Write(string dataFolder)
    {
        var device = new HeadlessDevice { Files = new DiskFolder(dataFolder) };
        device.Clock.UtcNow = DateTimeOffset.UtcNow;
        using var game = OnStreet(new GameSetup { Device = device, StandInFolder = new DiskFolder(Path.Combine(dataFolder, StandInServices.FolderName)) });
    }

    private static HeadlessApp OnStreet() => OnStreet(new GameSetup { Width = Width, Height = Height });

    private static HeadlessGame OnStreet(GameSetup setup)
    {
        var game = new HeadlessGame(setup);
        game.RunToGame();
        game.ContinueOnStreet(stores: 9, customers: 60_000, money: 4e9, storeLevel: 40, products: 10, coverage: 0.95);

        // Long enough for the walkers to fill the street and for every product to have sold; the awards that so grown a
        // street earns at once are put away, so that the street itself is measured.
        var popups = game.Main.PopupManager;
        for (var second = 0; second < 8 || !popups.IsStackEmpty(); second++)
        {
            if (second > 60) throw new InvalidOperationException("The late street's popups keep coming.");
            popups.CloseAllPopups();
            game.Run(1);
        }

        return game;
    }

    private static HeadlessApp InStore()
    {
        var game = OnStreet(new GameSetup { Width = Width, Height = Height });
        var root = (GameContext)((GameLoader)game.Main).GameContext!;
        root.ActiveStreet!.Stores[^1].OpenShopPopup();
        game.Run(2);
        return game;
    }

    private static void Frame(HeadlessApp app, BenchWindow window)
    {
        app.Step();
        window.Draw(app.App);
    }

    /// <summary>A window without the focus draws five frames a second, each of which catches up a fifth of one.</summary>
    private static void UnfocusedFrame(HeadlessApp app, BenchWindow window)
    {
        app.Step(frameSeconds: 0.2);
        window.Draw(app.App);
    }

    /// <summary>The window comes back after a month: the frame that covers it, and the one that shows what was earned.</summary>
    private static void ComeBack(HeadlessApp app, BenchWindow window)
    {
        app.Device.Clock.Advance(away);
        Frame(app, window);
        Frame(app, window);
    }

    private static void TakeOfflineIncome(HeadlessApp app)
    {
        Model(app).ApplyOfflineProgress(false);
        ((HeadlessGame)app).Main.PopupManager.CloseAllPopups();
        app.Run(0.5);
    }

    private static KobalGame Model(HeadlessApp app) => (KobalGame)((GameLoader)((HeadlessGame)app).Main).Game;
}
