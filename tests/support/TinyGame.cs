using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>The least that makes a game, for tests of the framework: it counts seconds, and has no screen but the shared popups.</summary>
internal sealed class TinyGame(GameSetup? setup = null, string transactions = TinyGame.Transactions) : HeadlessGame(Shrink(setup ?? new(), transactions))
{
    public const string Transactions = """
        {
          "Coins": {},
          "Premium": {},
          "AdsViewed": { "Cost": { "Type": "Premium", "Amount": 0 } }
        }
        """;

    public TinyMain Root => (TinyMain)Main;
    public TinyModel Model => (TinyModel)Root.Game;
    public TinySave Save => Model.Save;

    /// <summary>Starts the game and runs it until it can be saved.</summary>
    /// <param name="transactions">The default bucket's definitions.</param>
    public static TinyGame Start(GameSetup? setup = null, string transactions = Transactions)
    {
        var game = new TinyGame(setup, transactions);
        game.RunToGame();
        return game;
    }

    private static GameSetup Shrink(GameSetup setup, string transactions) => setup with
    {
        Define = () => ZumbraApp.Define() with { BuildScene = BuildScene },
        // The tiny game has its one bucket, and none of the game's further ones.
        Consts = new(setup.Consts) { ["FallbackTransactions"] = "Tiny[VERSION]", ["TransactionsVersion"] = 1, ["AvailableUserBucketDefinitions"] = "" },
        Resources = new(setup.Resources) { ["Tiny1"] = transactions },
    };

    private static void BuildScene(Scene scene)
    {
        Loca.Install();
        scene.AddPresentationServices();
        var popups = PopupManager.Create(SharedPopups.Define());
        scene.Add(Kit.RootCanvas("Canvas", popups.ViewObject));
        scene.Add(new ViewObject("Main", new TinyMain { PopupManager = popups }));
    }
}

internal sealed class TinySave : GameSave
{
    public double Seconds { get; set; }
    public int Score { get; set; }
}

internal sealed class TinyMain : VorlMain<TinySave>
{
    /// <summary>False makes a game whose root view model is never made.</summary>
    public bool HasView { get; set; } = true;

    protected override void OnInitGameModel() => Game = new TinyModel();

    protected override void OnInitGameContext() => GameContext = HasView ? new TinyContext() : null;
}

internal sealed class TinyModel : GameInterface<TinySave>
{
    public TinySave Save { get; private set; } = null!;
    public string? OldVersion { get; private set; }
    public float LastStep { get; private set; }
    public bool Initialized => true;

    public void InitFromSave(TinySave saveData, string oldVersion)
    {
        if (saveData.Score < 0) throw new InvalidDataException("The score is negative.");

        (Save, OldVersion) = (saveData, oldVersion);
    }

    public void UpdateInit() { }

    public void Update(float elapsed) => Save.Seconds += LastStep = elapsed;
}

internal sealed class TinyContext : RootContext
{
    public List<bool> Suspensions { get; } = [];
    public Action? OnUpdate { get; set; }

    public override void Update(float elapsed) => OnUpdate?.Invoke();

    public override void OnSuspend(bool suspend) => Suspensions.Add(suspend);
}
