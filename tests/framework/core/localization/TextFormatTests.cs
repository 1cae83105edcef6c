/*
 * Checks that formatted numbers ignore the current culture, swapped here for one with comma
 * decimals and put back afterwards.
 */
using System.Globalization;

namespace Zumbra.Tests;

public class TextFormatTests
{
    /// <summary>
    /// The first product is slightly above 10 in binary floating point, and the rounded -0.001 must
    /// lose its minus sign.
    /// </summary>
    [Theory]
    [InlineData("{0}%", (1.1 - 1) * 100, "10%")]
    [InlineData("{0:N}", 1234.5, "1,234.50")]
    [InlineData("[{0,5:00}]", 7, "[   07]")]
    [InlineData("{0:0.00}", -0.001, "0.00")]
    [InlineData("{0}", -0.5f, "-0.5")]
    [InlineData("<{0}>", null, "<>")]
    public void WritesPlainNumbersWhateverTheCulture(string format, object? argument, string expected)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };
        try { Assert.Equal(expected, TextFormat.Format(format, argument)); }
        finally { CultureInfo.CurrentCulture = before; }
    }
}
