using System.Text.Json.Nodes;

namespace Zumbra.Tools;

/// <summary>The shipped game with a gift of items to unwrap: some of every kind that the inventory lists, and gems.</summary>
internal static class ItemGifts
{
    public const string Gift = "ItemGift";

    private const string Transactions = "Transactions/Default1";

    private const string GiftDefinition = """
        {
          "Cost": { "StartAmount": 1 },
          "Results": [
            { "Type": "MoneyBoost1h", "Amount": 3 }, { "Type": "MoneyBoost4h", "Amount": 1 }, { "Type": "MoneyBoost24h", "Amount": 1 },
            { "Type": "Timewarp1h", "Amount": 2 }, { "Type": "Timewarp4h", "Amount": 1 },
            { "Type": "ProductPack1", "Amount": 2 }, { "Type": "ProductPack2", "Amount": 1 }, { "Type": "BeachDaysPack", "Amount": 1 },
            { "Type": "Premium", "Amount": 500 }
          ]
        }
        """;

    /// <param name="definitions">More transaction definitions, by id, that are added or replace the shipped ones.</param>
    public static GameSetup Setup(string definitions = "{}")
    {
        var content = new EmbeddedResources([typeof(GameLoader).Assembly]);
        var shipped = JsonNode.Parse(content.ReadText(Transactions)!)!.AsObject();
        shipped[Gift] = JsonNode.Parse(GiftDefinition);
        foreach (var (id, definition) in JsonNode.Parse(definitions)!.AsObject()) shipped[id] = definition!.DeepClone();
        return new GameSetup { Resources = { [Transactions] = shipped.ToJsonString() } };
    }

    extension(HeadlessGame game)
    {
        public void UnwrapGift() => game.Data.ExecuteTransaction(Gift, buy: false, consume: true);
    }
}
