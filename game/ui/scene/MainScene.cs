namespace Zumbra;

/// <summary>The game's one scene: the services, the screens, and the app root that brings them to life.</summary>
public sealed class MainScene : Kit
{
    private const int AbovePopups = 4000;

    public static void Build(Scene scene)
    {
        Loca.Install();
        scene.AddPresentationServices();
        GameSounds.Register();

        var loader = new GameLoader
        {
            PopupManager = PopupManager.Create(Popups()),
            GameContextHolder = new ContextHolder(),
            LoadingContextHolder = new ContextHolder(),
        };
        scene.Add(new ViewObject("Main", loader));
        scene.Add(Screens(loader));
    }

    private static PopupDefinition[] Popups() =>
    [
        .. SharedPopups.Define(),
        .. GamePopups.Define(),
    ];

    private static ViewObject BusyOverlay() =>
        LoadingOverlay("Loading").With(new Canvas { SortingOrder = AbovePopups }).VisibleWhen(nameof(GameContext.IsLoading));

    private static ViewObject Screens(GameLoader loader)
    {
        var gameScreen = GameScreen.Build();
        gameScreen.SetActive(false);

        // The holders stand side by side, so that the topmost context of every game view is the root view model.
        var game = new ViewObject("GameContext", loader.GameContextHolder!).Fill().Holding(gameScreen, loader.PopupManager.ViewObject, BusyOverlay());
        var loading = new ViewObject("LoadingContext", loader.LoadingContextHolder!).Fill().Holding(LoadingView.Build())
            .With(Bind(nameof(LoadingContext.ShowGameScreen)), data => new ActiveSetter { Data = data, Target = gameScreen });
        return new ViewObject("Canvas", new Canvas(), new DpCanvasScaler { MinWidthHeight = new(720, 1280), FillScreen = true }).Holding(game, loading);
    }
}
