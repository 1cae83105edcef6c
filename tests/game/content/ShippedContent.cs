using DefinitionMap = System.Collections.Generic.OrderedDictionary<string, Vorl.TransactionDefinition>;

namespace Zumbra.Tests;

/// <summary>The content that ships with the game, read once for all content checks.</summary>
internal static class ShippedContent
{
    public const string Default = TransactionDefinition.DefaultBucket;
    public const string MainStreet = "BaseStreet";
    public const string EventsFile = GameDefinitionFiles.Events;
    public const string AchievementsFile = GameDefinitionFiles.Achievements;

    public static IResources Resources { get; } = new EmbeddedResources(ZumbraApp.Define().Content);

    public static Dictionary<string, string> Settings =>
        field ??= FlatJson.Parse(Text(Constants.ResourceName), Constants.ResourceName);

    public static ShippedDefinitions Transactions => field ??= new(Resources, type => Settings.GetValueOrDefault(type.ToString()));

    /// <summary>Every bucket, checked by the ledger's own validator as the game loads them.</summary>
    public static OrderedDictionary<string, DefinitionMap> Buckets => field ??= Transactions.Read();

    public static DefinitionMap Defaults => Buckets[Default];

    /// <summary>The game's definition tables, as read before the pinned values tune them.</summary>
    public static DefinitionTables Tables => field ??= GameDefinitionReader.Read(Resources);

    public static OrderedDictionary<string, EventDefinition> Events => Tables.Events;

    public static List<AchievementDefinition> Achievements => Tables.Achievements;

    public static List<KeyValuePair<string, ProductTierDefinition>> Ranks => Tables.ProductLevels;

    public static IEnumerable<string> Currencies => Tables.Streets.Values.Select(street => street.Currency).Distinct();

    public static Dictionary<string, string> EnglishPhrases => field ??= PhraseLoader.ReadAll(Resources, GameLanguage.English.Code);

    public static HashSet<string> SpriteNames => field ??= [.. new SpriteCatalog(Resources).Names];

    /// <summary>What a player of the bucket plays with: "Default" with the bucket's entries in place.</summary>
    public static DefinitionMap InForce(string bucket) => DefinitionCatalog.Overlay(Defaults, Buckets[bucket]);

    /// <summary>The stores of a street in build order.</summary>
    public static IEnumerable<string> StoresOf(string street) => Tables.Streets[street].StoreUnlockCosts.Select(store => store.Key);

    public static IEnumerable<string> MainStreetProducts => StoresOf(MainStreet).SelectMany(store => Tables.Stores[store].Products.Keys);

    public static string Text(string resource) => Resources.ReadText(resource) ?? throw new FileNotFoundException($"\"{resource}\" is missing.");
}
