using System.Globalization;
using System.Text;

namespace Vorl;

/// <summary>Writes numbers and durations the way the current language does.</summary>
public static partial class LocaHelper
{
    private static readonly AppLocal<CultureInfo?> culture = new();
    private static readonly AppLocal<StringBuilder> tempBuilder = new(() => new StringBuilder(50));

    /// <summary>The number and date formats of the current language; the same on every machine.</summary>
    public static CultureInfo Culture => culture.Value ??= GameLanguage.Named(LumoLocalization.Instance?.CurrentLanguage).Culture;

    public static void ResetCulture() => culture.Value = null;

    /// <summary>"DE" for "German", and so on; "EN" for a language the framework cannot show.</summary>
    public static string languageToISO(string? language) => GameLanguage.Named(language).Code;

    /// <summary>"de" for "German" and "pt-BR" for "Portuguese", as web pages know them; "en" for a language the framework cannot show.</summary>
    public static string LanguageTag(string? language) => GameLanguage.Named(language).Tag;

    /// <summary>The names of the languages that the framework can show, English first.</summary>
    public static IReadOnlyList<string> KnownLanguages => [.. GameLanguage.All.Select(language => language.Name)];

    public static string Get2LetterISOCodeFromSystemLanguage()
    {
        var code = CodeOf(Device.System.Culture.Name.Split('-')[0].ToUpperInvariant());
        Log.Info($"Lang: {code}");
        return code;
    }

    private static string CodeOf(string isoLanguage) => isoLanguage switch
    {
        "BE" => "BY",
        "HE" => "IW",
        "ID" => "IN",
        "NB" or "NN" => "NO",
        "SR" or "HR" or "BS" => "SH",
        "AF" or "AR" or "BG" or "CA" or "CS" or "DA" or "DE" or "EL" or "ES" or "ET" or "EU" or "FI" or "FO" or "FR" or "HU" or "IS" or "IT" or "JA"
            or "KO" or "LT" or "LV" or "NL" or "NO" or "PL" or "PT" or "RO" or "RU" or "SH" or "SK" or "SL" or "SV" or "TH" or "TR" or "UK" or "VI"
            or "ZH" => isoLanguage,
        _ => "EN",
    };

    private static StringBuilder NewText() => tempBuilder.Value.Clear();

    private static ReadOnlySpan<char> Deliver(StringBuilder text, Span<char> buffer)
    {
        if (text.Length >= buffer.Length) throw new ArgumentException($"\"{text}\" needs a buffer of {text.Length + 1} characters.", nameof(buffer));

        text.CopyTo(0, buffer, text.Length);
        buffer[text.Length] = '\0';
        return buffer[..text.Length];
    }
}
