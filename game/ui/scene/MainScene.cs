namespace Zumbra;

/// <summary>The game's one scene: the services, the screens, and the app root that brings them to life.</summary>
public sealed class MainScene : Kit
{
    private const int AbovePopups = 4000;

    // The game's ids with the second push-notification service.
    private const string PushAppId = "zumbra-push-app";
    private const string PushAndroidId = "zumbra-push-android";

    public static void Build(Scene scene)
    {
        Loca.Install();
        var services = scene.AddPresentationServices();
        GameSounds.Register();

        var loader = new GameLoader
        {
            PopupManager = PopupManager.Create(Popups()),
            GameContextHolder = new ContextHolder(),
            LoadingContextHolder = new ContextHolder(),
        };
        scene.Add(new ViewObject("Main", loader));
        scene.Add(new ViewObject("PushNotifications", new CrossPlatformPushNotificationController { _IOSPushId = PushAppId, _androidPushId = PushAndroidId }));
        scene.Add(Screens(loader, services));
    }

    private static PopupDefinition[] Popups() =>
    [
        .. SharedPopups.Define(),
        .. GamePopups.Define(),
        CrossPromoView.Define(),
    ];

    private static ViewObject BusyOverlay() =>
        LoadingOverlay("Loading").With(new Canvas { SortingOrder = AbovePopups }).VisibleWhen(nameof(GameContext.IsLoading));

    /// <summary>The music plays and the sounds are heard while the options say so; they follow the shown game's switches.</summary>
    private static ViewObject Audio(ViewObject services)
    {
        var options = PathOf(nameof(GameContext.Popups), nameof(PopupContext.Options));
        var music = services.Find("Music")!.GetComponent<AudioSource>()!;
        return new ViewObject("Audio")
            .With(Bind(options, nameof(OptionsContext.MusicEnabled)), data => new AudioSourceEnabledSetter { Data = data, Target = music, Music = AudioClips.Load(GameSounds.Music) })
            .With(Bind(options, nameof(OptionsContext.SoundEnabled)), data => new ActiveSetter { Data = data, Target = services.Find("Sound")! });
    }

    private static ViewObject Screens(GameLoader loader, ViewObject services)
    {
        // Made first, so that its art heads the queue of pictures to parse: it is all that the first frames show.
        var loadingScreen = LoadingView.Build();
        var gameScreen = GameScreen.Build();
        gameScreen.Holding(Audio(services));
        gameScreen.SetActive(false);

        // The holders stand side by side, so that the topmost context of every game view is the root view model.
        var game = new ViewObject("GameContext", loader.GameContextHolder!).Fill().Holding(gameScreen, loader.PopupManager.ViewObject, BusyOverlay());
        var loading = new ViewObject("LoadingContext", loader.LoadingContextHolder!).Fill().Holding(loadingScreen)
            .With(Bind(nameof(LoadingContext.ShowGameScreen)), data => new ActiveSetter { Data = data, Target = gameScreen });
        return new ViewObject("Canvas", new Canvas(), new DpCanvasScaler { MinWidthHeight = new(720, 1280), FillScreen = true }).Holding(game, loading);
    }
}
