/*
 * Answers two questions for the path nodes: how to read a member of a type by its name, and which
 * Property object announces that member's changes. Both searches use reflection, so their results
 * are kept per type and name. What is cached describes the class only; the Property itself is read
 * from the given object on each call.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Vorl;

/// <summary>Finds members and their holders by name, once per class.</summary>
internal static class MemberCache
{
    private static readonly ConcurrentDictionary<(Type Type, string Name), NodeTypeInfo?> members = new();
    private static readonly ConcurrentDictionary<(Type Type, string Name), NodeTypeInfo[]> holders = new();

    /// <summary>
    /// A name that matches nothing is remembered as null, so failed searches are cached too.
    /// </summary>
    public static NodeTypeInfo? GetChildTypeInfo(Type type, string name) => members.GetOrAdd((type, name), static key => FindMember(key.Type, key.Name));

    /// <summary>The holder that announces the changes of the object's member, if it has one.</summary>
    public static Property? GetProperty(object obj, string name)
    {
        // Candidates are tried in order of preference; one that holds null or something else in
        // this object gives way to the next.
        foreach (var candidate in holders.GetOrAdd((obj.GetType(), name), static key => [.. FindHolders(key.Type, key.Name)]))
        {
            if (candidate.GetValue(obj) is Property holder) return holder;
        }

        return null;
    }

    private static NodeTypeInfo? FindMember(Type type, string name)
    {
        // A number after a list is an index, while "Count" does not parse and is sought as an
        // ordinary member. Strings are no lists here.
        if (IsList(type) && int.TryParse(name, CultureInfo.InvariantCulture, out var index)) return new EnumerableNode(ElementTypeOf(type), index);
        if (ReflectionUtils.GetPublicProperty(type, name) is { } property) return PropertyNode.For(property);
        if (ReflectionUtils.GetPublicField(type, name) is { } field) return new FieldNode(field);
        return ReflectionUtils.GetPublicMethod(type, name) is { } method ? new MethodNode(method) : null;
    }

    /// <summary>Each kind of holder is sought through the whole class chain before the next kind.</summary>
    private static IEnumerable<NodeTypeInfo> FindHolders(Type type, string name)
    {
        // For "Value" the names are "ValueProperty" and "valueProperty", the latter being the
        // field in StringContext.
        var upper = name + "Property";
        var lower = char.ToLowerInvariant(upper[0]) + upper[1..];
        // Reflection on a derived class does not return the private fields of its bases, so each
        // class is asked in turn, the most derived first.
        var chain = ClassChain(type).ToList();
        foreach (var field in chain.Select(owner => ReflectionUtils.GetPrivateField(owner, lower)).OfType<FieldInfo>()) yield return new FieldNode(field);
        foreach (var property in chain.Select(owner => ReflectionUtils.GetDeclaredProperty(owner, upper)).OfType<PropertyInfo>())
        {
            if (property.CanRead) yield return PropertyNode.For(property);
        }

        foreach (var field in chain.Select(owner => ReflectionUtils.GetPrivateField(owner, upper)).OfType<FieldInfo>()) yield return new FieldNode(field);
    }

    private static IEnumerable<Type> ClassChain(Type type)
    {
        for (var owner = type; owner is not null; owner = ReflectionUtils.GetBaseType(owner)) yield return owner;
    }

    private static bool IsList(Type type) => type != typeof(string) && type.IsAssignableTo(typeof(IEnumerable));

    /// <summary>
    /// The list type itself goes first because GetInterfaces leaves it out when it is
    /// IEnumerable&lt;T&gt;. List&lt;int&gt; gives int, a non-generic list gives object.
    /// </summary>
    private static Type ElementTypeOf(Type list) =>
        list.GetInterfaces().Prepend(list)
            .FirstOrDefault(type => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(IEnumerable<>))?.GenericTypeArguments[0]
        ?? typeof(object);
}
