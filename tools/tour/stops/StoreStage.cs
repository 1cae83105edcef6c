using System.Text.Json.Nodes;

namespace Zumbra.Tools;

/// <summary>
/// Stores of the main street on a stretch of road of their own in the game screen's street layer, each updated every
/// frame as the street would update it, so that a sight or a test can play them through their screens before the street
/// itself is on screen.
/// </summary>
internal sealed class StoreStage : Kit
{
    public const string Street = "BaseStreet";
    private const int RoadTiles = 7;

    /// <summary>The shipped game, whose ledger also holds a card item for every product, the product resource and the bonus items.</summary>
    public static GameSetup WithProductCards(string extraItems = "{}")
    {
        const string transactions = "Transactions/Default1";
        var content = new EmbeddedResources([typeof(GameLoader).Assembly]);
        var shipped = JsonNode.Parse(content.ReadText(transactions)!)!.AsObject();
        shipped["ProductResource"] = Item("Premium", startAmount: 25);
        shipped["PremiumMultiplier"] = Item("Premium", startAmount: 1);
        foreach (var boost in new[] { "MoneyBoostEffect", "EventCurrencyBoostEffect" }) shipped[boost] = Item("Premium", effect: "2");
        foreach (var (product, _) in JsonNode.Parse(content.ReadText(GameDefinitionFiles.Products)!)!.AsObject()) shipped[product] = Item("ProductResource");
        foreach (var (id, definition) in JsonNode.Parse(extraItems)!.AsObject()) shipped[id] = definition!.DeepClone();
        return new GameSetup { Resources = { [transactions] = shipped.ToJsonString() } };
    }

    /// <summary>The view models of the main street's stores: the built ones, then the next to build.</summary>
    public static List<StoreContext> MainStreetStores(HeadlessGame app)
    {
        var loader = (GameLoader)app.Main;
        var (game, root) = ((KobalGame)loader.Game, (GameContext)loader.GameContext!);
        var count = Math.Min(game.SaveData.Streets[0].Stores.Count + 1, Definitions.STREET_VALUES[Street].StoreUnlockCosts.Count);
        return [.. Enumerable.Range(0, count).Select(index => new StoreContext(game, root, null, 0, Street, index, index == game.SaveData.Streets[0].Stores.Count))];
    }

    /// <summary>Shows the stores two by two, the first at the bottom, and lets their first frames pass.</summary>
    public static void Show(HeadlessGame app, IReadOnlyList<StoreContext> stores)
    {
        var rows = stores.Chunk(2).Reverse().Select(pair => Row([.. pair.Select(StoreOf)]).Spacing(40).Named("Stores"));
        var road = Column([.. Enumerable.Range(0, RoadTiles).Select(_ => Picture("Streets-BaseStreet-Tile", 720, 208))]).Spacing(0).Fill();
        var stage = Stack(road, Column([.. rows]).Spacing(8).Align(Anchor.Bottom).Padding(new Edges(0, 0, 0, 30)).Fill()).Named("StoreStage").Fill();
        app.Find("GameScreen/Street").AddChild(stage);
        app.Step(3);
    }

    /// <summary>The named part of the store's view on the stage.</summary>
    public static ViewObject PartOf(HeadlessGame app, StoreContext store, string part) =>
        app.Find("StoreStage").SelfAndDescendants().First(view => view.GetComponent<ContextHolder>()?.Context == store)
            .SelfAndDescendants().First(view => view.Name == part);

    private static JsonObject Item(string costType, int startAmount = 0, string? effect = null)
    {
        var item = new JsonObject { ["Cost"] = new JsonObject { ["Type"] = costType, ["Amount"] = 0, ["StartAmount"] = startAmount } };
        if (effect is not null) item["Properties"] = new JsonObject { ["Effect"] = effect };
        return item;
    }

    private static ViewObject StoreOf(StoreContext store) => StoreView.Build().Showing(store).With(new ContextHolderUpdater());
}
