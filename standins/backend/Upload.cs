/*
 * Turns the packed text from a device into the parts that SaveExchange works with, and refuses
 * broken ones with an InvalidDataException. Unpack checks the log and the inventory, then
 * constructing the record runs ReadRoot on the wrapper, as StoredSave does for a stored one.
 */
using System.Text.Json;

namespace Vorl.StandIns;

/// <summary>A save as a device sent it.</summary>
/// <param name="Wrapper">The game wrapper's JSON, which the backend keeps without knowing the game's save class.</param>
internal sealed record Upload(string Wrapper, List<Transaction> Log, OrderedDictionary<string, InventoryItem> Items, IdentData? Identity)
{
    public SerializedSaveType Root { get; } = ReadRoot(Wrapper);

    public bool IsUnplayed => Root.LastUpdateTime == 0 && Log.Count == 0;

    public static Upload Unpack(string packedText)
    {
        var content = SaveContent.Parse(SerializationHelper.Unzip(packedText), typeof(SaveRoot));
        var (log, items) = (content.Transactions ?? [], content.Inventory ?? []);
        // JSON lists and maps can hold null, and a timestamp that is not finite would spoil
        // history keys and clamping.
        if (log.Exists(record => record is null || !double.IsFinite(record.Timestamp)) || items.Values.Any(item => item is null))
        {
            throw new InvalidDataException("The log or the inventory has a broken entry.");
        }

        // A missing wrapper has the kind Undefined, so it is refused just as null or a list is.
        return ((SaveRoot)content.Root).Wrapper is { ValueKind: JsonValueKind.Object } wrapper
            ? new Upload(wrapper.GetRawText(), log, items, content.Identity)
            : throw new InvalidDataException("The save has no game.");
    }

    public static SerializedSaveType ReadRoot(string wrapper) =>
        Json.Read<CoreData<GameSave>.GameWrapper>(wrapper) is { PastPromotions: not null } root && double.IsFinite(root.LastUpdateTime)
            ? root
            : throw new InvalidDataException("The save's time or promotions are broken.");

    private sealed record SaveRoot(JsonElement Wrapper);
}
