using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json.Serialization;

namespace Vorl;

/// <summary>
/// Finds the first unsound value of a record and of the records inside it: a number that is not finite, one below zero
/// where <see cref="NotNegativeAttribute"/> forbids it, or an empty entry of a list or a map. It reads every property
/// that is stored, so a game's own save class needs nothing but the attribute.
/// </summary>
internal static class RecordCheck
{
    private const int DeepestNesting = 16;

    /// <param name="path">What the record is called in the fault.</param>
    public static string? FindFault(object record, string path) => FindInRecord(record, path, depth: 0);

    public static string? Judge(double number, string path, bool notNegative = false) =>
        !double.IsFinite(number) || (notNegative && number < 0) ? $"{path} is {number.ToString(CultureInfo.InvariantCulture)}" : null;

    private static string? FindInRecord(object record, string path, int depth)
    {
        if (depth > DeepestNesting) return $"{path} is nested too deeply";

        foreach (var property in StoredProperties(record.GetType()))
        {
            var notNegative = property.IsDefined(typeof(NotNegativeAttribute));
            if (FindInValue(property.GetValue(record), $"{path}.{property.Name}", notNegative, depth) is { } fault) return fault;
        }
        return null;
    }

    private static string? FindInValue(object? value, string path, bool notNegative, int depth) => value switch
    {
        null or string or bool or Enum => null,
        double number => Judge(number, path, notNegative),
        float number => Judge(number, path, notNegative),
        int number => Judge(number, path, notNegative),
        long number => Judge(number, path, notNegative),
        IDictionary map => FindInEntries(map.Keys.Cast<object>().Select(key => (Key: key, Value: map[key])), path, notNegative, depth),
        IEnumerable list => FindInEntries(list.Cast<object?>().Select((item, index) => (Key: (object)index, Value: item)), path, notNegative, depth),
        _ when value.GetType().IsClass => FindInRecord(value, path, depth + 1),
        _ => null,
    };

    private static string? FindInEntries(IEnumerable<(object Key, object? Value)> entries, string path, bool notNegative, int depth)
    {
        foreach (var (key, value) in entries)
        {
            var entryPath = $"{path}[{key}]";
            if (value is null) return $"{entryPath} is empty";
            if (FindInValue(value, entryPath, notNegative, depth) is { } fault) return fault;
        }
        return null;
    }

    private static IEnumerable<PropertyInfo> StoredProperties(Type type) =>
        type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(property => property.GetMethod is { IsPublic: true } && property.GetIndexParameters().Length == 0 && !property.IsDefined(typeof(JsonIgnoreAttribute)));
}
