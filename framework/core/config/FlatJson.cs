using System.Text.Json;

namespace Vorl;

/// <summary>Reads a hand-written JSON object of plain values as texts.</summary>
public static class FlatJson
{
    private static readonly JsonDocumentOptions Lenient = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>Null values are left out. Anything but an object is an <see cref="InvalidDataException"/> that names the source.</summary>
    public static Dictionary<string, string> Parse(string json, string source)
    {
        try
        {
            using var document = JsonDocument.Parse(json, Lenient);
            return document.RootElement.EnumerateObject()
                .Where(entry => entry.Value.ValueKind != JsonValueKind.Null)
                .ToDictionary(entry => entry.Name, entry => entry.Value.ToString());
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or ArgumentException)
        {
            throw new InvalidDataException($"\"{source}\" is not a JSON object with one value for each name: {error.Message}");
        }
    }
}
