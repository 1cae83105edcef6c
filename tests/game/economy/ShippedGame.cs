/*
 * Lays the caller's JSON definitions over the shipped transactions and returns a GameSetup that
 * carries the merged text as its resource.
 */
using System.Text.Json.Nodes;
using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>The shipped game with a few transaction definitions added or replaced.</summary>
internal static class ShippedGame
{
    private const string Transactions = "Transactions/Default1";

    public static GameSetup WithItems(string definitions)
    {
        var content = new EmbeddedResources([typeof(GameLoader).Assembly]);
        var shipped = JsonNode.Parse(content.ReadText(Transactions)!)!.AsObject();
        // An equal id replaces the whole definition, without merging members. The clone is needed
        // because a JsonNode can have only one parent.
        foreach (var (id, definition) in JsonNode.Parse(definitions)!.AsObject()) shipped[id] = definition!.DeepClone();
        return new GameSetup { Resources = { [Transactions] = shipped.ToJsonString() } };
    }
}
