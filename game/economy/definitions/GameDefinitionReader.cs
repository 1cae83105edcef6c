/*
 * Turns the JSON definition resources into one DefinitionTables. The public Read fetches the
 * stores first, derives two lookup tables from them and loads the remaining resources through the
 * private Read, which reports a missing text, a JSON null or a JsonException as an
 * InvalidDataException naming the file. The first resource that fails ends the reading, and no
 * state is kept between calls. Content rules are left to GameDefinitionValidator, so a table can
 * still hold null entries when it leaves here.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Files = Zumbra.GameDefinitionFiles;

namespace Zumbra;

/// <summary>Reads the definition resources as they are, untuned and unchecked. It needs no running app.</summary>
public static class GameDefinitionReader
{
    // A misspelt member, a second entry of one key or a null list would otherwise pass unnoticed.
    internal static readonly JsonSerializerOptions Options = new(Json.Options)
    {
        AllowDuplicateProperties = false,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>The type of each resource's table.</summary>
    internal static readonly Type[] Tables =
    [
        typeof(OrderedDictionary<string, StoreDefinition>), typeof(OrderedDictionary<string, ProductDefinition>),
        typeof(OrderedDictionary<string, StreetDefinition>), typeof(OrderedDictionary<string, string>),
        typeof(OrderedDictionary<string, ResourceDefinition>), typeof(List<KeyValuePair<string, ProductTierDefinition>>),
        typeof(OrderedDictionary<string, double>), typeof(OrderedDictionary<string, StoreDecorationDefinition>),
        typeof(List<AchievementDefinition>), typeof(OrderedDictionary<string, EventDefinition>),
    ];

    /// <exception cref="InvalidDataException">A resource is missing or is not JSON of its shape.</exception>
    public static DefinitionTables Read(IResources resources)
    {
        // Read ahead of the initialiser because OptionalProducts and StoreOfProduct are computed
        // from the same table.
        var stores = Read<OrderedDictionary<string, StoreDefinition>>(resources, Files.Stores);
        return new DefinitionTables
        {
            Stores = stores,
            OptionalProducts = OptionalProductsOf(stores),
            StoreOfProduct = StoreOfEachProduct(stores),
            Products = Read<OrderedDictionary<string, ProductDefinition>>(resources, Files.Products),
            Streets = Read<OrderedDictionary<string, StreetDefinition>>(resources, Files.Streets),
            ProductIcons = Read<OrderedDictionary<string, string>>(resources, Files.ProductIcons),
            Resources = Read<OrderedDictionary<string, ResourceDefinition>>(resources, Files.Resources),
            ProductLevels = Read<List<KeyValuePair<string, ProductTierDefinition>>>(resources, Files.ProductLevels),
            ProductUnlocks = Read<OrderedDictionary<string, double>>(resources, Files.ProductUnlocks),
            StoreDecorations = Read<OrderedDictionary<string, StoreDecorationDefinition>>(resources, Files.StoreDecoration),
            Achievements = Read<List<AchievementDefinition>>(resources, Files.Achievements),
            Events = Read<OrderedDictionary<string, EventDefinition>>(resources, Files.Events),
        };
    }

    private static T Read<T>(IResources resources, string file) where T : class
    {
        var json = resources.ReadText(file) ?? throw Invalid(file, "the file is missing");
        try
        {
            // A text of just "null" is valid JSON and deserializes to null without an exception.
            // The InvalidDataException thrown for it is no JsonException, so the catch below does
            // not wrap it again.
            return JsonSerializer.Deserialize<T>(json, Options) ?? throw Invalid(file, "the file holds null");
        }
        catch (JsonException error)
        {
            // The path is added only where the message does not already contain it, so that it is
            // not printed twice.
            throw Invalid(file, error.Path is { } path && !error.Message.Contains(path, StringComparison.Ordinal) ? $"{error.Message} Path: {path}" : error.Message);
        }
    }

    // The validator reports stores without products; here they only must not stop the reading.
    private static OrderedDictionary<string, bool[]> OptionalProductsOf(OrderedDictionary<string, StoreDefinition> stores) =>
        new(stores.Select(store => KeyValuePair.Create(store.Key, store.Value?.Products.Values.ToArray() ?? [])));

    /// <summary>
    /// Maps a product to the first store that lists it. If stores A and B both sell X, TryAdd keeps
    /// A, and CheckSoldProduct later reports B because the owner it finds is not B.
    /// </summary>
    private static OrderedDictionary<string, string> StoreOfEachProduct(OrderedDictionary<string, StoreDefinition> stores)
    {
        var owners = new OrderedDictionary<string, string>();
        foreach (var (store, definition) in stores)
        {
            // A store whose entry is null contributes no products here; the validator reports it
            // afterwards.
            foreach (var product in definition?.Products.Keys ?? Enumerable.Empty<string>()) owners.TryAdd(product, store);
        }
        return owners;
    }

    /// <summary>
    /// A full stop is added only where the fault lacks one, since parser messages may bring their
    /// own.
    /// </summary>
    private static InvalidDataException Invalid(string file, string fault) =>
        new($"Invalid game definitions in \"{file}\": {fault}{(fault.EndsWith('.') ? "" : ".")}");
}
