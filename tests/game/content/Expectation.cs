namespace Zumbra.Tests;

/// <summary>A definition that the game asks for by name, and what it needs of it.</summary>
internal sealed record Expectation(string Id, Func<TransactionDefinition, bool> Holds, string Otherwise)
{
    public Fault? FaultIn(IReadOnlyDictionary<string, TransactionDefinition> all) =>
        !all.TryGetValue(Id, out var definition) ? new(Id, "is asked for by the game but has no definition")
        : Holds(definition) ? null
        : new(Id, Otherwise);
}
