using System.Globalization;

namespace Vorl;

/// <summary>
/// A cloud save's labels are written in the language of the computer that sent them. Those that are the game's own
/// label phrases, and values that are whole numbers or moments, are shown again in the language of the one showing them.
/// </summary>
public static class SaveLabelText
{
    /// <summary>The game's label phrase in the language in use, when the text is that phrase in any language; else the text.</summary>
    public static string Label(string? key)
    {
        if (string.IsNullOrEmpty(key) || VorlMain.Instance is not { } main) return key ?? "";

        foreach (var (phrase, fallback) in main.VexaHubMetaLabels)
        {
            if (key == fallback || IsWrittenIn(phrase, key)) return LumoLocalization.GetTranslationText(phrase, false) is { Length: > 0 } text ? text : fallback;
        }

        return key;
    }

    /// <summary>A whole number with the language's separators, a moment in its short date and time, anything else as it stands.</summary>
    public static string Value(string? value)
    {
        if (string.IsNullOrEmpty(value)) return "";
        if (long.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var whole)) return whole.ToString("#,0", LocaHelper.Culture);

        return MomentIn(value) is { } moment ? moment.ToString("g", LocaHelper.Culture) : value;
    }

    private static bool IsWrittenIn(string phrase, string text) =>
        LumoLocalization.Instance?.FindPhrase(phrase)?.Translations.Any(translation => translation.Text == text) == true;

    /// <summary>The sender wrote the moment in the full pattern of its language, which is one of ours.</summary>
    private static DateTime? MomentIn(string text)
    {
        foreach (var language in GameLanguage.All)
        {
            if (DateTime.TryParseExact(text, "F", language.Culture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var moment))
                return moment;
        }

        return null;
    }
}
