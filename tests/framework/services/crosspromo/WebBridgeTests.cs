/*
 * Exercises the bridge through which a web page in the game can request a transaction or close its
 * popup. The tests open a page from the options or from a news item, then click its buttons or
 * pass a message straight to the view. They compare the log, the player's items and the open
 * popups. The rule behind most of them is that only the page the game opened is obeyed, not one
 * reached by a link or a redirect.
 */
using Zumbra.Tools;

namespace Zumbra.Tests;

public sealed class WebBridgeTests
{
    /// <summary>
    /// Only the start of the log line is compared, so whatever follows the transaction's name may
    /// vary.
    /// </summary>
    private const string Executing = "CrossPromoWebview::ExecutingTransaction MoneyBoost1h";

    [Fact]
    public void The_opened_page_can_ask_for_a_transaction_and_close_itself_but_a_page_reached_by_a_link_cannot()
    {
        using var app = OpenPage(WebPages.CampaignPage);
        // The game is silent while the page is open, and closing the popup has to bring the sound
        // back.
        Assert.True(App.Current.Audio.Muted);

        app.Click("Boost for 20 gems");
        Assert.Single(app.Log.Lines, line => line.StartsWith(Executing, StringComparison.Ordinal));
        Assert.False(app.Main.PopupManager.IsOpen(OptionsContext.PrivacyPolicyPopup));
        Assert.False(App.Current.Audio.Muted);

        // The first request closed the popup, so it is opened again before a link is followed.
        app.Main.PopupManager.OpenPopup(OptionsContext.PrivacyPolicyPopup);
        app.Run(1);
        ClickLink(app, "How the market works");
        app.Run(1);
        Assert.Contains(app.Find("Blocks").GetComponentsInChildren<Label>(), label => label.Text == "How the market works");

        app.Click("Boost for 20 gems");
        // The linked page has the same button, but the count is still one from the first click, so
        // its request was ignored.
        Assert.Single(app.Log.Lines, line => line.StartsWith(Executing, StringComparison.Ordinal));
        Assert.True(app.Main.PopupManager.IsOpen(OptionsContext.PrivacyPolicyPopup));
    }

    [Fact]
    public void A_page_that_redirected_elsewhere_is_not_the_opened_page()
    {
        // This address redirects to a page with the same button, so only the change of address can
        // explain the refusal.
        using var app = OpenPage(WebPages.Site + WebPages.MovedPrefix + "spring-market.html");
        app.Click("Boost for 20 gems");

        Assert.DoesNotContain(app.Log.Lines, line => line.StartsWith(Executing, StringComparison.Ordinal));
        Assert.True(app.Main.PopupManager.IsOpen(OptionsContext.PrivacyPolicyPopup));
    }

