using System.Text.Json.Nodes;
using Vorl.Demo;
using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>The real demo with its stand-ins, for tests that play it through its screen.</summary>
internal sealed class DemoTestApp(GameSetup setup) : HeadlessGame(setup)
{
    private const string Transactions = "Transactions/Demo1";

    public VorlDemo Root => (VorlDemo)Main;
    public DemoGame Model => (DemoGame)Root.Game;
    public DemoSave Save => Model.SaveData;
    public VorlDemoContext Context => (VorlDemoContext)Root.GameContext!;
    public int Premium => Data.GetItemAmount("Premium");

    /// <summary>Starts the demo and runs it up to its screen.</summary>
    public static DemoTestApp Start(GameSetup? setup = null)
    {
        var app = new DemoTestApp((setup ?? new()) with { Define = DemoApp.Define });
        app.RunToGame();
        return app;
    }

    /// <param name="definitions">Transaction definitions, by id, that are added to the shipped ones or replace them.</param>
    public static GameSetup WithDefinitions(string definitions)
    {
        var shipped = JsonNode.Parse(new EmbeddedResources([typeof(DemoApp).Assembly]).ReadText(Transactions)!)!.AsObject();
        foreach (var (id, definition) in JsonNode.Parse(definitions)!.AsObject()) shipped[id] = definition!.DeepClone();
        return new GameSetup { Resources = { [Transactions] = shipped.ToJsonString() } };
    }

    /// <summary>A label that is shown has the text of the phrase.</summary>
    public bool Shows(string phrase) =>
        Scene.FindAll<Label>().Any(label => label.ViewObject.ActiveInHierarchy && label.PlainText == Loca.Text(phrase));

    /// <summary>Turns the wheel over the demo's screen until the thing can be clicked, and clicks it.</summary>
    public void ClickInView(string path)
    {
        this.ScrollTo("DemoScroll", path);
        Click(path);
        Step(2);
    }
}
