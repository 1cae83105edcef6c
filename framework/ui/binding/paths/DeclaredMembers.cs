using System.Reflection;

namespace Vorl;

/// <summary>What one class declares: its public instance members by name, in the runtime's order, and its non-public fields.</summary>
internal sealed class DeclaredMembers
{
    private const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly;

    private readonly Dictionary<string, MemberInfo[]> members;

    public DeclaredMembers(Type type)
    {
        members = type.GetMembers(Public).GroupBy(member => member.Name, StringComparer.Ordinal).ToDictionary(group => group.Key, group => group.ToArray(), StringComparer.Ordinal);
        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)) PrivateFields.TryAdd(field.Name, field);
    }

    public Dictionary<string, FieldInfo> PrivateFields { get; } = new(StringComparer.Ordinal);

    public MemberInfo[] Named(string name) => members.GetValueOrDefault(name) ?? [];
}
