namespace Zumbra;

/// <summary>
/// The game's static data, loaded from its definition resources at every model initialisation. The tables are class-wide,
/// so that every part of the game reads them without a reference to the model.
/// </summary>
public sealed partial class Definitions
{
    public static Definitions Instance { get; private set; } = null!;

    public static OrderedDictionary<string, StoreDefinition> STORE_VALUES { get; private set; } = [];
    public static OrderedDictionary<string, bool[]> STORE_OPTIONALPRODUCTS { get; private set; } = [];
    public static OrderedDictionary<string, ProductDefinition> PRODUCT_VALUES { get; private set; } = [];
    public static OrderedDictionary<string, StreetDefinition> STREET_VALUES { get; private set; } = [];
    public static OrderedDictionary<string, string> PRODUCT_ICONS { get; private set; } = [];
    public static OrderedDictionary<string, ResourceDefinition> RESOURCE_VALUES { get; private set; } = [];
    public static List<KeyValuePair<string, ProductTierDefinition>> PRODUCTLEVEL_VALUES { get; private set; } = [];
    public static OrderedDictionary<string, double> PRODUCT_UNLOCKS { get; private set; } = [];
    public static OrderedDictionary<string, StoreDecorationDefinition> STORE_DECORATION { get; private set; } = [];
    public static List<AchievementDefinition> ACHIEVEMENTS { get; private set; } = [];
    public static OrderedDictionary<string, EventDefinition> EVENT_VALUES { get; private set; } = [];
    public static OrderedDictionary<int, string> TAG_NEEDS { get; private set; } = [];

    public static readonly IReadOnlyList<string> AchievementFrames =
        ["UI-AchievementFrameBronze", "UI-AchievementFrameSilver", "UI-AchievementFrameGold", "UI-AchievementFramePlatin"];

    public static readonly IReadOnlyList<string> AchievementPanels =
        ["UIExtended-CardDefault", "UIExtended-CardSilver", "UIExtended-CardGold", "UIExtended-CardPlatinum"];

    public const double STORE_INCOME_TIMER = 1;
    public const double DISPLAY_FINGER_TIMER = 2;
    public static double PRODUCT_TIME_SKIP { get; private set; } = 300;
    public const double STORE_TIME_SKIP = 600;
    public const double START_MONEY = 100;
    public const double PRICE_FACTOR = 1.08;
    public const double SKIP_VIDEO_TIME = 300;
    public const int SECOND_NEED = 200;
    public const int THIRD_NEED = 600;
    public const double PRESTIGE_CUSTOMERS = 3500;
    public const double ADDED_CUSTOMERS = 50;
    public static int CUSTOMER_REWARD_OFFSET_SMALL { get; private set; } = 1000;
    public const int CUSTOMER_REWARD_OFFSET_BIG = 10000;

    /// <summary>Loads and tunes every table and becomes <see cref="Instance"/>.</summary>
    public Definitions() => throw new NotImplementedException();
}
