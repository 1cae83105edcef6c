/*
 * Builds the spoiled reply for one fault rule, choosing the change by the rule's kind. Changes to
 * the content open the body through PackedText, alter the text or its JSON tree, and wrap it again
 * as it came, so that the client unpacks it and meets the fault inside. Games carried in a reply
 * are packed and hashed, so CarriedSaves changes those. When a JSON change alters nothing, the
 * same reply instance is returned, which FaultyEndpoint does not count as spoiled.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;

namespace Vorl.StandIns;

/// <summary>Turns a server's reply into the one that a fault lets through.</summary>
internal sealed class ReplySpoiler(Func<string> salt)
{
    private const int DefaultStatus = 500;
    private const int DefaultRepeats = 4;

    // A GZip header, then a block of a kind that does not exist.
    private static readonly byte[] BrokenGzip = [0x1F, 0x8B, 8, 0, 0, 0, 0, 0, 0, 3, 0xFF, 0xFF, 0xFF, 0xFF, 0, 0, 0, 0, 0, 0, 0, 0];

    private readonly CarriedSaves saves = new(salt);

    /// <summary>
    /// Status and Timeout build bare replies; the other faults keep the server's status, content
    /// type and headers. Json keeps the first half of the text, 5 characters of 10, and uses "{"
    /// when there are fewer than 2 to halve.
    /// </summary>
    public Reply Spoil(FaultRule rule, Request request, Reply reply) => rule.Kind switch
    {
        FaultKind.Status => new Reply(Number(rule.Argument, DefaultStatus), "The service failed"),
        FaultKind.Timeout => new Reply(0) { IsWithheld = true },
        FaultKind.Oversized => Oversized(reply, Number(rule.Argument, HttpWeb.MaxReplyBytes + 1)),
        FaultKind.Base64 => Like(reply, BrokenBase64(PackedText.Of(reply).Packed)),
        FaultKind.Gzip => Like(reply, Convert.ToBase64String(BrokenGzip)),
        FaultKind.Json => ChangeText(reply, text => text.Length < 2 ? "{" : text[..(text.Length / 2)]),
        FaultKind.Shape => ChangeJson(reply, node => JsonFaults.WrongShape(node)),
        FaultKind.Nan => WithNaN(request, reply, [.. rule.Argument?.Split('+') ?? []]),
        FaultKind.Empty => ChangeJson(reply, node => saves.HandBackUpload(saves.Change(node, CarriedSaves.Emptied), request, CarriedSaves.Emptied)),
        FaultKind.Blank => Like(reply, PackedText.Of(reply).Wrap("")),
        FaultKind.Repeat => ChangeJson(reply, node => JsonFaults.Repeated(node, Number(rule.Argument, DefaultRepeats))),
        _ => reply,
    };

    private Reply WithNaN(Request request, Reply reply, HashSet<string> keys)
    {
        JsonNode? Change(JsonNode? node) => JsonFaults.WithNaN(node, keys);
        // Numbers inside a packed game are out of reach for a walk over the outer tree, so the
        // saves are changed first and the rest after. HandBackUpload comes last because it acts
        // only if the reply holds no "Savedata".
        return ChangeJson(reply, node => saves.HandBackUpload(Change(saves.Change(node, Change)), request, Change));
    }

    /// <summary>Cut in half, with a character that Base64 lacks where GZip's signature began, so that it is neither packed nor any known text.</summary>
    private static string BrokenBase64(string packed) => "%" + packed[1..Math.Max(packed.Length / 2, PackedText.PackedStart.Length)];

    private static Reply Oversized(Reply reply, int size)
    {
        var bytes = reply.Bytes ?? Encoding.UTF8.GetBytes(reply.Body);
        // A size below the body's own length pads nothing: 10 for a body of 200 bytes leaves 200.
        var padded = new byte[Math.Max(size, bytes.Length)];
        bytes.CopyTo(padded, 0);
        // Spaces may follow a JSON value, so padded JSON still parses and only its size is wrong.
        padded.AsSpan(bytes.Length).Fill((byte)' ');
        return Keep(reply, new Reply(reply.Status, ContentType: reply.ContentType) { Bytes = padded });
    }

    /// <summary>Replies that are not JSON, and those in which the change finds nothing to change, are left as they are.</summary>
    private static Reply ChangeJson(Reply reply, Func<JsonNode?, JsonNode?> change)
    {
        var body = PackedText.Of(reply);
        // Parse gives null for text that is not JSON and for a bare "null", and both leave the
        // reply alone. The comparison works because the changes build new trees and do not touch
        // the node.
        if (JsonFaults.Parse(body.Text) is not { } node || change(node) is var changed && JsonNode.DeepEquals(node, changed)) return reply;

        return Like(reply, body.Wrap(changed?.ToJsonString() ?? "null"));
    }

    /// <summary>
    /// The pattern always matches and only names the body, so the fallback is not reached.
    /// </summary>
    private static Reply ChangeText(Reply reply, Func<string, string> change) => PackedText.Of(reply) is var body ? Like(reply, body.Wrap(change(body.Text))) : reply;

    /// <summary>
    /// The body goes back as text, even where the server's reply held bytes.
    /// </summary>
    private static Reply Like(Reply reply, string body) => Keep(reply, new Reply(reply.Status, body, reply.ContentType));

    private static Reply Keep(Reply from, Reply to)
    {
        foreach (var (name, value) in from.Headers) to.Headers[name] = value;
        return to;
    }

    /// <summary>
    /// Arguments from FaultPlan.Parse have already passed its range checks; any other text that is
    /// not a number throws here.
    /// </summary>
    private static int Number(string? argument, int fallback) => argument is null ? fallback : int.Parse(argument, CultureInfo.InvariantCulture);
}
