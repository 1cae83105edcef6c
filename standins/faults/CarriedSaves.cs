using System.Text.Json.Nodes;

namespace Vorl.StandIns;

/// <summary>
/// The games that travel in replies, which a fault changes inside and hashes again, as a backend that lies would: a
/// save whose hash matches is one that the client takes for the backend's own.
/// </summary>
internal sealed class CarriedSaves(Func<string> salt)
{
    public const int FarAheadSaveCount = 999_999;

    /// <summary>Every transferred save in the tree, with its game changed and hashed again.</summary>
    public JsonNode? Change(JsonNode? node, Func<JsonNode?, JsonNode?> change) => node switch
    {
        JsonObject record when IsTransferredSave(record) => Transferred(PackedText.Of((string)record["Wrapper"]!).Text, change),
        JsonObject record => new JsonObject(record.Select(member => KeyValuePair.Create(member.Key, Change(member.Value, change)))),
        JsonArray list => new JsonArray([.. list.Select(entry => Change(entry, change))]),
        _ => node?.DeepClone(),
    };

    /// <summary>The reply to an upload that had no game in it now hands the uploaded game back, changed.</summary>
    public JsonNode? HandBackUpload(JsonNode? reply, Request request, Func<JsonNode?, JsonNode?> change)
    {
        if (reply is not JsonObject record || record["Savedata"] is not null || UploadedGame(request) is not { } game) return reply;

        var changed = (JsonObject)record.DeepClone();
        changed["Savedata"] = Transferred(game, change);
        return changed;
    }

    /// <summary>No street, no progress, and a save count that makes it look newer than any.</summary>
    public static JsonNode? Emptied(JsonNode? wrapper)
    {
        var emptied = wrapper is JsonObject record ? (JsonObject)record.DeepClone() : [];
        (emptied["Game"], emptied["SaveCount"]) = (new JsonObject(), FarAheadSaveCount);
        return emptied;
    }

    private JsonObject Transferred(string wrapperJson, Func<JsonNode?, JsonNode?> change)
    {
        var packed = SerializationHelper.SyncZip(change(JsonFaults.Parse(wrapperJson))?.ToJsonString() ?? "null");
        return new JsonObject { ["Meta"] = new JsonObject { ["Hash"] = SerializationHelper.Hash(packed, salt()) }, ["Wrapper"] = packed };
    }

    private static bool IsTransferredSave(JsonObject record) =>
        record["Meta"] is JsonObject && record["Wrapper"] is JsonValue wrapper && wrapper.TryGetValue<string>(out var text)
        && text.StartsWith(PackedText.PackedStart, StringComparison.Ordinal);

    private static string? UploadedGame(Request request)
    {
        if ((JsonFaults.Parse(request.Body) as JsonObject)?["SaveJson"] is not JsonObject save || save["Wrapper"] is not JsonValue packed || !packed.TryGetValue<string>(out var text)) return null;

        try
        {
            return Upload.Unpack(text).Wrapper;
        }
        catch (Exception error) when (error is FormatException or InvalidDataException or System.Text.Json.JsonException)
        {
            return null;
        }
    }
}
