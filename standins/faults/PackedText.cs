using System.Text;

namespace Vorl.StandIns;

/// <summary>A reply's body as its client reads it: JSON or plain text, perhaps packed as Base64 of GZip.</summary>
internal sealed record PackedText(string Text, bool IsPacked)
{
    /// <summary>GZip's signature in Base64.</summary>
    public const string PackedStart = "H4sI";

    public static PackedText Of(Reply reply) => Of(reply.Bytes is { } bytes ? Encoding.UTF8.GetString(bytes) : reply.Body);

    public static PackedText Of(string body)
    {
        var trimmed = body.Trim();
        if (!trimmed.StartsWith(PackedStart, StringComparison.Ordinal)) return new(body, false);

        try
        {
            return new(SerializationHelper.Unzip(trimmed), true);
        }
        catch (Exception error) when (error is FormatException or InvalidDataException)
        {
            return new(body, false);
        }
    }

    /// <summary>Another text, packed as this one was.</summary>
    public string Wrap(string text) => IsPacked ? SerializationHelper.SyncZip(text) : text;

    /// <summary>The packed form, whether or not the client expects one.</summary>
    public string Packed => SerializationHelper.SyncZip(Text);
}
