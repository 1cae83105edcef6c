using System.Reflection;
using System.Text.Json.Nodes;

namespace Zumbra.Tests;

/// <summary>
/// Finds the members of a JSON text that no member of its record reads. The reader passes over them without a word, so a
/// misspelt "Amout" would leave a price at its default.
/// </summary>
internal static class UnknownMembers
{
    private const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;

    /// <summary>The path of each unknown member below an entry of a top-level map or list, with the entry's key or position.</summary>
    public static IEnumerable<Fault> Of(JsonNode root, Type entryType) => root switch
    {
        JsonObject entries => entries.SelectMany(entry => Below(entry.Value, entryType, "").Select(path => Unread(entry.Key, path))),
        JsonArray entries => entries.SelectMany((entry, index) => Below(entry, entryType, "").Select(path => Unread($"#{index + 1}", path))),
        _ => [],
    };

    private static Fault Unread(string id, string path) => new(id, $"has the member \"{path.TrimStart('.')}\", which nothing reads");

    private static IEnumerable<string> Below(JsonNode? node, Type type, string path) => node switch
    {
        JsonObject map when ValueTypeOf(type) is { } valueType => map.SelectMany(entry => Below(entry.Value, valueType, $"{path}.{entry.Key}")),
        JsonObject record => record.SelectMany(entry => MemberType(type, entry.Key) is { } member
            ? Below(entry.Value, member, $"{path}.{entry.Key}")
            : [$"{path}.{entry.Key}"]),
        JsonArray list when ElementTypeOf(type) is { } elementType => list.SelectMany((item, index) => Below(item, elementType, $"{path}[{index}]")),
        _ => [],
    };

    private static Type? MemberType(Type type, string name) =>
        type.GetProperty(name, Public) is { CanWrite: true } property ? property.PropertyType : type.GetField(name, Public)?.FieldType;

    private static Type? ValueTypeOf(Type type) => GenericArgument(type, typeof(IDictionary<,>), 1);

    private static Type? ElementTypeOf(Type type) => type.IsArray ? type.GetElementType() : GenericArgument(type, typeof(IList<>), 0);

    private static Type? GenericArgument(Type type, Type definition, int index) =>
        type.GetInterfaces().Append(type).FirstOrDefault(face => face.IsGenericType && face.GetGenericTypeDefinition() == definition)?.GetGenericArguments()[index];
}
