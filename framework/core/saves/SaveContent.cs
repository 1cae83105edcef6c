using System.Text.Json;

namespace Vorl;

/// <summary>What one save holds.</summary>
public sealed record SaveContent(
    object Root, List<Transaction>? Transactions, OrderedDictionary<string, InventoryItem>? Inventory, IdentData? Identity)
{
    /// <summary>Throws an <see cref="InvalidDataException"/> or a <see cref="JsonException"/> for a text that is not a whole and sound save.</summary>
    public static SaveContent Parse(string text, Type rootType)
    {
        var parts = SaveText.Split(text);
        var content = new SaveContent(
            JsonSerializer.Deserialize(parts[0], rootType, Json.Options) ?? throw new InvalidDataException("The savegame root is missing."),
            Json.Read<List<Transaction>>(parts[1]),
            Json.Read<OrderedDictionary<string, InventoryItem>>(parts[2]),
            parts is [_, _, _, { Length: > 0 } identity, ..] ? Json.Read<IdentData>(identity) : null);
        return SaveCheck.FindFault(content) is { } fault ? throw new InvalidDataException(fault) : content;
    }

    public string ToText()
    {
        string[] parts = [Json.Write(Root), Json.Write(Transactions), Json.Write(Inventory)];
        return SaveText.Join(Identity is null ? parts : [.. parts, Json.Write(Identity)]);
    }
}
