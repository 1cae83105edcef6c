using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vorl.StandIns;

/// <summary>The stand-ins' files and wire records, described at build time so that a start builds no reflection metadata for them.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, NumberHandling = Json.Numbers)]
[JsonSerializable(typeof(NotificationsRecord))]
[JsonSerializable(typeof(JsonElement[]))]
[JsonSerializable(typeof(WrittenEntry))]
[JsonSerializable(typeof(List<OwnedPurchase>))]
[JsonSerializable(typeof(PlatformAccount))]
[JsonSerializable(typeof(OfferCompletion))]
[JsonSerializable(typeof(OfferState))]
[JsonSerializable(typeof(List<OfferState>))]
[JsonSerializable(typeof(LoginRecord?[]))]
[JsonSerializable(typeof(List<TuvoErrorResponse>))]
[JsonSerializable(typeof(CoreData<GameSave>.GameWrapper))]
[JsonSerializable(typeof(GameBackend.SaveBody))]
[JsonSerializable(typeof(Dictionary<string, object>))]
internal sealed partial class StandInJson : JsonSerializerContext;
