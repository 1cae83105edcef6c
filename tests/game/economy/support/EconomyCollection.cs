namespace Zumbra.Tests;

/// <summary>The game's definitions are class-wide tables, so the tests that fill them run one at a time and alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EconomyCollection
{
    public const string Name = "Economy";
}
