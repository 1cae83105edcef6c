/*
 * Checks two texts that PrivacyHelper puts together: the privacy list made from phrases, and the
 * mail to support that is opened as a mailto address. TextResources replaces a resource file with
 * the text given here before the app starts, so the expected strings depend on this test's phrases
 * and constants.
 */
namespace Zumbra.Tests;

public sealed class PrivacyHelperTests
{
    private const string Phrases = """
        PrivacyRedirectToWebVersion = *
        PrivacyWebLinkHeader = Web
        Plain = Plain title
        DescribedDescription = What
        Linked = Linked title
        LinkedDescription = Why
        LinkedLink = Where
        """;

    [Fact]
    public void ThePrivacyListSkipsWhatHasNoPhrase()
    {
        using var app = new TextResources(("Loca/EN_Privacy.txt", Phrases)).Start();

        // "Plain" has no description and shows its title alone; "Described" has no title phrase
        // and shows its key. The link of "Linked" adds the asterisk and brings the closing header
        // "Web".
        Assert.Equal(
            "Plain title<br><br>Described: <indent=35%>What</indent><br><br>Linked title: <indent=35%>Why*</indent><br><br>Web<br>",
            PrivacyHelper.BuildPrivacyString(["Plain", "Described", "Linked"], 35));
        Assert.Empty(app.Log.Errors.Concat(app.Log.Warnings));
    }

    /// <summary>
    /// A given address wins over the configured one, and null or empty in both falls back to the
    /// last. The configured value is raw JSON, hence its own quotes and the bare null.
    /// </summary>
    [Theory]
    [InlineData("a@example.org", "\"b@example.org\"", "a@example.org")]
    [InlineData(null, "\"b@example.org\"", "b@example.org")]
    [InlineData(null, "null", "support@example.com")]
    [InlineData("", "\"\"", "support@example.com")]
    public void TheSupportMailIsEscapedAndNeedsNoRunningGame(string? given, string configured, string expected)
    {
        var consts = $$"""{ "GamePrefix": "QEL", "Version": "1.2.3", "HiddenVersion": "4", "SupportMail": {{configured}} }""";
        using var app = new TextResources(("Consts.json", consts)).Start();
        // Left unescaped, this ampersand would add a copy recipient to the mail. It would also
        // split the address below into a fourth part and fail the comparison.
        Device.Preferences.SetString("KNOWN_USER_IDS", "x&cc=y");

        PrivacyHelper.SendEmailToSupport("Game crash", "Grüße<br>two", given);

        var parts = Assert.Single(app.Device.OpenedAddresses).Split(["?body=", "&"], StringSplitOptions.None);
        Assert.Equal([$"mailto:{expected}", parts[1], "subject=Game%20crash"], parts);
        // Unescaping the body gives the text back, with the <br> of the message turned into a line
        // break.
        Assert.Equal(
            [
                "Grüße", "two", new string('-', 48), "AppVer: QEL1.2.3.4f", "UserId: ", "IdentIds: ", "VexaHubId: ", "AdditionalIDs: x&cc=y",
                "Screen: 540x960, dpi 0, scaling 1, safeArea (x:0.00, y:0.00, width:540.00, height:960.00)",
                "Lang: EN", "System: Headless", "Device: Simulated device", "",
            ],
            Uri.UnescapeDataString(parts[1]).Split('\n'));
    }
}
