using System.Text;

namespace Vorl;

public static partial class LocaHelper
{
    private const int MinutesPerDay = 24 * 60;

    /// <summary>A duration in its two largest units, such as "1h2min".</summary>
    /// <param name="isInSeconds">False when <paramref name="t"/> counts minutes.</param>
    /// <param name="showMinutes">Shows the minutes also when they are 0 or follow days.</param>
    public static string AsTimeString(float t, bool isInSeconds = true, bool showMinutes = false, bool spacing = false) =>
        WriteTime(t, isInSeconds, showMinutes, spacing ? " " : "").ToString().Trim();

    /// <summary>Writes the duration and a closing NUL into the buffer, without allocating.</summary>
    public static ReadOnlySpan<char> AsTimeString(Span<char> buffer, float t, bool isInSeconds = true, bool showMinutes = false) =>
        Deliver(WriteTime(t, isInSeconds, showMinutes, ""), buffer);

    private static StringBuilder WriteTime(float t, bool isInSeconds, bool showMinutes, string separator)
    {
        var rounded = (long)MathF.Round(t);
        var (allMinutes, seconds) = isInSeconds ? Math.DivRem(rounded, 60) : (rounded, 0);
        var (days, hours, minutes) = (allMinutes / MinutesPerDay, allMinutes % MinutesPerDay / 60, allMinutes % 60);

        var text = NewText();
        if (days > 0) Append(days, "AbbreviationDays", "d");
        if (hours > 0) Append(hours, "AbbreviationHours", "h");
        if ((days <= 0 && minutes > 0) || showMinutes) Append(minutes, "AbbreviationMinutes", "min");
        if ((seconds > 0 && allMinutes < 60) || text.Length == 0) Append(seconds, "AbbreviationSeconds", "s");
        return text;

        void Append(long amount, string unitPhrase, string defaultUnit) =>
            text.Append(amount < 0 ? "-" : "").Append(long.Abs(amount)).Append(LumoLocalization.GetTranslationText(unitPhrase) ?? defaultUnit).Append(separator);
    }
}
