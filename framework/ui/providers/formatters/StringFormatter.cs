/*
 * Takes the bound format, translates it first if it is a phrase key, then fills in the arguments.
 * Besides changes of its inputs, OnFrame watches the language and publishes again when it differs
 * from the one last seen.
 */
namespace Vorl;

/// <summary>Fills a format, or the phrase it names, with its arguments.</summary>
public sealed class StringFormatter : ComputedProvider
{
    private string? currentLanguage;

    public DataBinding Format { get; set; } = new();
    public DataBinding[] Arguments { get; set; } = [];

    /// <summary>The format is a phrase key, and the text follows the language.</summary>
    public bool IsLocaKey { get; set; }

    public override object Value => Fill(Translate(Format.GetValue<string>() ?? ""));

    protected override DataBinding[] Inputs => [Format, .. Arguments];

    private static string? Language => LumoLocalization.GetInstance().CurrentLanguage;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsLocaKey) currentLanguage = Language;
    }

    protected override void OnFrame()
    {
        if (!IsLocaKey || currentLanguage == Language) return;

        currentLanguage = Language;
        UpdateValue();
    }

    /// <summary>
    /// A phrase that is missing or empty leaves the key itself as the format.
    /// </summary>
    private string Translate(string format) =>
        IsLocaKey && format != "" && LumoLocalization.GetTranslationText(format, true) is { Length: > 0 } phrase ? phrase : format;

    private string Fill(string format)
    {
        // Without arguments the text skips formatting, so its braces stay as they are.
        if (Arguments.Length == 0) return format;

        var values = Array.ConvertAll(Arguments, argument => argument.Value);
        // For a phrase, the first argument also selects the form to fill; a malformed format is
        // logged and shown unfilled.
        try { return TextFormat.Format(IsLocaKey ? LocaHelper.FormFor(format, values[0]) : format, values); }
        catch (FormatException error)
        {
            Log.Error("Exception formatting value: " + error.Message, this);
            return format;
        }
    }
}
