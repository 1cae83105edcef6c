namespace Zumbra;

/// <summary>One load of the game's definitions: every table, read from its resource and tuned.</summary>
public sealed class DefinitionTables
{
    public OrderedDictionary<string, StoreDefinition> Stores { get; init; } = [];
    public OrderedDictionary<string, bool[]> OptionalProducts { get; init; } = [];

    /// <summary>The first store, in file order, that sells each product.</summary>
    public OrderedDictionary<string, string> StoreOfProduct { get; init; } = [];
    public OrderedDictionary<string, ProductDefinition> Products { get; init; } = [];
    public OrderedDictionary<string, StreetDefinition> Streets { get; init; } = [];
    public OrderedDictionary<string, string> ProductIcons { get; init; } = [];
    public OrderedDictionary<string, ResourceDefinition> Resources { get; init; } = [];
    public List<KeyValuePair<string, ProductTierDefinition>> ProductLevels { get; init; } = [];
    public OrderedDictionary<string, double> ProductUnlocks { get; init; } = [];
    public OrderedDictionary<string, StoreDecorationDefinition> StoreDecorations { get; init; } = [];
    public List<AchievementDefinition> Achievements { get; init; } = [];
    public OrderedDictionary<string, EventDefinition> Events { get; init; } = [];

    /// <summary>The street needs, keyed by the customers from which each counts.</summary>
    public OrderedDictionary<int, string> TagNeeds { get; } = new()
    {
        [0] = Definitions.ENERGY,
        [Definitions.SECOND_NEED] = Definitions.FUN,
        [Definitions.THIRD_NEED] = Definitions.COMFORT,
    };

    public double ProductTimeSkip { get; set; } = 300;
    public int CustomerRewardOffsetSmall { get; set; } = 1000;
}
