namespace Zumbra.Tests;

/// <summary>The tests that fill the game's class-wide tables: they run alone, after the others.</summary>
[CollectionDefinition(nameof(DefinitionTablesCollection), DisableParallelization = true)]
public sealed class DefinitionTablesCollection;
