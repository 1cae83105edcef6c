/*
 * Holds the text of each definition file in memory, so that a test can break or tune one value
 * without touching real files. Change edits a file as JSON, Replace swaps its whole text, and both
 * return the same fixture, so calls can be chained. Resources then offers the texts as game
 * resources, and Read parses them into tables without constructing Definitions.
 */
using System.Text.Json.Nodes;
using Files = Zumbra.GameDefinitionFiles;

namespace Zumbra.Tests;

/// <summary>A small, sound set of definition resources that a test changes in one place.</summary>
internal sealed class DefinitionFixture
{
    /// <summary>
    /// The entries refer to each other: Main builds Kiosk, Kiosk sells the three products, and each
    /// of those has an icon and an unlock. A renamed key must be renamed in all of these files.
    /// Tests also rely on the order of the entries and on the numbers.
    /// </summary>
    private readonly Dictionary<string, string?> files = new()
    {
        [Files.Stores] = """
            { "Kiosk": { "Products": { "Tea": false, "Cake": true, "Bun": false }, "Images": { "1": "Kiosk1", "5": "Kiosk5", "10": "Kiosk10" },
                         "BaseUpgradeCost": 100, "UnlockDuration": 5 } }
            """,
        [Files.Products] = """
            { "Tea": { "Price": 10, "UnlockCost": 10, "BaseUpgradeCost": 10, "UnlockTime": 600, "CycleTime": 2, "Tags": { "Energy": 5 } },
              "Cake": { "Price": 10, "UnlockCost": 50, "BaseUpgradeCost": 40, "UnlockTime": 180, "CycleTime": 3, "Tags": { "Fun": 2, "Energy": 1 } },
              "Bun": { "IsEventOnlyProduct": true, "Price": 10, "UnlockCost": 90, "BaseUpgradeCost": 80, "UnlockTime": 0, "CycleTime": 4, "Tags": { "Energy": 3 } } }
            """,
        [Files.Streets] = """
            { "Main": { "StoreUnlockCosts": [{ "Key": "Kiosk", "Value": 0 }], "StoreCustomerUnlocks": { "Kiosk": 0 },
                        "StreetColor": { "R": 1, "G": 0.5, "B": 0, "A": 1 } } }
            """,
        [Files.ProductIcons] = """{ "Tea": "Goods-Tea", "Cake": "Goods-Cake", "Bun": "Goods-Bun" }""",
        [Files.Resources] = """
            { "Money": { "Icon": "Coin" }, "Premium": { "Icon": "Gem" }, "Energy": { "Icon": "Bolt" }, "Fun": { "Icon": "Party" }, "Comfort": { "Icon": "Sofa" } }
            """,
        [Files.ProductLevels] = """
            [{ "Key": "Bronze", "Value": { "TransactionAmount": 0, "Multiplier": 1 } },
             { "Key": "Silver", "Value": { "TransactionAmount": 10, "Multiplier": 2 } },
             { "Key": "Gold", "Value": { "TransactionAmount": 30, "Multiplier": 3 } }]
            """,
        [Files.ProductUnlocks] = """{ "Tea": 0, "Cake": 0, "Bun": 100 }""",
        [Files.StoreDecoration] = """{ "Kiosk": { "Decoration": [{ "Image": "Plant", "X": -12.5, "Y": 40, "Layer": 1 }] } }""",
        [Files.Achievements] = """
            [{ "AchievementTitle": "Rich", "Type": "GlobalResourcesAchievement", "SubType": "Money", "ResourceAmounts": [[1e6]], "EffectValues": [1.1] },
             { "AchievementTitle": "Crowd", "Type": "CustomersAchievement", "ResourceAmounts": [[100], [500]], "EffectValues": [1.1, 1.2] },
             { "AchievementTitle": "Richer", "Type": "GlobalResourcesAchievement", "SubType": "EventCurrency", "ResourceAmounts": [[1e3]], "EffectValues": [1.5] }]
            """,
        [Files.Events] = "{}",
    };

    /// <summary>
    /// The action has to alter the node in place, since its root is what gets written back. The
    /// file must have a text: after Replace with null there is nothing to parse, and this throws.
    /// </summary>
    public DefinitionFixture Change(string file, Action<JsonNode> change)
    {
        var json = JsonNode.Parse(files[file]!)!;
        change(json);
        files[file] = json.ToJsonString();
        return this;
    }

    /// <summary>Null leaves the file out.</summary>
    public DefinitionFixture Replace(string file, string? text)
    {
        files[file] = text;
        return this;
    }

    /// <summary>
    /// Takes the texts as they are at this moment, so changes have to be made before the call.
    /// </summary>
    public IResources Resources() => new TextResources([.. files.Where(file => file.Value is not null).Select(file => (file.Key, file.Value!))]);

    public DefinitionTables Read() => GameDefinitionReader.Read(Resources());
}
