using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>
/// The game model over a save, the street data and bonuses of the test's making, in an app of its own. The event manager's
/// step is the test's, so that a test plays what the event manager would do.
/// </summary>
internal sealed class Economy : IDisposable
{
    public const string Consts = """{ "ProductSkipTime": 300 }""";

    private readonly HeadlessApp app;

    /// <param name="save">Made once the street data is in; a new game when null.</param>
    public Economy(Func<KobalSave>? save = null, string consts = Consts)
    {
        app = new TextResources(("Consts", consts)).Start();
        StreetData.Install();
        Popups = PopupManager.Create([new PopupDefinition("AchievementUnlocked", () => new ViewObject("Achievement"))]);
        Game = new KobalGame(Popups);
        Save = save?.Invoke() ?? NewGame();
        Game.Start(Save, Bonuses, () => EventStep?.Invoke());
        Game.StoreManager.RarityLevel = product => Ranks.GetValueOrDefault(product);
    }

    public KobalGame Game { get; }
    public KobalSave Save { get; }
    public StoreManager Streets => Game.StoreManager;
    public PopupManager Popups { get; }
    public TestBonuses Bonuses { get; } = new();
    public RecordedLog Log => app.Log;

    /// <summary>The rank of each product by its name; 0 for the others.</summary>
    public Dictionary<string, int> Ranks { get; } = [];

    /// <summary>What the event manager does in a step.</summary>
    public Action? EventStep { get; set; }

    public double Money => Save.Currencies["Money"];
    public KobalSave.Street MainStreet => Save.Streets[0];

    public static KobalSave NewGame()
    {
        var save = new KobalSave();
        KobalSaveMigrations.StartNewGame(save, "English");
        return save;
    }

    /// <summary>A built store whose products have the given levels and a full sale cycle ahead.</summary>
    public static KobalSave.Store Store(string name, int level, params (string Product, int Level)[] products) => SavedStores.Selling(name, level, products);

    /// <summary>A save of a main street with the customers and the stores given.</summary>
    public static KobalSave WithStores(double customers, params KobalSave.Store[] stores)
    {
        var save = NewGame();
        save.Streets[0].Customers = save.Streets[0].TheoreticalCustomers = customers;
        save.Streets[0].Stores.AddRange(stores);
        return save;
    }

    /// <summary>Steps of the running game, each of the seconds given.</summary>
    public void Run(float seconds, int steps = 1)
    {
        for (var i = 0; i < steps; i++) Game.Update(seconds);
    }

    public void Dispose()
    {
        StreetData.Clear();
        app.Dispose();
    }
}
