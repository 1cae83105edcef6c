using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json.Serialization;

namespace Vorl;

/// <summary>
/// Whether a save that was read whole is also sound: every record the game cannot run without is there, and every
/// number is finite. A game on a number that is not would spread it through every sum and save it again.
/// </summary>
internal static class SaveCheck
{
    private const int DeepestNesting = 16;

    /// <summary>The first fault, or null.</summary>
    public static string? FindFault(SaveContent content)
    {
        if (content.Root is IWholeRecord { MissingPart: { } part }) return $"The save has no {part}.";
        if (content.Transactions?.Contains(null!) == true) return "The save has no record of a logged transaction.";
        if (content.Inventory?.Values.Contains(null!) == true) return "The save has no record of an inventory item.";

        var number = FindNumberFault(content.Root, "the game", 0) ?? FindNumberFault(content.Transactions, "the log", 0)
            ?? FindNumberFault(content.Inventory, "the inventory", 0);
        return number is null ? null : $"The save is unsound: {number}.";
    }

    private static string? FindNumberFault(object? value, string path, int depth) => value switch
    {
        null or string or bool or Enum => null,
        double number => double.IsFinite(number) ? null : $"{path} is {number.ToString(CultureInfo.InvariantCulture)}",
        float number => float.IsFinite(number) ? null : $"{path} is {number.ToString(CultureInfo.InvariantCulture)}",
        _ when depth > DeepestNesting => $"{path} is nested too deeply",
        IDictionary map => map.Keys.Cast<object>().Select(key => FindNumberFault(map[key], $"{path}[{key}]", depth + 1)).FirstOrDefault(fault => fault is not null),
        IEnumerable list => list.Cast<object?>().Select((item, index) => FindNumberFault(item, $"{path}[{index}]", depth + 1)).FirstOrDefault(fault => fault is not null),
        _ when value.GetType().IsClass => StoredMembers(value).Select(member => FindNumberFault(member.Value, $"{path}.{member.Name}", depth + 1)).FirstOrDefault(fault => fault is not null),
        _ => null,
    };

    /// <summary>What the save's JSON holds of a record: its public properties and fields.</summary>
    private static IEnumerable<(string Name, object? Value)> StoredMembers(object record)
    {
        const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;
        var type = record.GetType();
        var properties = type.GetProperties(Public).Where(property => property.GetMethod is { IsPublic: true } && property.GetIndexParameters().Length == 0);
        var fields = type.GetFields(Public);
        return properties.Where(IsStored).Select(property => (property.Name, property.GetValue(record)))
            .Concat(fields.Where(IsStored).Select(field => (field.Name, field.GetValue(record))));
    }

    private static bool IsStored(MemberInfo member) => !member.IsDefined(typeof(JsonIgnoreAttribute));
}
