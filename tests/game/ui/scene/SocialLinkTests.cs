/*
 * Checks the table of social links from two sides. A made-up table put in place of the resource
 * shows which links the options list and where a tap leads, and the shipped table is read directly
 * to see that its entries are complete.
 */
using Zumbra.Tools;

namespace Zumbra.Tests;

public sealed class SocialLinkTests
{
    /// <summary>
    /// Holds two kinds of entry that must not show: one with an empty address and one of the other
    /// group, tuvo. Of the four links two remain.
    /// </summary>
    private const string Links = """
        {
          "qel": [
            { "Method": "Community", "Icon": "Social-Community", "Url": "https://community.zumbra.example", "Cta": "SocialCommunity" },
            { "Method": "Videos", "Icon": "Social-Videos", "Url": "", "Cta": "SocialVideos" },
            { "Method": "Pictures", "Icon": "Social-Pictures", "Url": "https://pictures.zumbra.example", "Cta": "SocialPictures" }
          ],
          "tuvo": [{ "Method": "News", "Icon": "Social-News", "Url": "https://news.tuvo.example", "Cta": "SocialTuvoNews" }]
        }
        """;

    [Fact]
    public void The_options_show_the_games_links_with_an_address_and_a_tap_opens_it_outside_the_game()
    {
        using var app = TestApp.Start(new GameSetup { Resources = { [OptionsContext.SocialLinksResource] = Links } });
        app.ContinueOnStreet(stores: 1, customers: 100, money: 100);
        app.Click("OptionsButton");

        var options = app.Root.Popups!.Options!;
        Assert.Equal(["Community", "Pictures"], options.Socials.Select(link => link.Method));
        // Pictures moves up to index 1, as the link without an address leaves no gap.
        Assert.Equal(("Social-Pictures", "SocialPictures"), (options.Socials[1].Icon, options.Socials[1].Cta));
        // Both links answer to this name, and the click goes to the first, Community.
        app.Click("SocialLink");
        Assert.Equal(["https://community.zumbra.example"], app.Device.OpenedAddresses);
    }

    [Fact]
    public void The_shipped_links_each_lead_somewhere_and_name_a_phrase_and_a_picture()
    {
        var table = Json.Read<Dictionary<string, List<SocialLink>>>(ShippedContent.Text(OptionsContext.SocialLinksResource))!;
        var phrases = PhraseLoader.ReadAll(ShippedContent.Resources, "EN");

        // The keys are sorted, so their order in the table does not matter, but a further group
        // fails the test.
        Assert.Equal(["qel", "tuvo"], table.Keys.Order());
        Assert.All(table.Values.SelectMany(links => links), link =>
        {
            // Besides the address, Cta has to be the key of an English phrase and Icon the name of
            // a shipped sprite.
            Assert.StartsWith("https://", link.Url, StringComparison.Ordinal);
            Assert.Contains(link.Cta!, phrases.Keys);
            Assert.Contains(link.Icon!, ShippedContent.SpriteNames);
        });
    }
}
