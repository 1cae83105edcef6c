using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>The real game, for tests that play it through the screen.</summary>
internal sealed class TestApp(GameSetup setup) : HeadlessGame(setup)
{
    public GameLoader Loader => (GameLoader)Main;
    public KobalGame Game => (KobalGame)Loader.Game;
    public KobalSave Save => Game.SaveData;
    public GameContext Root => (GameContext)Loader.GameContext!;

    /// <summary>Starts the game and runs it up to the game screen.</summary>
    public static TestApp Start(GameSetup? setup = null)
    {
        var app = new TestApp(setup ?? new());
        app.RunToGame();
        return app;
    }
}
