/*
 * Builds call-to-action contexts from links and checks the address each one ends up with and where
 * a click leads. Placeholders are filled from the running game's user id and remote constants, so
 * each test starts an app first.
 */
using System.Globalization;

namespace Zumbra.Tests;

public sealed class CallToActionTests
{
    [Theory]
    [InlineData("wall7", "https://x.example/?ow=wall7&u={0}&again={0}")]
    [InlineData("", "https://x.example/?ow=&u={0}&again={0}")]
    public void Placeholders_are_filled_every_time_and_a_missing_value_leaves_nothing(string offerwallId, string expected)
    {
        using var app = TestApp.Start(new() { Consts = { ["RevUOfferwallId"] = offerwallId } });
        var user = app.Main.PlatformManager.UserId;
        Assert.NotEmpty(user);

        // The user id stands in the link twice, which would expose a replacement that stops after
        // the first match.
        var cta = new CallToActionContext(new TuvoCta { text = "Go", link = "https://x.example/?ow=[OW_ID]&u=[USER_ID]&again=[USER_ID]" }, "news1", new TuvoContext(null));
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, expected, user), cta.Url);
        Assert.Equal("Go", cta.Text);
    }

    [Fact]
    public void The_offerwall_id_is_the_one_that_the_remote_configuration_gives_now()
    {
        using var app = TestApp.Start(new() { Consts = { ["RevUOfferwallId"] = "wall7" } });
        // Each call builds a new context, so the second link shows the id from the changed
        // configuration.
        static string Link() => new CallToActionContext(new TuvoCta { link = "https://x.example/?ow=[OW_ID]" }, null, new TuvoContext(null)).Url;
        Assert.Equal("https://x.example/?ow=wall7", Link());

        app.ChangeRemoteValues("""{ "RevUOfferwallId": "wall9" }""");
        Assert.Equal("https://x.example/?ow=wall9", Link());
    }

    [Fact]
    public void A_webview_link_opens_the_page_in_the_game_and_any_other_leaves_it()
    {
        using var app = TestApp.Start();
        new CallToActionContext(new TuvoCta { link = "https://www.zumbra.example/privacy.html" }, null, new TuvoContext(null)).OnClick();
        Assert.Equal("https://www.zumbra.example/privacy.html", app.Device.OpenedAddresses.Last());

        new CallToActionContext(new TuvoCta { link = "webview://www.zumbra.example/pages/spring-market.html" }, "news1", new TuvoContext(null)).OnClick();
        var shown = Assert.IsType<NewsWebviewContext>(app.Main.PopupManager.ShownContext(CrossPromoContext.Popup));
        // The webview scheme is exchanged for the page's real address, and the context shows a
        // playable page, not a video.
        Assert.Equal((false, true, WebPages.CampaignPage), (shown.IsVideo, shown.IsPlayable, shown.TargetURL));

        app.Run(1);
        Assert.True(app.IsActive("CrossPromoView/CrossPromoBody/Playable/WebView"));
        // The single address is from the first click, so the webview link was not handed to the
        // device as well.
        Assert.Single(app.Device.OpenedAddresses);
    }
}
