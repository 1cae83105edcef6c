/*
 * Reads the calendar text at each call but parses it only when it differs from the last one. Load
 * takes the list apart into raw elements, and KeepSound turns each into a checked entry on its
 * own, so one bad entry costs only itself. The lock guards the remembered text and the entries,
 * which must change together.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vorl.StandIns;

/// <summary>The entries of the developer's calendar, or else of the game's. An edit shows at the next reading.</summary>
internal sealed class CalendarFile(IDataFolder folder, IResources content, CalendarPhrases phrases, Action<string> reportFault)
{
    // Written by hand: comments are welcome, and a misspelt name must not pass unnoticed.
    internal static readonly JsonSerializerOptions Options = new(Json.Options)
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    private readonly Lock gate = new();
    private string? lastText;
    private IReadOnlyList<CalendarEntry> entries = [];

    public IReadOnlyList<CalendarEntry> ReadEntries()
    {
        lock (gate)
        {
            var (source, text) = folder.Exists(Calendar.FileName)
                ? (Path.Combine(folder.Location, Calendar.FileName), folder.ReadText(Calendar.FileName))
                : (Calendar.ResourceName, content.ReadText(Calendar.ResourceName) ?? "[]");
            if (text != lastText) Load(text, source);
            // Remembered even when the text was no list, so that the same fault is not reported at
            // every reading.
            lastText = text;
            return entries;
        }
    }

    private void Load(string text, string source)
    {
        try
        {
            entries = KeepSound(JsonSerializer.Deserialize<JsonElement[]>(text, Options) ?? [], source);
        }
        catch (JsonException error)
        {
            // The entries stay as they were: those of the last readable text, or none at first.
            reportFault($"{source} is ignored, because it is not a JSON list: {error.Message}");
        }
    }

    private List<CalendarEntry> KeepSound(JsonElement[] elements, string source)
    {
        var sound = new List<CalendarEntry>();
        foreach (var (index, element) in elements.Index())
        {
            try
            {
                var entry = (element.Deserialize<WrittenEntry>(Options) ?? new()).Check(phrases);
                // The first of two equal ids wins; the exception for the second is caught just
                // below and reported like other faults.
                sound.Add(sound.Exists(other => other.Id == entry.Id) ? throw new InvalidDataException("An earlier entry has the same \"Id\".") : entry);
            }
            catch (Exception error) when (error is JsonException or InvalidDataException)
            {
                reportFault($"Entry {index + 1}{NameOf(element)} of {source} is left out. {error.Message}");
            }
        }
        return sound;
    }

    /// <summary>
    /// The kind is checked first because TryGetProperty throws on anything but an object.
    /// </summary>
    private static string NameOf(JsonElement element) =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(nameof(WrittenEntry.Id), out var id) ? $" (\"{id}\")" : "";
}
