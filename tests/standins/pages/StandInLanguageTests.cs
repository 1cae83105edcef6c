using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>A player who has chosen a language meets the stand-ins' promoted game, news and pages in it, as the network and the site serve them.</summary>
public sealed class StandInLanguageTests
{
    [Fact]
    public void A_player_who_switches_to_Russian_sees_the_promoted_game_its_page_and_the_news_in_Russian()
    {
        using var app = OptionsTests.StartPastTheTutorial();
        app.RunUntil(() => app.Account is not null);
        app.Click("OptionsButton");
        app.Click("CurrentLanguageInAvailable");
        // The entry is picked by its label, so its place in the list does not matter; First throws
        // if no entry reads exactly this.
        app.Click(app.Scene.Find("Dropdown List")!.GetComponentsInChildren<Toggle>()
            .First(entry => entry.ViewObject.GetComponentInChildren<Label>()?.Text == "Русский").ViewObject);
        app.Step(2);

        app.Click("OptionsAccountOpen");
        app.Step(2);
        app.Click("GamesTabButton");
        var texts = app.Find("GamesTab").GetComponentsInChildren<Label>().Select(label => label.Text).ToList();
        Assert.Contains("Пять фабрик", texts);
        Assert.Contains(texts, text => text.StartsWith("Преврати маленькую мастерскую", StringComparison.Ordinal));

        app.Click("TuvoGamePlay");
        app.Run(1);
        Assert.Contains(app.Find("Blocks").GetComponentsInChildren<Label>(), label => label.Text == "Пять фабрик");

        // The news that the network sent again for the new language take the place of the English ones.
        app.Click("Close");
        app.Click("NewsTabButton");
        app.Step(2);
        Assert.Contains(app.Find("NewsTab").GetComponentsInChildren<Label>(), label => label.Text == "Твоя улица на любом компьютере");
    }

    /// <summary>
    /// The weight decides before the order does: with ja at 1, ru at 0.8 and de at 0.9, no Japanese
    /// page is served and de beats ru. A region falls back to its language, as pt-BR to pt. In the
    /// last row neither de at 0 nor the unreadable weight of it wins over fr at 0.1.
    /// </summary>
    [Theory]
    [InlineData("de-CH, en;q=0.5", "de")]
    [InlineData("pt-BR", "pt")]
    [InlineData("ja, ru;q=0.8, de;q=0.9", "de")]
    [InlineData("ja", "en")]
    [InlineData("", "en")]
    [InlineData("de;q=0, it;q=oops, fr;q=0.1", "fr")]
    public void A_page_comes_in_the_first_language_asked_for_that_it_has(string asked, string served)
    {
        var reply = new WebPages().Answer(new Request(HttpMethod.Get, "/pages/spring-market.html") { Headers = { ["Accept-Language"] = asked } });

        // Vary tells a cache that the same address has a different answer for each
        // Accept-Language.
        Assert.Equal((200, served, "Accept-Language"), (reply.Status, reply.Headers["Content-Language"], reply.Headers["Vary"]));
    }

    [Fact]
    public void The_old_address_of_a_language_s_privacy_page_leads_to_its_section_and_a_missing_page_is_not_found()
    {
        var pages = new WebPages();

        Assert.Equal("/privacy.html#DE", pages.Answer(new Request(HttpMethod.Get, "/privacy/german.html")).Headers["Location"]);
        // A name that is no known language leads to the English section instead of a 404.
        Assert.Equal("/privacy.html#EN", pages.Answer(new Request(HttpMethod.Get, "/privacy/klingon.html")).Headers["Location"]);
        Assert.Equal(404, pages.Answer(new Request(HttpMethod.Get, "/pages/gone.html") { Headers = { ["Accept-Language"] = "de" } }).Status);
        Assert.Equal(404, new MediaEndpoint().Answer(new Request(HttpMethod.Get, "/media/gone.html")).Status);
    }
}
