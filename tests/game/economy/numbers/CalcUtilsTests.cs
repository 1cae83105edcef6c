/*
 * Fixes the text that CalcUtils.FormatNumber makes of an amount: its suffix, its cut or rounded
 * decimals, its dollar sign and its decimal separator. Every case calls the formatter once and
 * compares the whole string. A headless app runs around each case, as xUnit creates the class anew
 * for every one, and the language test changes the shared localization.
 */
namespace Zumbra.Tests;

public sealed class CalcUtilsTests : IDisposable
{
    private readonly HeadlessApp app = HeadlessApp.Start();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// By default decimals after the second are cut, and noExtraRounding rounds them: 999,999 is
    /// 999.999 thousand, so it reads 999.99K or 1000K, without moving up to 1M. From 1e15 on,
    /// exponents in multiples of three replace the letters. Negative amounts get no suffix, and one
    /// that rounds to zero loses its minus.
    /// </summary>
    [Theory]
    [InlineData(999, false, "999")]
    [InlineData(1000, false, "1K")]
    [InlineData(1234, false, "1.23K")]
    [InlineData(1_000_000, false, "1M")]
    [InlineData(999_999, false, "999.99K")]
    [InlineData(999_999, true, "1000K")]
    [InlineData(2.5e12, false, "2.5T")]
    [InlineData(1e15, false, "1e15")]
    [InlineData(3.2e20, false, "320e18")]
    [InlineData(12.345, false, "12.34")]
    [InlineData(12.345, true, "12.35")]
    [InlineData(0, false, "0")]
    [InlineData(-5, false, "-5")]
    [InlineData(-1234, false, "-1234")]
    [InlineData(0.999, false, "0.99")]
    [InlineData(-0.001, true, "0")]
    // 1.15 is 1.149999... in binary; the cut works on the digits that are shown.
    [InlineData(1150, false, "1.15K")]
    [InlineData(4.1e9, false, "4.1B")]
    // Below 1e15 by less than its 15th digit: shown as what it rounds to.
    [InlineData(999_999_999_999_999.9, false, "1e15")]
    [InlineData(999_999_999_999_990, false, "999.99T")]
    [InlineData(1.7976931348623157e308, false, "179.76e306")]
    public void Amounts_in_short(double value, bool noExtraRounding, string text) => Assert.Equal(text, CalcUtils.FormatNumber(value, false, noExtraRounding));

    /// <summary>
    /// The dollar sign goes in front of the minus as well, and the decimals are cut as for plain
    /// amounts.
    /// </summary>
    [Theory]
    [InlineData(1_500_000, "$1.5M")]
    [InlineData(99.999, "$99.99")]
    [InlineData(-5, "$-5")]
    public void Money_has_its_sign_in_front(double value, string text) => Assert.Equal(text, CalcUtils.FormatNumber(value, true, false));

    /// <summary>
    /// A dash never takes the dollar sign, even for money, whereas infinity does.
    /// </summary>
    [Theory]
    [InlineData(double.NaN, false, "\u2014")]
    [InlineData(double.NaN, true, "\u2014")]
    [InlineData(double.PositiveInfinity, true, "$\u221E")]
    [InlineData(double.NegativeInfinity, false, "-\u221E")]
    public void What_is_no_amount_shows_as_a_dash_and_what_is_endless_as_infinity(double value, bool isMoney, string text) =>
        Assert.Equal(text, CalcUtils.FormatNumber(value, isMoney, false));

    [Theory]
    [InlineData("German", 12.345, false, false, "12,34")]
    [InlineData("German", 12.345, false, true, "12,35")]
    [InlineData("German", 1234, false, false, "1,23K")]
    [InlineData("French", 1_500_000, true, false, "$1,5M")]
    [InlineData("English", 1234.5, true, false, "$1.23K")]
    public void The_decimal_separator_is_the_language_s_and_there_is_no_group_separator(string language, double value, bool isMoney, bool noExtraRounding, string text)
    {
        // The language must be set before the call; it changes the separator, while the suffix and
        // the dollar sign stay the same.
        LumoLocalization.GetInstance().SetLanguage(language);
        Assert.Equal(text, CalcUtils.FormatNumber(value, isMoney, noExtraRounding));
    }
}
