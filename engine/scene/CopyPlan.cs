/*
 * Works out by reflection, once per runtime type, how to make a blank instance and which
 * properties to carry over, and caches the result for later copies. For finds or builds the plan,
 * CreateLike calls the constructor, and Properties tells the caller what to transfer.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Vorl.Engine;

/// <summary>How the instances of one type are made and which of their properties a copy takes over.</summary>
internal sealed class CopyPlan
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, CopyPlan> plans = new();

    private readonly ConstructorInfo? constructor;

    private CopyPlan(Type type)
    {
        constructor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // Overridden or hidden properties appear once per declaring class, so they are grouped by
        // name, and a mark on one declaration excludes the name. The most derived settable
        // declaration wins: an override with only a getter is still copied through the base's
        // setter.
        Properties = [.. PropertiesOf(type)
            .GroupBy(property => property.Name)
            .Where(declarations => !declarations.Any(property => property.IsDefined(typeof(NotCopiedAttribute))))
            .Select(declarations => declarations.LastOrDefault(IsSettable) ?? declarations.Last())
            .Where(property => IsSettable(property) || HasContents(property.PropertyType))
            .Select(property => (property, IsSettable(property)))];
    }

    /// <summary>Base class first, in the order of declaration.</summary>
    public (PropertyInfo Property, bool IsSettable)[] Properties { get; }

    public bool CanCreate => constructor is not null;

    public static CopyPlan For(object original) => plans.GetOrAdd(original.GetType(), static type => new CopyPlan(type));

    /// <summary>
    /// Without DoNotWrapExceptions, an error in the constructor would arrive inside a
    /// TargetInvocationException.
    /// </summary>
    public static object CreateLike(object original) =>
        For(original).constructor?.Invoke(BindingFlags.DoNotWrapExceptions, null, null, null)
        ?? throw new InvalidOperationException($"{original} cannot be copied: {original.GetType().Name} has no parameterless constructor.");

    /// <summary>
    /// Reflection promises no order, so the metadata token supplies it within each class.
    /// </summary>
    private static IEnumerable<PropertyInfo> PropertiesOf(Type? type) => type is null
        ? []
        : PropertiesOf(type.BaseType).Concat(type.GetProperties(Declared).Where(IsReadable).OrderBy(property => property.MetadataToken));

    private static bool IsReadable(PropertyInfo property) => property.GetMethod is { IsPublic: true } && property.GetIndexParameters().Length == 0;

    private static bool IsSettable(PropertyInfo property) => property.SetMethod is { IsPublic: true };

    /// <summary>
    /// Keeps a property without a public setter in the plan when its object can be filled in place.
    /// IList&lt;&gt; does not extend the non-generic IList, so it needs its own test.
    /// </summary>
    private static bool HasContents(Type type) =>
        type.IsAssignableTo(typeof(IList))
        || type.IsAssignableTo(typeof(ICopiedWithOwner))
        || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(IList<>));
}
