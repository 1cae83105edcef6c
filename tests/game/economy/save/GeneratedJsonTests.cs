/*
 * Compares two ways of feeding System.Text.Json: metadata generated at build time and metadata
 * found by reflection. Shape compares what the serializer knows of a type and all it contains,
 * while AssertSameReading compares what reading and rewriting a text gives. The inputs are tiny
 * texts for every listed type, a whole late-game save, the shipped definitions and deliberately
 * bad input. Both sides start from the same options and differ only in the resolver that Reflected
 * or Generated puts in.
 */
using System.Collections;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Vorl.StandIns;
using Zumbra.Tools;
using Files = Zumbra.GameDefinitionFiles;

namespace Zumbra.Tests;

/// <summary>The metadata built into each assembly must read and write every record as reflection does, or a save would change on its way through.</summary>
public sealed class GeneratedJsonTests
{
    private static readonly JsonSerializerContext[] contexts = [FrameworkJson.Default, GameJson.Default, StandInJson.Default];

    /// <summary>
    /// The types come from the JsonSerializable attributes on the contexts, so a newly listed type
    /// is tested without a change here. The raw attribute data is read because the attribute does
    /// not expose its type as a property. Distinct keeps a type listed in several contexts from
    /// running twice.
    /// </summary>
    public static TheoryData<Type> ListedTypes => [.. contexts
        .SelectMany(context => context.GetType().GetCustomAttributesData())
        .Where(attribute => attribute.AttributeType == typeof(JsonSerializableAttribute))
        .Select(attribute => (Type)attribute.ConstructorArguments[0].Value!)
        .Distinct()];

    [Theory]
    [MemberData(nameof(ListedTypes))]
    public void Each_listed_record_and_all_it_holds_has_the_members_and_the_reading_that_reflection_finds(Type type)
    {
        Assert.Equal(Shape(type, Reflected(Json.Options)), Shape(type, Generated(Json.Options)));
        // Generated falls back to reflection for a type no context knows. Without this check such
        // a type would be compared with itself and pass.
        Assert.IsAssignableFrom<JsonSerializerContext>(Generated(Json.Options).GetTypeInfo(type).OriginatingResolver);
        // The five texts try an object, an array, null, a string and a number. Many types cannot
        // read most of them, and then the two errors have to agree.
        foreach (var text in new[] { "{}", "[]", "null", "\"\"", "0" }) AssertSameReading(text, type, Json.Options);
    }

    [Fact]
    public void The_late_streets_save_reads_and_writes_the_same_as_by_reflection()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            LateGameScene.Write(folder.FullName);
            // Single fails if the scene wrote no save or several. The file's text is unzipped and
            // then split into its separate JSON parts.
            var parts = SaveText.Split(SerializationHelper.Unzip(File.ReadAllText(Directory.GetFiles(folder.FullName, "save.dat", SearchOption.AllDirectories).Single())));
            // The order matters, since each part is paired with the type at the same position.
            Type[] types = [typeof(CoreData<KobalSave>), typeof(List<Transaction>), typeof(OrderedDictionary<string, InventoryItem>), typeof(IdentData)];

