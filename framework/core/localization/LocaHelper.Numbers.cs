using System.Text;

namespace Vorl;

public static partial class LocaHelper
{
    private const double DecimalRange = 1e28;
    private const int LongestNumber = 512;

    /// <summary>How the exponent of a large number is written.</summary>
    public enum ExponentSystem
    {
        preferred = -1,
        scientific = 0,
        alphabetic = 1,
    }

    /// <summary>"1,234", "12.30 e8" from <paramref name="maxParts"/> groups of three digits on, or "25%" for a fraction that is not money.</summary>
    /// <param name="digits">Only the buffer variant heeds it.</param>
    public static string AsExponentialString(double numberValue, bool isMoney, ExponentSystem exponentSystem = ExponentSystem.preferred,
        bool forcePercent = false, int maxParts = 2, int digits = 1, bool round = true, bool asMultiplier = false)
    {
        var text = NewText();
        if (TryWriteInFull(text, numberValue, isMoney, forcePercent, maxParts, round, asMultiplier)) return text.ToString();

        var exponent = ExponentOf(numberValue) - maxParts + 2;
        text.AppendPrefix(isMoney, asMultiplier).AppendNumber(numberValue / Math.Pow(10, exponent), 2, cutAfter: round ? null : 3);
        return text.Append(' ').Append(GetExpAsString(exponent, exponentSystem)).ToString();
    }

    /// <summary>Writes the number and a closing NUL into the buffer, without allocating. Its exponent is always a multiple of three, in digits.</summary>
    public static ReadOnlySpan<char> AsExponentialString(Span<char> buffer, double numberValue, bool isMoney, ExponentSystem exponentSystem = ExponentSystem.preferred,
        bool forcePercent = false, int maxParts = 2, int digits = 1, bool round = true, bool asMultiplier = false)
    {
        var text = NewText();
        if (TryWriteInFull(text, numberValue, isMoney, forcePercent, maxParts, round, asMultiplier)) return Deliver(text, buffer);

        var groups = GroupsToDrop(numberValue, maxParts);
        text.AppendPrefix(isMoney, asMultiplier).AppendShortened(numberValue, groups, digits, round);
        return Deliver(text.Append('e').Append(3 * groups), buffer);
    }

    /// <summary>"1.5 million"; empty for a number of no more than <paramref name="maxParts"/> groups of three digits.</summary>
    public static string AsTextNumberString(double numberValue, bool isMoney, int maxParts = 2, int digits = 1, bool round = true)
    {
        if (FitsInFull(numberValue, maxParts)) return "";

        var groups = GroupsToDrop(numberValue, maxParts);
        var text = NewText().AppendPrefix(isMoney, asMultiplier: false).AppendShortened(numberValue, groups, digits, round);
        return text.Append(' ').Append(LookupTextNumber(groups - 1)).ToString();
    }

    public static string GetExpAsString(int exp, ExponentSystem exponentSystem) => exponentSystem switch
    {
        ExponentSystem.preferred or ExponentSystem.scientific => FormattableString.Invariant($"e{exp}"),
        ExponentSystem.alphabetic => DecToChars(exp - 6),
        _ => "Error",
    };

    /// <summary>The number in base 26 with "a" for 0, least significant letter first; empty for a negative one.</summary>
    public static string DecToChars(int num) => num < 0 ? "" : (char)('a' + num % 26) + (num < 26 ? "" : DecToChars(num / 26));

    private static bool TryWriteInFull(StringBuilder text, double value, bool isMoney, bool forcePercent, int maxParts, bool round, bool asMultiplier)
    {
        if (!asMultiplier && (forcePercent || (value is > 0 and < 1 && !isMoney)))
        {
            text.AppendNumber(value * 100, IsWhole(value * 100, tolerance: 0.1) ? 0 : 2).Append('%');
            return true;
        }

        if (!FitsInFull(value, maxParts)) return false;

        var decimals = asMultiplier ? 2 : round || IsWhole(value, tolerance: 0.05) ? 0 : 1;
        text.AppendPrefix(isMoney, asMultiplier).AppendNumber(value, decimals);
        return true;
    }

    private static bool IsWhole(double value, double tolerance) => Math.Abs(value - Math.Round(value)) < tolerance;

    private static bool FitsInFull(double value, int maxParts) => !double.IsFinite(value) || value <= 0 || ExponentOf(value) < maxParts * 3;

    private static int ExponentOf(double value) => (int)Math.Log10(value);

    private static int GroupsToDrop(double value, int maxParts) => ExponentOf(value) / 3 - maxParts + 2;

    private static StringBuilder AppendPrefix(this StringBuilder text, bool isMoney, bool asMultiplier) =>
        text.Append(isMoney ? "$" : "").Append(asMultiplier ? "x" : "");

    private static StringBuilder AppendShortened(this StringBuilder text, double value, int groups, int digits, bool round) =>
        text.AppendNumber(value / Math.Pow(1000, groups), digits, cutAfter: round ? null : digits);

    private static StringBuilder AppendNumber(this StringBuilder text, double value, int decimals, int? cutAfter = null)
    {
        if (!(Math.Abs(value) < DecimalRange)) return text.AppendGrouped(value, decimals);

        // A decimal keeps 15 significant digits of the double, so 4.35 is not cut or rounded as 4.3499...
        var number = (decimal)value;
        return text.AppendGrouped(cutAfter is { } kept ? Math.Round(number, kept, MidpointRounding.ToNegativeInfinity) : number, decimals);
    }

    private static StringBuilder AppendGrouped<T>(this StringBuilder text, T number, int decimals) where T : ISpanFormattable
    {
        ReadOnlySpan<char> format = ['N', (char)('0' + decimals / 10), (char)('0' + decimals % 10)];
        Span<char> written = stackalloc char[LongestNumber];
        number.TryFormat(written, out var length, format, Culture);
        return text.Append(written[..length]);
    }
}
