namespace Zumbra;

/// <summary>
/// The text of a duration, made again only when its rounded second or the language changes, so that a frame allocates
/// nothing and a language chosen in the options shows at once.
/// </summary>
internal sealed class TimeText
{
    private long shownSeconds = long.MinValue;
    private string? shownLanguage;
    private string text = "";

    public string Of(double seconds)
    {
        var rounded = (long)MathF.Round((float)seconds);
        var language = Loca.Language;
        if (rounded == shownSeconds && language == shownLanguage) return text;

        (shownSeconds, shownLanguage, text) = (rounded, language, LocaHelper.AsTimeString((float)seconds, true, false, false));
        return text;
    }
}
