using System.Globalization;

namespace Vorl;

/// <summary>
/// Reads the date of an HTTP response. Servers send the fixed form, "Sun, 06 Nov 1994 08:49:37 GMT", which is read here
/// by its positions: the general parser compares month and day names through the culture's collation, whose first use
/// costs the start a while. The older forms that the protocol allows still go through the general parser.
/// </summary>
internal static class HttpDate
{
    private const int FixedLength = 29;

    private static readonly string[] days = ["Sun", "Mon", "Tue", "Wed", "Thu", "Fri", "Sat"];
    private static readonly string[] months = ["Jan", "Feb", "Mar", "Apr", "May", "Jun", "Jul", "Aug", "Sep", "Oct", "Nov", "Dec"];

    public static DateTimeOffset? Read(string text) =>
        ReadFixed(text) is { } date ? date
        : DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var parsed) ? parsed
        : null;

    /// <summary>Null for any text that is not the fixed form as a server writes it, with a day that fits its date.</summary>
    public static DateTimeOffset? ReadFixed(string text)
    {
        if (text.Length != FixedLength || !text.AsSpan(3).StartsWith(", ") || !text.AsSpan(25).SequenceEqual(" GMT")) return null;
        if (text[7] != ' ' || text[11] != ' ' || text[16] != ' ' || text[19] != ':' || text[22] != ':') return null;

        var weekday = Array.IndexOf(days, text[..3]);
        var month = Array.IndexOf(months, text[8..11]) + 1;
        if (weekday < 0 || month == 0) return null;
        if (Number(text, 5, 2) is not { } day || Number(text, 12, 4) is not { } year) return null;
        if (Number(text, 17, 2) is not { } hour || Number(text, 20, 2) is not { } minute || Number(text, 23, 2) is not { } second) return null;
        if (year < 1 || month > 12 || day < 1 || day > DateTime.DaysInMonth(year, month) || hour > 23 || minute > 59 || second > 59) return null;

        var date = new DateTimeOffset(year, month, day, hour, minute, second, TimeSpan.Zero);
        return (int)date.DayOfWeek == weekday ? date : null;
    }

    private static int? Number(string text, int start, int length)
    {
        var value = 0;
        foreach (var digit in text.AsSpan(start, length))
        {
            if (!char.IsAsciiDigit(digit)) return null;
            value = value * 10 + (digit - '0');
        }

        return value;
    }
}
