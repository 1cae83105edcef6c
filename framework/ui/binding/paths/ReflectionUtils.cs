using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Vorl;

/// <summary>Converts basic values, and finds classes and members by name.</summary>
public static partial class ReflectionUtils
{
    private const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly;

    // Asking the runtime for one member by name reads all of a class's members of that kind each time; a binding asks
    // for dozens of names per class, so each class's own members are read once and found by name here.
    private static readonly ConcurrentDictionary<Type, DeclaredMembers> declared = new();

    [GeneratedRegex(@", Version=[^\]]*")]
    private static partial Regex AssemblyDetails { get; }

    /// <summary>Converts among flags, numbers and texts by invariant rules, and a text to the member of an enumeration.</summary>
    public static bool TryConvertValue(object? rawValue, Type type, out object? convertedValue)
    {
        convertedValue = rawValue is null || type.IsInstanceOfType(rawValue) ? rawValue : ConvertOrNull(rawValue, Nullable.GetUnderlyingType(type) ?? type);
        return convertedValue is not null;
    }

    /// <summary>Null for an empty name.</summary>
    /// <exception cref="TypeLoadException">No loaded class has that name.</exception>
    public static Type? FindType(string? fullName)
    {
        if (string.IsNullOrEmpty(fullName)) return null;

        var name = AssemblyDetails.Replace(fullName, "");
        return Type.GetType(name)
            ?? AppDomain.CurrentDomain.GetAssemblies().Select(assembly => assembly.GetType(name.Contains('[') ? name : name.Split(',')[0])).FirstOrDefault(type => type is not null)
            ?? throw new TypeLoadException($"Unable to find type {name}.");
    }

    public static IEnumerable<Type> FindTypesWithBase(Type baseType) =>
        AppDomain.CurrentDomain.GetAssemblies()
            .Where(assembly => assembly == baseType.Assembly || assembly.GetReferencedAssemblies().Any(name => name.FullName == baseType.Assembly.FullName))
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type != baseType && type.IsAssignableTo(baseType));

    public static PropertyInfo? GetPublicProperty(Type type, string name) =>
        PublicMembers<PropertyInfo>(type, name).FirstOrDefault(property => property.GetMethod is { IsPublic: true } && property.GetIndexParameters().Length == 0);

    public static FieldInfo? GetPublicField(Type type, string name) => PublicMembers<FieldInfo>(type, name).FirstOrDefault();

    /// <summary>A non-public field that the class itself declares.</summary>
    public static FieldInfo? GetPrivateField(Type type, string name) => DeclaredBy(type).PrivateFields.GetValueOrDefault(name);

    /// <summary>A public instance property that the class itself declares.</summary>
    public static PropertyInfo? GetDeclaredProperty(Type type, string name) => DeclaredBy(type).Named(name).OfType<PropertyInfo>().FirstOrDefault();

    /// <summary>Of several overloads, one that returns nothing and has the fewest parameters.</summary>
    public static MethodInfo? GetPublicMethod(Type type, string name) =>
        PublicMembers<MethodInfo>(type, name)
            .Where(method => !method.IsGenericMethodDefinition)
            .OrderBy(method => method.ReturnType != typeof(void))
            .ThenBy(method => method.GetParameters().Length)
            .FirstOrDefault();

    public static Type? GetBaseType(Type type) => type.BaseType;

    public static bool IsEnum(Type type) => type.IsEnum;

    public static Delegate CreateDelegate(Type type, object target, MethodInfo method) => method.CreateDelegate(type, target);

    /// <summary>The most derived first, so a member that hides another wins.</summary>
    private static IEnumerable<T> PublicMembers<T>(Type type, string name) where T : MemberInfo =>
        SelfAndBases(type).SelectMany(owner => DeclaredBy(owner).Named(name)).OfType<T>();

    private static DeclaredMembers DeclaredBy(Type type) => declared.GetOrAdd(type, static owner => new DeclaredMembers(owner));

    private static IEnumerable<Type> SelfAndBases(Type type) =>
        type.IsInterface ? [type, .. type.GetInterfaces()] : type.BaseType is { } parent ? [type, .. SelfAndBases(parent)] : [type];

    private static object? ConvertOrNull(object value, Type type) => value switch
    {
        string name when IsEnum(type) => Enum.TryParse(type, name, out var member) ? member : null,
        _ when !IsBasic(value.GetType()) || !IsBasic(type) => null,
        // Adding zero turns a negative zero into a plain one.
        double number when type == typeof(string) => (number + 0d).ToString("G15", CultureInfo.InvariantCulture),
        float number when type == typeof(string) => (number + 0f).ToString("G7", CultureInfo.InvariantCulture),
        string text when IsFloating(type) => ParseFloatingOrNull(text, type),
        _ => ChangeTypeOrNull(value, type),
    };

    private static bool IsBasic(Type type) => !IsEnum(type) && Type.GetTypeCode(type) is TypeCode.Boolean or (>= TypeCode.SByte and <= TypeCode.Decimal) or TypeCode.String;

    private static bool IsFloating(Type type) => Type.GetTypeCode(type) is TypeCode.Single or TypeCode.Double or TypeCode.Decimal;

    /// <summary>Without group separators, which would read "1,5" as 15.</summary>
    private static object? ParseFloatingOrNull(string text, Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.Single => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var single) ? single : null,
        TypeCode.Double => double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : null,
        _ => decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var exact) ? exact : null,
    };

    private static object? ChangeTypeOrNull(object value, Type type)
    {
        try { return Convert.ChangeType(value, type, CultureInfo.InvariantCulture); }
        catch (Exception error) when (error is FormatException or OverflowException) { return null; }
    }
}
