namespace Zumbra;

/// <summary>
/// The game's static data, loaded from its definition resources at every model initialisation. The tables are class-wide,
/// so that every part of the game reads them without a reference to the model.
/// </summary>
public sealed partial class Definitions
{
    private static readonly AppLocal<Definitions?> instance = new();
    private static readonly AppLocal<DefinitionTables> loaded = new(() => new DefinitionTables());
    private static readonly AppLocal<DefinitionTables?> shipped = new(ReadShipped);

    public static Definitions Instance => instance.Value!;

    public static OrderedDictionary<string, StoreDefinition> STORE_VALUES => Tables.Stores;
    public static OrderedDictionary<string, bool[]> STORE_OPTIONALPRODUCTS => Tables.OptionalProducts;
    public static OrderedDictionary<string, ProductDefinition> PRODUCT_VALUES => Tables.Products;
    public static OrderedDictionary<string, StreetDefinition> STREET_VALUES => Tables.Streets;
    public static OrderedDictionary<string, string> PRODUCT_ICONS => Tables.ProductIcons;
    public static OrderedDictionary<string, ResourceDefinition> RESOURCE_VALUES => Tables.Resources;
    public static List<KeyValuePair<string, ProductTierDefinition>> PRODUCTLEVEL_VALUES => Tables.ProductLevels;
    public static OrderedDictionary<string, double> PRODUCT_UNLOCKS => Tables.ProductUnlocks;
    public static OrderedDictionary<string, StoreDecorationDefinition> STORE_DECORATION => Tables.StoreDecorations;
    public static List<AchievementDefinition> ACHIEVEMENTS => Tables.Achievements;
    public static OrderedDictionary<string, EventDefinition> EVENT_VALUES => Tables.Events;
    public static OrderedDictionary<int, string> TAG_NEEDS => Tables.TagNeeds;

    public static readonly IReadOnlyList<string> AchievementFrames =
        ["UI-AchievementFrameBronze", "UI-AchievementFrameSilver", "UI-AchievementFrameGold", "UI-AchievementFramePlatin"];

    public static readonly IReadOnlyList<string> AchievementPanels =
        ["UIExtended-CardDefault", "UIExtended-CardSilver", "UIExtended-CardGold", "UIExtended-CardPlatinum"];

    public const string ENERGY = "Energy";
    public const string FUN = "Fun";
    public const string COMFORT = "Comfort";

    public const double STORE_INCOME_TIMER = 1;
    public const double DISPLAY_FINGER_TIMER = 2;
    public static double PRODUCT_TIME_SKIP => Tables.ProductTimeSkip;
    public const double STORE_TIME_SKIP = 600;
    public const double START_MONEY = 100;
    public const double PRICE_FACTOR = 1.08;
    public const double SKIP_VIDEO_TIME = 300;
    public const int SECOND_NEED = 200;
    public const int THIRD_NEED = 600;
    public const double PRESTIGE_CUSTOMERS = 3500;
    public const double ADDED_CUSTOMERS = 50;
    public static int CUSTOMER_REWARD_OFFSET_SMALL => Tables.CustomerRewardOffsetSmall;
    public const int CUSTOMER_REWARD_OFFSET_BIG = 10000;

    /// <summary>Loads the shipped resources, tunes them with the player's pinned values and becomes <see cref="Instance"/>.</summary>
    /// <exception cref="InvalidDataException">A resource is missing or malformed, or breaks a rule that the game relies on.</exception>
    public Definitions() : this(Device.Resources, DefinitionTuning.FromPinnedValues(), FindTransaction) { }

    /// <summary>Loads the given resources. Nothing changes unless all of them are sound.</summary>
    /// <param name="findTransaction">The transaction definitions that the rewards are checked against; none are checked without it.</param>
    public Definitions(IResources resources, DefinitionTuning tuning, Func<string, TransactionDefinition?>? findTransaction = null)
    {
        var tables = GameDefinitionReader.Read(resources);
        GameDefinitionValidator.Validate(tables, findTransaction);
        tuning.Apply(tables);

        // A save's check on a worker reads the tables as soon as there is a model.
        loaded.Value = tables;
        instance.Value = this;
    }

    private static DefinitionTables Tables => loaded.Value;

    /// <summary>The tables in use, or before the first model the shipped ones as they are, which name the same things; null when they cannot be read.</summary>
    internal static DefinitionTables? Known => instance.Value is null ? shipped.Value : Tables;

    private static DefinitionTables? ReadShipped()
    {
        try { return GameDefinitionReader.Read(Device.Resources); }
        catch (InvalidDataException) { return null; }
    }

    private static DataManager? Data => VorlMain.Instance?.DataManager;

    private static TransactionDefinition? FindTransaction(string id) =>
        Data is { } data && data.ContainsTransactionDefinition(id) ? data.GetTransactionDefinition(id) : null;
}
