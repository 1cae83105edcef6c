using System.Text.Json;
using System.Text.RegularExpressions;

namespace Vorl;

/// <summary>A game that the backend hands back in place of the device's.</summary>
internal sealed record ServerBackup(MetaData Meta, SerializedSaveType Game);

/// <summary>A reply of the game's backend, read and checked in full. A part that is null leaves the device's own alone.</summary>
internal sealed partial record BackendReply(
    IdentData? Base = null,
    OrderedDictionary<string, InventoryItem>? Items = null,
    List<Transaction>? LoggedTransactions = null,
    List<Transaction>? TransactionsFromServer = null,
    JsonElement? Savedata = null)
{
    /// <summary>GZip's signature in Base64.</summary>
    public const string PackedStart = "H4sI";

    internal ServerBackup? Backup { get; private init; }

    private bool HasGaps => Items?.Values.Any(item => item is null) == true
        || (LoggedTransactions ?? []).Concat(TransactionsFromServer ?? []).Any(record => record is null);

    [GeneratedRegex("^[A-Z]?[a-z]{1,11}$")]
    private static partial Regex Word { get; }

    /// <summary>Throws a <see cref="FormatException"/>, <see cref="InvalidDataException"/> or <see cref="JsonException"/> when any part is unsound.</summary>
    public static BackendReply Read(string text)
    {
        text = text.Trim();
        if (!IsPacked(text)) return IsPlainText(text) ? new() : throw new InvalidDataException("It is neither packed nor plain text.");

        var json = SerializationHelper.Unzip(text);
        if (json.Length == 0) return new();

        var reply = Json.Read<BackendReply>(json);
        return reply is { HasGaps: false } ? reply with { Backup = ReadBackup(reply.Savedata) } : throw new InvalidDataException("A record is missing.");
    }

    /// <summary>A packed text that was cut short may not be Base64 any more, and a word such as "done" is Base64 by chance.</summary>
    private static bool IsPacked(string text) =>
        text.StartsWith(PackedStart, StringComparison.Ordinal) || (text.Length > 0 && SerializationHelper.IsBase64String(text) && !Word.IsMatch(text));

    /// <summary>A web page comes from something in between, such as a hotel's login, and confirms nothing.</summary>
    private static bool IsPlainText(string text) =>
        !text.StartsWith('<') && !text.Any(character => character == '\uFFFD' || (char.IsControl(character) && !char.IsWhiteSpace(character)));

    private static ServerBackup? ReadBackup(JsonElement? savedata)
    {
        // Of a JSON string this is its content, and of an object its JSON.
        if (savedata?.ToString() is not { Length: > 0 } text) return null;
        if (Json.Read<SaveTransferObject>(text) is not { Meta: { } meta, Wrapper: { } packed }) throw new InvalidDataException("The save is incomplete.");

        var hash = SerializationHelper.Hash(packed, Constants.Salt);
        if (hash != meta.Hash) throw new InvalidDataException($"Wrong save hash from server! {hash} vs {meta.Hash}");

        var game = VorlMain.Instance.DeserializeJson(SerializationHelper.Unzip(packed));
        return new ServerBackup(meta, game ?? throw new InvalidDataException("The save holds no game."));
    }
}
