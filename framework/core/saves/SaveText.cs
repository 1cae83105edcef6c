namespace Vorl;

/// <summary>The unpacked text of a save: JSON parts with a separator between them.</summary>
internal static class SaveText
{
    private const string Separator = "-=|=-";
    private const int RequiredParts = 3;

    public static string Join(params IEnumerable<string> jsonParts) => string.Join(Separator, jsonParts.Select(HideSeparator));

    public static string[] Split(string text) =>
        text.Split(Separator) is { Length: >= RequiredParts } parts
            ? parts
            : throw new InvalidDataException($"A save has at least {RequiredParts} parts.");

    /// <summary>In JSON a bar stands only inside a string, where its escape means the same to every reader.</summary>
    private static string HideSeparator(string json) => json.Replace("|=-", @"\u007C=-", StringComparison.Ordinal);
}
