namespace Zumbra.Tools;

/// <summary>The game late on: all nine stores with every product researched, the customers they bring and walkers about.</summary>
internal static class LateGameScene
{
    public static BenchCase[] Cases =>
    [
        new("late street: model step", OnStreet, (app, _) => Model(app).Update((float)HeadlessApp.FrameSeconds)),
        new("late street: game step", OnStreet, (app, _) => app.Step()),
        new("late street: whole frame", OnStreet, Frame),
        new("late store: game step", InStore, (app, _) => app.Step()),
        new("late store: whole frame", InStore, Frame),
    ];

    private static HeadlessApp OnStreet()
    {
        var game = new HeadlessGame(new GameSetup());
        game.RunToGame();
        game.ContinueOnStreet(stores: 9, customers: 60_000, money: 4e9, storeLevel: 40, products: 10, coverage: 0.95);

        // Long enough for the walkers to fill the street and for every product to have sold.
        game.Run(8);
        return game;
    }

    private static HeadlessApp InStore()
    {
        var game = (HeadlessGame)OnStreet();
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

    private static KobalGame Model(HeadlessApp app) => (KobalGame)((GameLoader)((HeadlessGame)app).Main).Game;
}
