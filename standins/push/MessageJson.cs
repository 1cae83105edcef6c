using System.Text.Json;

namespace Vorl.StandIns;

/// <summary>The JSON of a dropped message, read as a developer writes it by hand: comments and trailing commas are fine.</summary>
internal static class MessageJson
{
    private static readonly JsonDocumentOptions options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>The root object, or null with the reason.</summary>
    public static JsonDocument? Parse(string text, out string reason)
    {
        reason = "";
        try
        {
            var document = JsonDocument.Parse(text, options);
            if (document.RootElement.ValueKind == JsonValueKind.Object) return document;

            document.Dispose();
            reason = "it is not a JSON object";
        }
        catch (JsonException error)
        {
            reason = $"it is not JSON: {error.Message}";
        }

        return null;
    }

    /// <summary>No message, for the reason given.</summary>
    public static T? Refuse<T>(string why, out string reason) where T : class
    {
        reason = why;
        return null;
    }

    /// <summary>An object that maps names to texts, or null with the reason.</summary>
    public static Dictionary<string, string>? Texts(JsonElement data, out string reason)
    {
        reason = "";
        var values = new Dictionary<string, string>();
        foreach (var entry in data.EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.String)
            {
                reason = $"the data \"{entry.Name}\" is not a text";
                return null;
            }

            values[entry.Name] = entry.Value.GetString()!;
        }

        return values;
    }
}