    /// <summary>
    /// Without an amount one boost is bought for 20, and an amount of 2 costs 40. An amount of 1.5
    /// buys nothing but still lets quit close the popup, whereas a missing consume makes the whole
    /// message invalid, quit included. An unknown offer does not prevent quitting either.
    /// </summary>
    [Theory]
    [InlineData("transactionId=MoneyBoost1h&buy=true&consume=True", 1, -20, true)]
    [InlineData("transactionId=MoneyBoost1h&buy=true&consume=false&amount=2", 2, -40, true)]
    [InlineData("transactionId=MoneyBoost1h&buy=true&consume=true&amount=1.5&quit=true", 0, 0, false)]
    [InlineData("transactionId=MoneyBoost1h&buy=true&quit=true", 0, 0, true)]
    [InlineData("transactionId=PremiumTier1&buy=true&consume=true", 0, 0, true)]
    [InlineData("transactionId=OfferWallReward&buy=true&consume=true&amount=1000", 0, 0, true)]
    [InlineData("transactionId=RatingReward&buy=false&consume=true", 0, 0, true)]
    [InlineData("transactionId=ProductPack1&buy=true&consume=true", 0, 0, true)]
    [InlineData("transactionId=NoSuchOffer&buy=true&consume=true&quit=true", 0, 0, false)]
    public void A_transaction_message_needs_its_three_arguments_and_a_whole_amount_and_buys_only_what_is_sold_for_the_players_own_currency(string query, int boosts, int premium, bool staysOpen)
    {
        using var app = OpenPage(WebPages.CampaignPage, ItemGifts.Setup());
        app.UnwrapGift();
        // Amounts are read after the gift is unwrapped, so that only the message's effect is
        // measured.
        var (boostsBefore, premiumBefore) = (app.Data.GetItemAmount("MoneyBoost1h"), app.Data.GetItemAmount("Premium"));

        var view = Bridge(app).WebView!;
        // Giving the view's current address as the sender makes the message count as coming from
        // the opened page.
        view.Follow(view.CurrentAddress, "vorl:transaction?" + query);

        Assert.Equal(boosts, app.Data.GetItemAmount("MoneyBoost1h") - boostsBefore);
        Assert.Equal(premium, app.Data.GetItemAmount("Premium") - premiumBefore);
        Assert.Equal(staysOpen, app.Main.PopupManager.IsOpen(OptionsContext.PrivacyPolicyPopup));
        // Only the query without consume lacks a required argument. The amount of 1.5 is refused
        // without this error.
        Assert.Equal(query.Contains("consume", StringComparison.Ordinal) ? 0 : 1, app.Log.Errors.Count(error => error.StartsWith("Invalid Arguments!", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_news_page_opened_from_its_call_to_action_grants_its_boost_once_closes_when_it_quits_and_hears_no_other_page()
    {
        using var app = OpenNewsPage();
        var gems = app.Data.GetItemAmount("Premium");
        app.ScrollTo("PageScroll", "Boost for 20 gems");
        app.Click("Boost for 20 gems");
        Assert.Equal(gems - 20, app.Data.GetItemAmount("Premium"));
        // The boost is used at once, so its effect is checked and not the number of boosts held.
        Assert.True(app.Data.GetItemAmount("MoneyBoostEffect") > 0);
        Assert.False(app.Main.PopupManager.IsOpen(CrossPromoContext.Popup));

        OpenNewsPageAgain(app);
        app.ScrollTo("PageScroll", "Maybe later");
        app.Click("Maybe later");
        Assert.False(app.Main.PopupManager.IsOpen(CrossPromoContext.Popup));
        // Leaving by the other button closes the popup without a second charge.
        Assert.Equal(gems - 20, app.Data.GetItemAmount("Premium"));

        // The page that a link leads to may not spend the player's gems, nor close the view.
        OpenNewsPageAgain(app);
        app.ScrollTo("PageScroll", "Maybe later");
        // ClickLink clicks a position and does not scroll, so the page is moved back from its end
        // to bring the link into reach.
        app.Scroll("PageScroll", -3);
        app.Run(0.5);
        ClickLink(app, "How the market works");
        app.Run(1);
        app.Click("Boost for 20 gems");
        Assert.Equal(gems - 20, app.Data.GetItemAmount("Premium"));
        Assert.True(app.Main.PopupManager.IsOpen(CrossPromoContext.Popup));
        Assert.True(app.IsActive("Playable/WebView"));
    }

    [Fact]
    public void A_broken_page_with_broken_pictures_shows_what_it_can_and_a_missing_one_says_it_could_not_load()
    {
        using var app = OpenPage(WebPages.BrokenPage);
        Assert.True(app.IsActive("Blocks/Heading"));
        Assert.True(app.IsActive("PicturePlaceholder"));
        // Broken content may be logged, but no exception may be.
        Assert.DoesNotContain(app.Log.Entries, line => line.Exception is not null);

        // A page reached from the opened one says in the view that it could not load.
        var view = Bridge(app).WebView!;
        view.Follow(view.CurrentAddress, WebPages.Site + "/pages/gone.html");
        app.Run(1);
        Assert.True(app.IsActive("PageFailed"));
        Assert.False(app.IsActive("Offline"));
        Assert.NotNull(view.Error);

        // When the opened page itself cannot be had, the popup's own text stands in for the view.
        view.Load(WebPages.Site + "/pages/gone.html");
        app.Run(1);
        Assert.NotNull(view.Error);
        Assert.False(view.ViewObject.ActiveSelf);
        Assert.True(app.IsActive("Offline"));
    }

    private static TestApp OpenPage(string address, GameSetup? setup = null)
    {
        var app = OptionsTests.StartPastTheTutorial(setup);
        // The address must be in place before the popup opens, because the popup loads it then.
        app.Root.Popups!.Options!.WebviewUrl = address;
        app.Main.PopupManager.OpenPopup(OptionsContext.PrivacyPolicyPopup);
        app.Run(1);
        return app;
    }

    /// <summary>The network screen's news tab, with one news item whose button opens the market's page in the game.</summary>
    private static TestApp OpenNewsPage()
    {
        // The item is due from the first start and lasts a day, so the news is there without
        // moving the clock.
        const string news = """
            [{ "Id": "MarketNews", "AfterFirstStart": "0m", "Duration": "1d",
               "News": { "title": "The market is open", "text": "Come and see", "callToActions": [{ "text": "Visit", "link": "webview://www.zumbra.example/pages/spring-market.html" }] } }]
            """;
        // The calendar is written during preparation, so the game finds the news item when it
        // reads the file.
        var app = OptionsTests.StartPastTheTutorial(ItemGifts.Setup() with { Prepare = game => game.StandIns.Folder.WriteText(Calendar.FileName, news) });
        app.UnwrapGift();
        // The clicks below lead through the account screen, so they wait until the account exists.
        app.RunUntil(() => app.Account is not null, description: "the account");
        app.Click("OptionsButton");
        app.Click("OptionsAccountOpen");
        app.Click("NewsTabButton");
        OpenNewsPageAgain(app);
        return app;
    }

    private static void OpenNewsPageAgain(TestApp app)
    {
        // The button may be out of reach for a while after an earlier popup closes, so this waits
        // and does not click at once.
        app.RunUntil(() => app.CanReach("NewsButton"), description: "the news");
        app.Click("NewsButton");
        app.Run(1);
        Assert.True(app.Main.PopupManager.IsTopPopup(CrossPromoContext.Popup));
        Assert.True(app.IsActive("Blocks/Heading"));
    }

    private static CrossPromoWebview Bridge(TestApp app) => app.Find("WebPage").GetComponent<CrossPromoWebview>()!;

    /// <summary>Clicks the middle of the link's first character.</summary>
    private static void ClickLink(TestApp app, string text)
    {
        // Plain labels may hold the same words, so only one that carries links is accepted.
        var label = app.Find("Blocks").GetComponentsInChildren<Label>().First(label => label.GetComponent<PageLinks>() is not null && label.Text.Contains(text, StringComparison.Ordinal));
        // The label's first link is taken whatever text was searched for, so this suits labels
        // whose wanted link comes first.
        var link = label.GetComponent<PageLinks>()!.Links[0];
        // A character that is not drawn has no useful box to click, so the search moves on to the
        // first visible one.
        var character = label.Characters.ToArray().First(character => character.Index >= link.Start && character.IsVisible);
        app.Click(label.RectTransform.ToWorld(character.Box.Center));
    }
}
