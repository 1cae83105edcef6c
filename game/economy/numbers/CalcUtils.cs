using System.Globalization;

namespace Zumbra;

/// <summary>The short display form of large amounts.</summary>
public static class CalcUtils
{
    /// <summary>The suffix of each group of three digits; beyond the last, the exponent is written out.</summary>
    public static readonly IReadOnlyList<string> units = ["", "K", "M", "B", "T"];

    // Two decimals are shown; above this no double has any.
    private const double LargestWithHundredths = 1e15;

    /// <summary>
    /// At most two decimals in the current language and a suffix per thousand ("1.23K", "$1.5M", "320e18"). Unless
    /// <paramref name="noExtraRounding"/>, the decimals are cut, not rounded, so that an amount never looks larger than it is.
    /// </summary>
    public static string FormatNumber(double value, bool isMoney, bool noExtraRounding = false)
    {
        if (!double.IsFinite(value)) return NotFinite(value, isMoney);

        var (scaled, suffix) = Grouped(AsShown(value));
        var number = noExtraRounding ? Text(scaled) : Text(CutToHundredths(scaled));
        return (isMoney ? "$" : "") + number + suffix;
    }

    // The text shows the number's 15 significant digits, so its exponent is that of those digits.
    private static double AsShown(double value)
    {
        var shown = double.Parse(value.ToString("G15", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        return double.IsFinite(shown) ? shown : value;
    }

    private static (double Value, string Suffix) Grouped(double value)
    {
        var exponent = DecimalExponent(value);
        if (exponent < 3) return (value, "");

        var group = exponent / 3;
        var suffix = group < units.Count ? units[group] : "e" + (3 * group).ToString(CultureInfo.InvariantCulture);
        return (value / Math.Pow(10, 3 * group), suffix);
    }

    // The logarithm rounds up just below a power of ten.
    private static int DecimalExponent(double value)
    {
        if (value < 1) return 0;

        var exponent = (int)Math.Floor(Math.Log10(value));
        return Math.Pow(10, exponent) > value ? exponent - 1 : exponent;
    }

    // On the decimal form, since 1.15 x 100 is 114.99999999999999 in binary.
    private static double CutToHundredths(double value) =>
        Math.Abs(value) < LargestWithHundredths ? (double)(Math.Floor((decimal)value * 100) / 100) : value;

    private static string Text(double value)
    {
        var text = value.ToString("0.##", LocaHelper.Culture);
        return text == "-0" ? "0" : text;
    }

    private static string NotFinite(double value, bool isMoney) => double.IsNaN(value) ? "\u2014" : (isMoney ? "$" : "") + (value < 0 ? "-" : "") + "\u221E";
}
