using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;

namespace Zumbra;

/// <summary>The game's save and definitions, described at build time so that a start builds no reflection metadata for them.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, NumberHandling = Json.Numbers)]
[JsonSerializable(typeof(CoreData<KobalSave>))]
[JsonSerializable(typeof(CoreData<KobalSave>.GameWrapper))]
[JsonSerializable(typeof(OrderedDictionary<string, StoreDefinition>))]
[JsonSerializable(typeof(OrderedDictionary<string, ProductDefinition>))]
[JsonSerializable(typeof(OrderedDictionary<string, StreetDefinition>))]
[JsonSerializable(typeof(OrderedDictionary<string, string>))]
[JsonSerializable(typeof(OrderedDictionary<string, ResourceDefinition>))]
[JsonSerializable(typeof(List<KeyValuePair<string, ProductTierDefinition>>))]
[JsonSerializable(typeof(OrderedDictionary<string, double>))]
[JsonSerializable(typeof(OrderedDictionary<string, StoreDecorationDefinition>))]
[JsonSerializable(typeof(List<AchievementDefinition>))]
[JsonSerializable(typeof(OrderedDictionary<string, EventDefinition>))]
internal sealed partial class GameJson : JsonSerializerContext
{
    /// <summary>Runs as the game's code is first loaded, before it reads or writes anything.</summary>
    [ModuleInitializer]
    internal static void AddToOptions() => Json.AddTypes(Default);

    /// <summary>While the window opens, builds the metadata that reading and checking the save needs.</summary>
    internal static void PrepareForStart()
    {
        Json.Prepare(Json.Options, typeof(CoreData<KobalSave>), typeof(List<Transaction>), typeof(OrderedDictionary<string, InventoryItem>), typeof(IdentData));
        Json.Prepare(GameDefinitionReader.Options, GameDefinitionReader.Tables);
        Json.PrepareForStart();
    }
}
