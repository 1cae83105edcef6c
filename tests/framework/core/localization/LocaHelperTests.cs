/*
 * Pins down how durations, large numbers, dates and number words are written, in English and in
 * other languages. Each test runs inside a headless app because the texts and the culture depend
 * on the language set in LumoLocalization; tests for another language set it before formatting.
 * The last test covers the variants that write into a buffer of the caller.
 */
namespace Zumbra.Tests;

public sealed class LocaHelperTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each gets its own app, ended by Dispose.
    /// </summary>
    private readonly HeadlessApp app = HeadlessApp.Start();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// At most the two largest units appear: 90061 seconds are 1d 1h 1min 1s and give "1d1h". A
    /// second unit of zero is dropped, as in "1d", unless showMinutes keeps it, as in "1h 0min".
    /// Fractions are cut, and without isInSeconds the value counts as minutes, so 125 is 2h 5min.
    /// </summary>
    [Theory]
    [InlineData(3725, true, false, true, "1h 2min")]
    [InlineData(3600, true, true, true, "1h 0min")]
    [InlineData(90061, true, false, false, "1d1h")]
    [InlineData(86405, true, false, false, "1d")]
    [InlineData(65, true, false, true, "1min 5s")]
    [InlineData(0, true, false, false, "0s")]
    [InlineData(2.5, true, false, false, "2s")]
    [InlineData(-1, true, false, false, "-1s")]
    [InlineData(125, false, false, true, "2h 5min")]
    public void Durations(float t, bool isInSeconds, bool showMinutes, bool spacing, string expected) =>
        Assert.Equal(expected, LocaHelper.AsTimeString(t, isInSeconds, showMinutes, spacing));

    /// <summary>
    /// Values between 0 and 1 become percentages unless they are money. maxParts limits the groups
    /// of three digits: 123,456,789 fits into 3, while 1230000000 needs 4 and becomes 12.30 times
    /// 10 to the 8th. 1.005 must give 1.01 although its double lies slightly below the half.
    /// </summary>
    [Theory]
    [InlineData(0.256, false, 3, true, false, "25.60%")]
    [InlineData(0.25, false, 3, true, false, "25%")]
    [InlineData(0.25, true, 3, false, false, "$0.3")]
    [InlineData(12.04, true, 3, false, false, "$12")]
    [InlineData(0, true, 2, true, false, "$0")]
    [InlineData(-0.2, false, 2, true, false, "0")]
    [InlineData(123456789, false, 3, true, false, "123,456,789")]
    [InlineData(1230000000, false, 3, true, false, "12.30 e8")]
    [InlineData(1.005, false, 2, true, true, "x1.01")]
    [InlineData(2.5e300, true, 2, false, true, "$x2.50 e300")]
    [InlineData(double.PositiveInfinity, false, 2, true, false, "Infinity")]
    public void Numbers(double value, bool isMoney, int maxParts, bool round, bool asMultiplier, string expected) =>
        Assert.Equal(expected, LocaHelper.AsExponentialString(value, isMoney, maxParts: maxParts, round: round, asMultiplier: asMultiplier));

    /// <summary>
    /// Comma and point swap roles, but the dollar sign stays in front.
    /// </summary>
    [Theory]
    [InlineData(0.256, false, 3, "25,60%")]
    [InlineData(123456789, false, 3, "123.456.789")]
    [InlineData(1230000000, false, 3, "12,30 e8")]
    [InlineData(1234.56, true, 2, "$1.235")]
    public void NumbersInGerman(double value, bool isMoney, int maxParts, string expected)
    {
        LumoLocalization.GetInstance().SetLanguage("German");
        Assert.Equal(expected, LocaHelper.AsExponentialString(value, isMoney, LocaHelper.ExponentSystem.scientific, maxParts: maxParts));
    }

    /// <summary>
    /// Russian and French group digits with a no-break space, written as an escape because it looks
    /// like a plain one.
    /// </summary>
    [Theory]
    [InlineData("English", "1,234.50", "3/1/2026 2:05 PM", "Sunday, March 1, 2026 2:05:09 PM")]
    [InlineData("German", "1.234,50", "01.03.2026 14:05", "Sonntag, 1. März 2026 14:05:09")]
    [InlineData("Russian", "1\u00A0234,50", "01.03.2026 14:05", "воскресенье, 1 марта 2026 г. 14:05:09")]
    [InlineData("French", "1\u00A0234,50", "01/03/2026 14:05", "dimanche 1 mars 2026 14:05:09")]
    [InlineData("Spanish", "1.234,50", "01/03/2026 14:05", "domingo, 1 de marzo de 2026 14:05:09")]
    public void EachLanguageHasItsCulture(string language, string number, string shortDate, string longDate)
    {
        LumoLocalization.GetInstance().SetLanguage(language);
        var (culture, moment) = (LocaHelper.Culture, new DateTime(2026, 3, 1, 14, 5, 9));

        Assert.Equal((number, shortDate, longDate), (1234.5.ToString("N", culture), moment.ToString("g", culture), moment.ToString("F", culture)));
    }

    [Fact]
    public void ExponentsInLetters()
    {
        // Base 26 with the lowest digit first and a as zero: 26 is 0 + 1 * 26, so "ab", and 27 is
        // "bb". Negative input gives an empty text.
        Assert.Equal(["", "a", "z", "ab", "bb"], new[] { -1, 0, 25, 26, 27 }.Select(LocaHelper.DecToChars));
        Assert.Equal("1.50 b", LocaHelper.AsExponentialString(1.5e7, false, LocaHelper.ExponentSystem.alphabetic));
    }

    [Fact]
    public void NumberWords()
    {
        // The prefix changes with the tens it precedes, septem- at 27 but septe- at 97, and 100
        // lies past the names and gets the fallback.
        Assert.Equal(
            ["", "novendecillion", "vigintillion", "tresvigintillion", "septemvigintillion", "novensexagintillion", "sexoctogintillion", "septenonagintillion", "unbelievableillion"],
            new[] { -1, 19, 20, 23, 27, 69, 86, 97, 100 }.Select(LocaHelper.LookupTextNumber));
        // Below one million there is no word, so the text is empty.
        Assert.Equal("", LocaHelper.AsTextNumberString(999_999, true));
        Assert.Equal("$4.35 million", LocaHelper.AsTextNumberString(4_350_000, true, digits: 2, round: false));
        // 1999.99 million is cut, not rounded, to 1,999.9.
        Assert.Equal("1,999.9 million", LocaHelper.AsTextNumberString(1_999_990_000, false, maxParts: 3, round: false));
    }

    [Fact]
    public void BufferVariantsWriteInPlace()
    {
        LumoLocalization.GetInstance().AddTranslation("English", "AbbreviationSeconds").Text = "s";
        var buffer = new char[16];
        Assert.Equal("$12.3e9", LocaHelper.AsExponentialString(buffer, 12.39e9, true, round: false).ToString());
        Assert.Equal("1h2min", LocaHelper.AsTimeString(buffer, 3725).ToString());
        // A zero character ends the text. The buffer still held the seven characters of "$12.3e9",
        // so the zero at index 6 must have been written over the 9.
        Assert.StartsWith("1h2min\0", new string(buffer), StringComparison.Ordinal);
        // Six characters would hold "1h2min" but not the zero after it.
        Assert.Throws<ArgumentException>(() => LocaHelper.AsTimeString(new char[6], 3725));

        Allocations.AssertNone(() => LocaHelper.AsExponentialString(buffer, 45.6e12, true));
        Allocations.AssertNone(() => LocaHelper.AsTimeString(buffer, 45));
    }
}
