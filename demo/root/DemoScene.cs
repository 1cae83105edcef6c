namespace Vorl.Demo;

/// <summary>The demo's one scene: the services, the loading view and the demo screen, and the app root that brings them to life.</summary>
public sealed class DemoScene : Kit
{
    public static void Build(Scene scene)
    {
        Loca.Install();
        var services = scene.AddPresentationServices();

        var root = new VorlDemo
        {
            PopupManager = PopupManager.Create([.. SharedPopups.Define(), .. DemoPopups.Define()]),
            GameContextHolder = new ContextHolder(),
            LoadingContextHolder = new ContextHolder(),
        };
        scene.Add(new ViewObject("Main", root));
        scene.Add(Screens(root, services));
    }

    /// <summary>The sounds are heard while the options say so.</summary>
    private static ViewObject Sound(ViewObject services) => new ViewObject("Audio")
        .With(Bind(nameof(VorlDemoContext.Options), nameof(OptionsContext.SoundEnabled)), data => new ActiveSetter { Data = data, Target = services.Find("Sound")! });

    private static ViewObject Screens(VorlDemo root, ViewObject services)
    {
        var demoScreen = DemoScreen.Build().Holding(Sound(services));
        demoScreen.SetActive(false);

        // Side by side, so that the topmost context of every demo view is the root view model.
        var demo = new ViewObject("GameContext", root.GameContextHolder!).Fill().Holding(demoScreen, root.PopupManager.ViewObject);
        var loading = new ViewObject("LoadingContext", root.LoadingContextHolder!).Fill().Holding(DemoLoadingView.Build())
            .With(Bind(nameof(LoadingContext.ShowGameScreen)), data => new ActiveSetter { Data = data, Target = demoScreen });
        return new ViewObject("Canvas", new Canvas(), new DpCanvasScaler { MinWidthHeight = new(720, 1280), FillScreen = true }).Holding(demo, loading);
    }
}
