using System.Text.Json;

namespace Zumbra.Tools;

/// <summary>Looks through a record for an amount that is negative or not a number.</summary>
internal static class Amounts
{
    // The members that go below zero on purpose, by the start of their name: a pending research's timer rests at -1,
    // and an achievement's kept stage is -1 before its first.
    private static readonly (string Member, double Lowest)[] Floors = [("ProductUnlockTimer", -1), ("achievement_", -1)];

    /// <summary>The path and value of the first bad amount, or null.</summary>
    public static string? FindBad(object? record, string name)
    {
        if (record is null) return null;
        using var document = JsonDocument.Parse(Json.Write(record));
        return Find(document.RootElement, name);
    }

    private static string? Find(JsonElement element, string path) => element.ValueKind switch
    {
        JsonValueKind.Object => element.EnumerateObject().Select(member => Find(member.Value, $"{path}.{member.Name}")).FirstOrDefault(bad => bad is not null),
        JsonValueKind.Array => element.EnumerateArray().Select((item, index) => Find(item, $"{path}[{index}]")).FirstOrDefault(bad => bad is not null),
        JsonValueKind.Number when element.GetDouble() < Floor(path) => $"{path} = {element}",
        JsonValueKind.String when element.GetString() is "NaN" or "Infinity" or "-Infinity" => $"{path} = {element.GetString()}",
        _ => null,
    };

    private static double Floor(string path) =>
        Floors.FirstOrDefault(floor => path[(path.LastIndexOf('.') + 1)..].StartsWith(floor.Member, StringComparison.Ordinal)).Lowest;
}
