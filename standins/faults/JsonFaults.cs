using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vorl.StandIns;

/// <summary>The changes that faults make to JSON. Each returns a new tree and leaves the one it was given alone.</summary>
internal static class JsonFaults
{
    public static JsonNode? Parse(string text)
    {
        try
        {
            return JsonNode.Parse(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Every number becomes "NaN", or, when keys are given, only the numbers under them.</summary>
    public static JsonNode? WithNaN(JsonNode? node, IReadOnlySet<string> keys, string? key = null) => node switch
    {
        JsonObject record => new JsonObject(record.Select(member => KeyValuePair.Create(member.Key, WithNaN(member.Value, keys, member.Key)))),
        JsonArray list => new JsonArray([.. list.Select(entry => WithNaN(entry, keys, key))]),
        JsonValue value when value.GetValueKind() == JsonValueKind.Number && (keys.Count == 0 || (key is not null && keys.Contains(key))) => JsonValue.Create("NaN"),
        _ => node?.DeepClone(),
    };

    /// <summary>Every entry of every list, however deep, the given number of times over.</summary>
    public static JsonNode? Repeated(JsonNode? node, int times) => node switch
    {
        JsonObject record => new JsonObject(record.Select(member => KeyValuePair.Create(member.Key, Repeated(member.Value, times)))),
        JsonArray list => new JsonArray([.. list.SelectMany(entry => Enumerable.Range(0, times).Select(_ => Repeated(entry, times)))]),
        _ => node?.DeepClone(),
    };

    /// <summary>A list becomes a record that holds it; a record's members each take another kind of value.</summary>
    public static JsonNode WrongShape(JsonNode? node) => node switch
    {
        JsonArray list => new JsonObject { ["items"] = list.DeepClone() },
        JsonObject record => new JsonObject(record.Select(member => KeyValuePair.Create(member.Key, (JsonNode?)OtherKind(member.Value)))),
        _ => new JsonArray(),
    };

    private static JsonNode OtherKind(JsonNode? node) => node?.GetValueKind() switch
    {
        JsonValueKind.Object => new JsonArray(),
        JsonValueKind.Array => new JsonObject(),
        JsonValueKind.String => JsonValue.Create(0),
        _ => JsonValue.Create("wrong"),
    };
}
