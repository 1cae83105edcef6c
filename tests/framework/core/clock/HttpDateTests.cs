/*
 * Holds the quick reader of HTTP dates to the results of the framework's parser. ReadFixed takes
 * the exact fixed form and gives null for other text; Read also accepts what the general parser
 * can make of it, and gives null when that fails too.
 */
using System.Globalization;

namespace Zumbra.Tests;

public sealed class HttpDateTests
{
    [Theory]
    [InlineData("Sun, 06 Nov 1994 08:49:37 GMT")]
    [InlineData("Wed, 30 Dec 2026 08:14:21 GMT")]
    [InlineData("Thu, 29 Feb 2024 23:59:59 GMT")]
    [InlineData("Mon, 01 Jan 0001 00:00:00 GMT")]
    [InlineData("Fri, 31 Dec 9999 23:59:59 GMT")]
    public void TheFixedFormIsReadAsTheGeneralParserReadsIt(string header)
    {
        // The expected value is parsed here rather than written down, so both readers must agree
        // even at the first and last years.
        Assert.True(DateTimeOffset.TryParseExact(header, "r", CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var expected));
        Assert.Equal(expected, HttpDate.ReadFixed(header));
        Assert.Equal(TimeSpan.Zero, HttpDate.ReadFixed(header)!.Value.Offset);
    }

    [Theory]
    [InlineData("")]
    [InlineData("soon")]
    [InlineData("Mon, 06 Nov 1994 08:49:37 GMT")] // the wrong day for the date
    [InlineData("Thu, 29 Feb 2023 12:00:00 GMT")]
    [InlineData("Sun, 06 Nov 1994 24:00:00 GMT")]
    [InlineData("Sun, 06 Nov 1994 08:60:37 GMT")]
    [InlineData("Sun, 6 Nov 1994 08:49:37 GMT ")]
    [InlineData("Sun, 06 Nov 1994 08:49:37 UTC")]
    [InlineData("sun, 06 nov 1994 08:49:37 GMT")]
    [InlineData("Sun, 06 Nov 1994 08:49:3x GMT")]
    [InlineData("Sun, 06 Nov +994 08:49:37 GMT")]
    [InlineData("Sun, 00 Nov 1994 08:49:37 GMT")]
    public void AnyOtherTextIsLeftToTheGeneralParser(string header) => Assert.Null(HttpDate.ReadFixed(header));

    /// <summary>
    /// The first two rows are one instant in different spellings; a wrong weekday fails in both
    /// readers.
    /// </summary>
    [Theory]
    [InlineData("Sunday, 06-Nov-94 08:49:37 GMT", 784111777L)]
    [InlineData("sun, 06 nov 1994 08:49:37 GMT", 784111777L)]
    [InlineData("Mon, 06 Nov 1994 08:49:37 GMT", null)]
    [InlineData("soon", null)]
    public void TheOlderFormsStillGoThroughTheGeneralParser(string header, long? seconds) =>
        Assert.Equal(seconds, HttpDate.Read(header)?.ToUnixTimeSeconds());
}
