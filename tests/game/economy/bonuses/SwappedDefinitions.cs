namespace Zumbra.Tests;

/// <summary>
/// Fills the game's class-wide tables that the bonuses read, and puts back what they held. They are shared by the whole
/// process, so the tests that use this belong to <see cref="DefinitionTablesCollection"/>.
/// </summary>
internal sealed class SwappedDefinitions : IDisposable
{
    private readonly List<AchievementDefinition> keptAchievements = [.. Definitions.ACHIEVEMENTS];
    private readonly List<KeyValuePair<string, ProductDefinition>> keptProducts = [.. Definitions.PRODUCT_VALUES];
    private readonly List<KeyValuePair<string, ProductTierDefinition>> keptRanks = [.. Definitions.PRODUCTLEVEL_VALUES];

    public SwappedDefinitions(
        IEnumerable<AchievementDefinition>? achievements = null,
        IEnumerable<(string Name, ProductDefinition Product)>? products = null,
        IEnumerable<(string Key, double Cards)>? ranks = null)
    {
        Fill(Definitions.ACHIEVEMENTS, achievements ?? []);
        Fill(Definitions.PRODUCT_VALUES, (products ?? []).Select(product => KeyValuePair.Create(product.Name, product.Product)));
        Fill(Definitions.PRODUCTLEVEL_VALUES, (ranks ?? []).Select(rank => KeyValuePair.Create(rank.Key, new ProductTierDefinition { TransactionAmount = rank.Cards })));
    }

    /// <summary>A product of one kind, whose first tag is <paramref name="type"/>.</summary>
    public static (string, ProductDefinition) Product(string name, string type, bool eventOnly = false) =>
        (name, new ProductDefinition { Tags = new() { [type] = 1 }, IsEventOnlyProduct = eventOnly });

    public void Dispose()
    {
        Fill(Definitions.ACHIEVEMENTS, keptAchievements);
        Fill(Definitions.PRODUCT_VALUES, keptProducts);
        Fill(Definitions.PRODUCTLEVEL_VALUES, keptRanks);
    }

    private static void Fill<T>(ICollection<T> table, IEnumerable<T> content)
    {
        table.Clear();
        foreach (var entry in content) table.Add(entry);
    }
}