            // Zip stops at the shorter sequence, so a missing or extra part would go unnoticed
            // without the count. The minimum length makes sure the root really holds a late game
            // and not a nearly empty save.
            Assert.True(parts.Length == types.Length && parts[0].Length > 5_000, $"{parts.Length} parts, the root {parts[0].Length} long");
            foreach (var (part, type) in parts.Zip(types))
            {
                // Stricter than agreement between the two ways: the rewritten part must equal the
                // text in the file, character for character.
                Assert.Equal(part, AssertSameReading(part, type, Json.Options));
                // Asks the game's own options, not the copy made for the tests, whether the type
                // is served by generated metadata.
                Assert.IsAssignableFrom<JsonSerializerContext>(Json.Options.GetTypeInfo(type).OriginatingResolver);
            }
        }
        finally { folder.Delete(recursive: true); }
    }

    public static TheoryData<string, Type> ShippedDefinitions => new()
    {
        { Files.Stores, typeof(OrderedDictionary<string, StoreDefinition>) },
        { Files.Products, typeof(OrderedDictionary<string, ProductDefinition>) },
        { Files.Streets, typeof(OrderedDictionary<string, StreetDefinition>) },
        { Files.ProductIcons, typeof(OrderedDictionary<string, string>) },
        { Files.Resources, typeof(OrderedDictionary<string, ResourceDefinition>) },
        { Files.ProductLevels, typeof(List<KeyValuePair<string, ProductTierDefinition>>) },
        { Files.ProductUnlocks, typeof(OrderedDictionary<string, double>) },
        { Files.StoreDecoration, typeof(OrderedDictionary<string, StoreDecorationDefinition>) },
        { Files.Achievements, typeof(List<AchievementDefinition>) },
        { Files.Events, typeof(OrderedDictionary<string, EventDefinition>) },
        { "Transactions/Default1", typeof(OrderedDictionary<string, TransactionDefinition>) },
        { "Transactions/DefaultCheapPacks1", typeof(OrderedDictionary<string, TransactionDefinition>) },
        { LeagueDefinitions.ObjectivesResource, typeof(List<LeagueObjectiveDefinition>) },
        { LeagueDefinitions.GroupsResource, typeof(List<LeagueGroupDefinition>) },
        { OptionsContext.SocialLinksResource, typeof(Dictionary<string, List<SocialLink>>) },
        { Calendar.ResourceName, typeof(WrittenEntry[]) },
    };

    [Theory]
    [MemberData(nameof(ShippedDefinitions))]
    public void The_shipped_definitions_read_the_same_as_by_reflection(string resource, Type type)
    {
        var text = new EmbeddedResources([typeof(GameLoader).Assembly]).ReadText(resource)!;
        // Each resource must be read with the options that suit its format, and the first match
        // wins. Definitions whose names begin with "tuvo" are kept from the strict definition
        // reader and fall through to the general options.
        var options = resource.StartsWith("Transactions/", StringComparison.Ordinal) ? Vorl.ShippedDefinitions.DefinitionOptions
            : resource == Calendar.ResourceName ? CalendarFile.Options
            : resource.StartsWith("Definitions/", StringComparison.Ordinal) && !resource.StartsWith("Definitions/tuvo", StringComparison.Ordinal) ? GameDefinitionReader.Options
            : Json.Options;

        // The result has to open with the same bracket as the resource. A text that fails both
        // ways gives equal strings starting with "Fails:", which agreement alone would accept.
        Assert.StartsWith(text.TrimStart()[..1], AssertSameReading(text, type, options));
    }

    /// <summary>
    /// Each entry holds a text, the type to read it as, and a word that selects the options. Among
    /// them are duplicate keys, an unknown member, null or an object where a list belongs, numbers
    /// given as text, an overflowing number and a text cut short.
    /// </summary>
    public static TheoryData<string, Type, string> BadInput => new()
    {
        { """{"Tea":{},"Tea":{}}""", typeof(OrderedDictionary<string, ProductDefinition>), "definitions" },
        { """{"Tea":{"Pricee":1}}""", typeof(OrderedDictionary<string, ProductDefinition>), "definitions" },
        { """{"Tea":{"Products":null}}""", typeof(OrderedDictionary<string, StoreDefinition>), "definitions" },
        { """{"Wrapper":{"Game":{"Streets":[{"Stores":{}}]}}}""", typeof(CoreData<KobalSave>), "save" },
        { """{"Wrapper":{"SaveCount":"many"}}""", typeof(CoreData<KobalSave>), "save" },
        { """{"Wrapper":{"LastUpdateTime":"NaN","Game":{"Currencies":{"Money":"Infinity"}}}}""", typeof(CoreData<KobalSave>), "save" },
        { """[{"Amount":"1e400"}]""", typeof(List<Transaction>), "save" },
        { """{"Coins":{"Amount":1""", typeof(OrderedDictionary<string, InventoryItem>), "save" },
        { """{"Wrapper":{"Version":"<é\u2028\"&'\u0001>"}}""", typeof(CoreData<KobalSave>), "save" },
        { """{"Pending":[null],"Channels":null}""", typeof(NotificationsRecord), "notifications" },
        { """{"Pending":[{"Id":1}]}""", typeof(NotificationsRecord), "notifications" },
    };

    [Theory]
    [MemberData(nameof(BadInput))]
    public void Bad_input_gives_the_same_error_or_value_as_by_reflection(string text, Type type, string reader)
    {
        // "save" has no case of its own and takes the default, the general options.
        var options = reader switch
        {
            "definitions" => GameDefinitionReader.Options,
            "notifications" => NotificationsFile.Options,
            _ => Json.Options,
        };
        AssertSameReading(text, type, options);
    }

    /// <summary>Reads and writes the text both ways and returns what both wrote; an error must be the same both ways.</summary>
    private static string AssertSameReading(string text, Type type, JsonSerializerOptions options)
    {
        // The reflection result is the expected one, so a failure shows the generated metadata as
        // the side that departs.
        var expected = Rewrite(text, type, Reflected(options));
        Assert.Equal(expected, Rewrite(text, type, Generated(options)));
        return expected;
    }

    private static string Rewrite(string text, Type type, JsonSerializerOptions options)
    {
        // Errors become text holding their type and message, so they can be compared like any
        // other result. The catch covers writing as well as reading, since a value may be readable
        // and still fail to be written.
        try { return JsonSerializer.Serialize(JsonSerializer.Deserialize(text, type, options), type, options); }
        catch (Exception error) { return $"Fails: {error.GetType()}: {error.Message}"; }
    }

    /// <summary>
    /// Options cannot be changed once they have been used, so a copy is made. It keeps the
    /// converters and other settings and replaces only the resolver.
    /// </summary>
    private static JsonSerializerOptions Reflected(JsonSerializerOptions options) => new(options) { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };

    /// <summary>As the game has them, only with every assembly's metadata in.</summary>
    private static JsonSerializerOptions Generated(JsonSerializerOptions options) =>
        new(options) { TypeInfoResolver = JsonTypeInfoResolver.Combine(new JsonTypes(contexts), new DefaultJsonTypeInfoResolver()) };

    /// <summary>What the serializer knows of the type and of every type inside it, one line each.</summary>
    private static string Shape(Type root, JsonSerializerOptions options)
    {
        // Walks the types breadth first from the root. Both resolvers have to reach the same types
        // in the same order for the joined lines to match.
        var (lines, seen, pending) = (new List<string>(), new HashSet<Type>(), new Queue<Type>([root]));
        while (pending.TryDequeue(out var type))
        {
            // A type is described once, which also ends the walk for types that contain
            // themselves.
            if (!seen.Add(type)) continue;
            var info = options.GetTypeInfo(type);
            lines.Add($"{type} {info.Kind} {info.NumberHandling} {info.UnmappedMemberHandling} creatable {info.CreateObject is not null}");
            // Element and key types are null for kinds that have none, and OfType drops those
            // nulls.
            foreach (var inner in new[] { info.ElementType, info.KeyType }.OfType<Type>()) pending.Enqueue(inner);
            // A property with neither getter nor setter takes no part in reading or writing, so it
            // is left out of the comparison.
            foreach (var property in info.Properties.Where(property => property.Get is not null || property.Set is not null))
            {
                lines.Add($"  {Describe(property, options)}");
                pending.Enqueue(property.PropertyType);
            }
        }
        return string.Join('\n', lines);
    }

    /// <summary>
    /// Puts into one line what decides how a member is read and written, so a mismatch shows up as
    /// a differing line. A parameter is named only if it belongs to the constructor; one that
    /// merely stands for a member initializer is left blank.
    /// </summary>
    private static string Describe(JsonPropertyInfo property, JsonSerializerOptions options) =>
        $"{property.Name}: {property.PropertyType} get {property.Get is not null} set {property.Set is not null} " +
        $"required {property.IsRequired} nullable {property.IsGetNullable}/{property.IsSetNullable} order {property.Order} " +
        $"numbers {property.NumberHandling} converter {Made(property.CustomConverter, property.PropertyType, options)?.GetType().Name} extension {property.IsExtensionData} " +
        $"parameter {(property.AssociatedParameter is { IsMemberInitializer: false } parameter ? parameter.Name : "")}";

    /// <summary>Generated metadata holds the converter that a factory makes, reflection the factory.</summary>
    private static JsonConverter? Made(JsonConverter? converter, Type type, JsonSerializerOptions options) =>
        converter is JsonConverterFactory factory ? factory.CreateConverter(type, options) : converter;
}
