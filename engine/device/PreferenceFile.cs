/*
 * Stores the preferences as JSON, and on loading falls back from the current file to the previous
 * copy and then to empty tables. Load also records whether the current file was good, and Write
 * goes by that, so Load comes first. No lock is taken here: PreferenceStore loads in its
 * constructor and writes under its file lock.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vorl.Engine;

/// <summary>The preferences' file and its previous good copy.</summary>
internal sealed partial class PreferenceFile(IDataFolder folder)
{
    public const string Name = "preferences.json";
    public const string PreviousName = "preferences.previous.json";
    public const string DamagedName = "preferences.damaged.json";

    /// <summary>Only a file known to be good may replace the previous copy.</summary>
    private bool isCurrentGood;

    /// <summary>Never throws: what went wrong is added to the problems.</summary>
    public PreferenceValues Load(List<string> problems)
    {
        var values = TryRead(Name, problems);
        isCurrentGood = values is not null;
        // A missing file also lands here, but then there is nothing to move and no problem is
        // added.
        if (!isCurrentGood) SetAside(problems);
        return values ?? TryRead(PreviousName, problems) ?? PreferenceValues.Empty();
    }

    public void Write(PreferenceValues values)
    {
        var text = JsonSerializer.Serialize(values, Format.Default.PreferenceValues);
        // If the write below fails after this move, the last good values lie under the previous
        // name. The next try finds no current file, skips the move and so keeps that copy.
        if (isCurrentGood && folder.Exists(Name)) folder.Move(Name, PreviousName);
        folder.WriteText(Name, text);
        isCurrentGood = true;
    }

    private PreferenceValues? TryRead(string name, List<string> problems)
    {
        try { return folder.Exists(name) ? Parse(ReadPatiently(name)) : null; }
        catch (Exception error) when (error is IOException or JsonException)
        {
            problems.Add($"The preferences in {name} could not be read: {error.Message}");
            return null;
        }
    }

    /// <summary>One failed read is no reason to give up a file.</summary>
    private string ReadPatiently(string name)
    {
        try { return folder.ReadText(name); }
        catch (IOException) { return folder.ReadText(name); }
    }

    /// <summary>
    /// JSON without one of the tables, such as only Strings and Ints, counts as damaged: TryRead
    /// catches the exception and Load falls back.
    /// </summary>
    private static PreferenceValues Parse(string text) =>
        JsonSerializer.Deserialize(text, Format.Default.PreferenceValues) is { Strings: not null, Ints: not null, Floats: not null } values
            ? values
            : throw new JsonException("A table is missing.");

    private void SetAside(List<string> problems)
    {
        try
        {
            if (folder.Exists(Name)) folder.Move(Name, DamagedName);
        }
        catch (IOException error) { problems.Add($"The damaged preferences could not be set aside: {error.Message}"); }
    }

    [JsonSourceGenerationOptions(WriteIndented = true, NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
    [JsonSerializable(typeof(PreferenceValues))]
    private sealed partial class Format : JsonSerializerContext;
}
