using System.Text.Json.Nodes;
using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>
/// The shipped game with the ledger items that the bonuses, the rank cards and their product resource need, and honey as
/// a card that is found in a grocery pack.
/// </summary>
internal static class ProductGame
{
    public const string Pack = "ProductPackGrocery";
    public const double ProductResource = 25;

    private const string Items = """
        {
          "PremiumMultiplier": { "Cost": { "Type": "Premium", "Amount": 0, "StartAmount": 1 } },
          "MoneyBoostEffect": { "Cost": { "Type": "Premium", "Amount": 0 }, "Properties": { "Effect": "2" } },
          "EventCurrencyBoostEffect": { "Cost": { "Type": "Premium", "Amount": 0 }, "Properties": { "Effect": "2" } },
          "ProductResource": { "Cost": { "Type": "Premium", "Amount": 0, "StartAmount": 25 } },
          "Apple": { "Cost": { "Type": "ProductResource", "Amount": 1 } },
          "Yogurt": { "Cost": { "Type": "ProductResource", "Amount": 1 } },
          "Honey": { "Cost": { "Type": "ProductResource", "Amount": 1 }, "Tags": ["ProductPackGrocery"] }
        }
        """;

    public static GameSetup Setup()
    {
        var setup = ShippedGame.WithItems(Items);
        setup.Resources["Definitions/Resources"] = WithPackResource();
        return setup;
    }

    public static TestApp Start() => TestApp.Start(Setup());

    private static string WithPackResource()
    {
        var content = new EmbeddedResources([typeof(GameLoader).Assembly]);
        var resources = JsonNode.Parse(content.ReadText("Definitions/Resources")!)!.AsObject();
        resources[Pack] = new JsonObject { ["Icon"] = "Packs-Product", ["Title"] = "ResourceProductResource", ["Description"] = "ResourceProductResourceDescription", ["FontIcon"] = "" };
        return resources.ToJsonString();
    }
}
