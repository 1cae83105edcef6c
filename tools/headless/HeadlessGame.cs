namespace Zumbra.Tools;

/// <summary>A game with its stand-ins on a simulated device. It can be closed or killed and started again on what it left behind.</summary>
internal class HeadlessGame : HeadlessApp
{
    // Enough for every wait of the start to run out.
    private const double LongestStartSeconds = 90;

    private readonly GameSetup setup;

    /// <summary>Builds the scene; no frame has run yet.</summary>
    public HeadlessGame(GameSetup setup) : base(setup.Device ?? new HeadlessDevice(), setup.Width, setup.Height)
    {
        this.setup = setup;
        var folder = setup.StandInFolder ?? new MemoryFolder(setup.ServiceClock ?? Device.Clock);
        ConsentStandIn.Remember(folder, setup.Consent);
        StandIns = new StandInServices(folder, setup.ServiceClock ?? Device.Clock, ResourcesOf(setup.Define()));
        StandIns.Backend.Random = new Random(1);
        if (setup.HasServices) Device.WebHandler = StandIns.WebHandler;
        setup.Prepare?.Invoke(this);
        Launch();
    }

    public StandInServices StandIns { get; }

    public VorlMain Main
    {
        get
        {
            App.MakeCurrent();
            return VorlMain.Instance;
        }
    }

    public DataManager Data => Main.DataManager;
    public GameLoadingState State => ((LoadingModel)Main).LoadingState;

    public void RunTo(GameLoadingState state) => RunUntil(() => State >= state, LongestStartSeconds, description: $"the state {state}");

    /// <summary>Runs until the game screen shows and the game has made its first steps.</summary>
    public void RunToGame()
    {
        RunTo(GameLoadingState.RUNNING);
        Step(2);
    }

    /// <summary>Closes the game unless it has ended, lets the time pass, and starts it again up to the game screen.</summary>
    public void Restart(TimeSpan after = default)
    {
        Relaunch(after);
        RunToGame();
    }

    /// <summary>Like <see cref="Restart"/>, but no frame of the new app has run yet.</summary>
    public void Relaunch(TimeSpan after = default)
    {
        Dispose();
        Device.Clock.Advance(after);
        Launch();
    }

    /// <summary>The player turns to another window for this long, and comes back.</summary>
    public void Suspend(TimeSpan duration)
    {
        ReportFocus(false);
        Device.Clock.Advance(duration);
        ReportFocus(true);
        Step(2);
    }

    private void Launch()
    {
        var game = setup.Define();
        var definition = game with
        {
            BuildScene = scene =>
            {
                setup.BeforeScene?.Invoke();
                game.BuildScene(scene);
            },
        };
        if (setup.HasServices) definition = StandIns.AddTo(definition);
        Device.Resources = ResourcesOf(definition);
        Launch(definition);
    }

    private ChangedResources ResourcesOf(AppDefinition definition) => new(new EmbeddedResources(definition.Content), setup);
}
