using System.Text.Json;

namespace Vorl;

/// <summary>A game that the backend hands back in place of the device's.</summary>
internal sealed record ServerBackup(MetaData Meta, SerializedSaveType Game);

/// <summary>A reply of the game's backend, read and checked in full. A part that is null leaves the device's own alone.</summary>
internal sealed record BackendReply(
    IdentData? Base = null,
    OrderedDictionary<string, InventoryItem>? Items = null,
    List<Transaction>? LoggedTransactions = null,
    List<Transaction>? TransactionsFromServer = null,
    JsonElement? Savedata = null)
{
    /// <summary>GZip's signature in Base64.</summary>
    public const string PackedStart = "H4sI";

    internal ServerBackup? Backup { get; private init; }

    /// <summary>Every reply of the backend is packed. Anything else, an empty text or a web page from something in between, confirms nothing.</summary>
    public static bool IsPacked(string text) => text.AsSpan().Trim().StartsWith(PackedStart, StringComparison.Ordinal);

    /// <summary>Throws a <see cref="FormatException"/>, <see cref="InvalidDataException"/> or <see cref="JsonException"/> when any part is unsound.</summary>
    public static BackendReply Read(string text)
    {
        var json = SerializationHelper.Unzip(text.Trim());
        var reply = (json.Length == 0 ? null : Json.Read<BackendReply>(json)) ?? throw new InvalidDataException("The reply holds no data set.");
        return reply.FindFault() is { } fault ? throw new InvalidDataException(fault) : reply with { Backup = ReadBackup(reply.Savedata) };
    }

    private string? FindFault() =>
        SaveCheck.FindInventoryFault(Items)
        ?? SaveCheck.FindLogFault(LoggedTransactions, "the backend's log")
        ?? SaveCheck.FindLogFault(TransactionsFromServer, "the backend's transactions")
        ?? (Base is null ? null : SaveCheck.FindIdentityFault(Base));

    /// <summary>A game too old to bring up to date would only clear the device's own game and begin anew, so it replaces nothing.</summary>
    private static string? FindAgeFault(SerializedSaveType game) =>
        game is ISaveRoot root && root.Record.StartsAnew(root.Version) ? $"The save is from version {root.Version}, too old to continue." : null;

    private static ServerBackup? ReadBackup(JsonElement? savedata)
    {
        // Of a JSON string this is its content, and of an object its JSON.
        if (savedata?.ToString() is not { Length: > 0 } text) return null;
        if (Json.Read<SaveTransferObject>(text) is not { Meta: { } meta, Wrapper: { } packed }) throw new InvalidDataException("The save is incomplete.");

        var hash = SerializationHelper.Hash(packed, Constants.Salt);
        if (hash != meta.Hash) throw new InvalidDataException($"Wrong save hash from server! {hash} vs {meta.Hash}");

        var game = VorlMain.Instance.DeserializeJson(SerializationHelper.Unzip(packed)) ?? throw new InvalidDataException("The save holds no game.");
        var fault = SaveCheck.FindRootFault(game) ?? SaveCheck.FindClockFault(meta.RealTimediff, game.LastUpdateTime) ?? FindAgeFault(game);
        return fault is null ? new ServerBackup(meta, game) : throw new InvalidDataException(fault);
    }
}
