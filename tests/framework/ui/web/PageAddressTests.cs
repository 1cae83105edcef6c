/*
 * Exercises the handling of links in web pages: how an address is resolved against its page, which
 * resource a local address names, and how a message link is split into path and arguments. The
 * calls are static and need no app. A null result means that the link is refused or isn't of the
 * kind asked for.
 */
namespace Zumbra.Tests;

public sealed class PageAddressTests
{
    private const string Page = "https://www.zumbra.example/pages/spring-market.html";
    private const string LocalPage = "local:web/pages/spring-market.html";

    /// <summary>
    /// A fragment alone keeps the page and its query and replaces an earlier fragment; a bare "#"
    /// leads nowhere. Local paths are normalised, so "./" and a doubled slash vanish. One ".." from
    /// local:web/pages/ gives local:web/, but a path that climbs above the root gives null, also
    /// when its dots are percent-encoded or it uses backslashes. Rooted paths, drive letters and
    /// the schemes javascript and file give null as well.
    /// </summary>
    [Theory]
    [InlineData(Page, "market-rules.html", "https://www.zumbra.example/pages/market-rules.html")]
    [InlineData(Page, "/privacy.html#EN", "https://www.zumbra.example/privacy.html#EN")]
    [InlineData(Page, "https://elsewhere.example/x", "https://elsewhere.example/x")]
    [InlineData(Page, "javascript:alert(1)", null)]
    [InlineData(Page, "file:///etc/passwd", null)]
    [InlineData(Page, "#top", Page + "#top")]
    [InlineData(Page + "?a=1#EN", "#DE", Page + "?a=1#DE")]
    [InlineData(LocalPage + "#EN", "#DE", LocalPage + "#DE")]
    [InlineData(Page, "#", null)]
    [InlineData(LocalPage, "market-rules.html", "local:web/pages/market-rules.html")]
    [InlineData(LocalPage, "../privacy.html", "local:web/privacy.html")]
    [InlineData(LocalPage, "../../../secrets.txt", null)]
    [InlineData(Page, "local:art/../../secrets.txt", null)]
    [InlineData(Page, "local:%2E%2E/secrets.txt", null)]
    [InlineData(Page, "local:/etc/passwd", null)]
    [InlineData(Page, "local:C:/Windows/win.ini", null)]
    [InlineData(Page, "local:art\\..\\..\\x", null)]
    [InlineData(Page, "local:web/./pages//a.png", "local:web/pages/a.png")]
    public void Links_resolve_against_their_page_and_local_ones_never_leave_the_resources(string page, string href, string? expected) =>
        Assert.Equal(expected, PageAddress.Resolve(page, href));

    [Fact]
    public void A_climbing_local_address_reads_no_resource_and_fails_harmlessly()
    {
        Assert.Null(PageAddress.ResourceName("local:../content/Consts.json"));
        // Query and fragment are not part of a resource name and are cut off.
        Assert.Equal("web/privacy.html", PageAddress.ResourceName("local:web/privacy.html?x=1#EN"));
    }

    [Fact]
    public void A_message_link_carries_its_path_its_arguments_and_the_page_it_stood_on()
    {
        // Values are percent-decoded, so a%20b becomes "a b", but otherwise kept as written:
        // "True" keeps its capital. A link without a path, or with another scheme, is no message
        // and gives null.
        var message = PageMessage.Read("vorl:transaction?transactionId=MoneyBoost1h&buy=true&consume=True&note=a%20b", Page)!;

        Assert.Equal("transaction", message.Path);
        Assert.Equal(new Dictionary<string, string> { ["transactionId"] = "MoneyBoost1h", ["buy"] = "true", ["consume"] = "True", ["note"] = "a b" }, message.Arguments);
        Assert.Equal(Page, message.PageAddress);
        Assert.Null(PageMessage.Read("vorl:", Page));
        Assert.Null(PageMessage.Read("https://www.zumbra.example/transaction", Page));
    }
}
