/*
 * Checks the campaign popup in two ways. Tests on a campaign day let the game build its own model,
 * reached through Model and Open, and then click through buying, cancelling and restarting. Tests
 * on the quiet day build a model of their own with Made from campaigns that they write themselves,
 * and watch its loading, its reports and its errors, or call the static helpers for titles, kinds
 * and picture cuts. OnStreet sets the device's clock before the game starts, so the date decides
 * which campaign runs.
 */
using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>The campaign popup on the calendar's popup days: its loading, its bundle, buying for each cost type and its opening by itself.</summary>
public sealed class TuvoPopupTests
{
    /// <summary>
    /// Noon on each day picks the calendar's campaign by its cost type: real money, gems, free,
    /// then a video. The tests that go through the game's own popup depend on these dates matching
    /// the calendar's data.
    /// </summary>
    private static readonly DateTimeOffset RealMoneyDay = new(2025, 1, 30, 12, 0, 0, TimeSpan.Zero);
    private static readonly DateTimeOffset PremiumDay = new(2025, 1, 31, 12, 0, 0, TimeSpan.Zero);
    private static readonly DateTimeOffset FreeDay = new(2025, 2, 1, 12, 0, 0, TimeSpan.Zero);
    private static readonly DateTimeOffset VideoDay = new(2025, 2, 2, 12, 0, 0, TimeSpan.Zero);
    /// <summary>
    /// Used where a test hands in its own campaigns or needs no campaign at all.
    /// </summary>
    private static readonly DateTimeOffset QuietDay = new(2025, 1, 20, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Both ends are inclusive for IsPopupCampaignActive, but ActiveCampaign leaves out the last
    /// second. With an end 0 seconds away the campaign is still active and no longer shown; with a
    /// start 0 seconds away it is both.
    /// </summary>
    [Theory]
    [InlineData(1, 100, false, false)]
    [InlineData(0, 100, true, true)]
    [InlineData(-100, 0, true, false)]
    [InlineData(-100, -1, false, false)]
    public void A_popup_campaign_is_active_from_its_start_to_its_end_and_is_shown_until_just_before_it(long startIn, long endIn, bool active, bool shown)
    {
        using var app = OnStreet(QuietDay);
        // Taken once, so that the offsets and the checks work from the same second.
        var now = PromotionManager.nowToUnixTime();
        List<TuvoCampaign> campaigns = [Popup(now + startIn, now + endIn, Local("UI-IconBoost"))];

        Assert.Equal(active, TuvoPopupContext.IsPopupCampaignActive(campaigns));
        Assert.Equal(shown, Made(app, campaigns).ActiveCampaign is not null);
        // The times fit here, but the campaign has no popup data and no ids, so it does not count
        // as active.
        Assert.False(TuvoPopupContext.IsPopupCampaignActive([new TuvoCampaign { campaignType = "Popup", startTime = now - 1, endTime = now + 1 }]));
    }

    /// <summary>The background, the time-left plate and the button are needed, and a named frame; the icon panel is not.</summary>
    [Theory]
    [InlineData("background,plate,button", true)]
    [InlineData("background,plate,button,panel,frame", true)]
    [InlineData("background,button", false)]
    [InlineData("background,plate,button,missingframe", false)]
    [InlineData("background,plate,../../button", false)]
    public void A_composed_offer_is_loaded_only_when_every_picture_that_it_needs_has_arrived(string pictures, bool loaded)
    {
        using var app = OnStreet(QuietDay);
        var named = pictures.Split(',');
        // Popup also puts the background into the plate and the button. Both are overwritten on
        // the next line, otherwise a row that leaves one out would still have a picture for it.
        var popup = Popup(Now - 10, Now + 3600, Picture(named, "background"), "CampaignBundlePremium").popupData!;
        (popup.timeLeftImage, popup.buttonImage, popup.iconPanelImage) = (Picture(named, "plate"), Picture(named, "button"), Picture(named, "panel"));
        // A frame may be absent, as the first row shows, but one that is named must arrive. This
        // address is named and leads to nothing, whereas Picture would give null and the offer
        // would load.
        popup.frameImage = named.Contains("missingframe") ? "https://promo.zumbra.example/campaigns/art/nothing.png" : Picture(named, "frame");
        var reports = new List<bool>();
        // Built by hand because the pictures were changed in the popup data alone; the hash id and
        // times match what Popup would give.
        var model = Made(app, [new TuvoCampaign { campaignType = "Popup", campaignHashId = "Test.0", campaignid = "Test", startTime = Now - 10, endTime = Now + 3600, popupData = popup }], reports.Add);

        app.Run(1);

        // An offer that cannot be composed makes no report at all, not a false one. It shows only
        // in IsError.
        Assert.Equal(loaded ? [true] : [], reports);
        Assert.Equal(!loaded, model.IsError);
        // The error log tells a failed download from a picture that was never named.
        // "background,button" fails without a log entry because the plate has no address, while
        // "../../button" has one that cannot be loaded.
        var failedDownload = named.Any(name => name.StartsWith("../", StringComparison.Ordinal) || name == "missingframe");
        Assert.Equal(failedDownload, app.Log.Errors.Any(error => error.Contains("could't be loaded", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The end is two seconds away when the model is made, and advancing the clock by two seconds
    /// reaches it however little time the loading took. Update gets 0 as its elapsed time, so the
    /// second report can come only from reading the clock. The first report must be in before that,
    /// or the order true, false could not be checked.
    /// </summary>
    [Fact]
    public void One_frame_after_the_campaign_s_end_the_popup_reports_that_it_is_no_longer_loaded()
    {
        using var app = OnStreet(QuietDay);
        var reports = new List<bool>();
        var model = Made(app, [Popup(Now - 10, Now + 2, Local("UI-IconBoost"))], reports.Add);
        app.RunUntil(() => reports.Count > 0);
        Assert.Equal([true], reports);

        app.Device.Clock.Advance(TimeSpan.FromSeconds(2));
        model.Update(0);
        Assert.Equal([true, false], reports);
    }

    /// <summary>Each game draws its buttons with a rim of its own; a game that the table does not know gets no button, and so no offer.</summary>
    [Theory]
    [InlineData("QEL", 36, 35, 36, 35, 100)]
    [InlineData("RUW", 56, 56, 56, 56, 200)]
    [InlineData("MEQ", 72, 65, 72, 73, 300)]
    public void A_button_picture_keeps_the_rim_of_its_game(string game, float left, float bottom, float right, float top, float pixelsPerUnit)
    {
        // The row gives left, bottom, right, top, but Edges takes left, right, top, bottom. Only
        // MEQ has a different top and bottom, 73 and 65, so it is the row that would catch those
        // two being swapped.
        Assert.Equal(new PictureCut(new Edges(left, right, top, bottom), pixelsPerUnit), PictureCut.ButtonOf(game));
        // The picture must have room for the rims: the widest pair is 72 + 72 = 144 of its 200
        // pixels.
        var picture = PictureCut.ButtonOf(game)!.Cut(Texture.Decode(Png(200, 200))!);
        Assert.Equal((new Edges(left, right, top, bottom), pixelsPerUnit, Anchor.BottomLeft), (picture.Border, picture.PixelsPerUnit, picture.Pivot));
        // The table is looked up by exact case, and an unknown game gives null and not a default
        // rim.
        Assert.Null(PictureCut.ButtonOf("qel"));
        Assert.Equal(PictureCut.Plain, PictureCut.IconPanelOf(game));
    }

    /// <summary>
    /// The name is what stands between the first colon and the second, so
    /// "local:UI-IconBoost:anything after" still finds UI-IconBoost. An empty name, an unknown one
    /// and a path that climbs out of the pictures end alike, with a logged error and no texture.
    /// </summary>
    [Theory]
    [InlineData("local:UI-IconBoost", true)]
    [InlineData("local:UI-IconBoost:anything after", true)]
    [InlineData("local:UI-NoSuchPicture", false)]
    [InlineData("local:../content/Consts.json", false)]
    [InlineData("local:", false)]
    public void A_local_address_names_a_shipped_picture_up_to_its_second_colon_and_nothing_outside_them(string address, bool found)
    {
        using var app = OnStreet(QuietDay);
        var model = Made(app, []);
        var textures = new List<Texture>();
        var download = model.DownloadTextrue(address, textures.Add);
        // Steps the download to its end by hand, so the callback has had its chance before the
        // list is read.
        while (download.MoveNext()) { }

        // Comparing with the shipped sprite's own texture shows that the right picture came, not
        // just any.
        Assert.Equal(found ? [Sprites.Load("UI-IconBoost")!.Texture] : [], textures);
        Assert.Equal(found, !app.Log.Errors.Any(error => error.Contains("could't be loaded", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_bundle_lists_each_item_with_its_icon_amount_and_title_and_shows_the_panel_once_it_has_arrived()
    {
        using var app = OnStreet(FreeDay);
        var model = Model(app);
        app.RunUntil(() => model.IconPanelSprite is not null);
        // The panel is loaded apart from the rows, so two more frames pass before the rows are
        // asked whether they have it.
        app.Step(2);

        var rows = model.Bundle!.Select(row => (row.Image, row.Amount, row.Title, HasPanel: row.IconPanelSprite is not null));
        Assert.Equal([("UI-ResourcePremium", 20, "Gems", true), ("UI-ResourceMoneyBoosted", 1, "1h Income boost", true)], rows);
        // A free offer has no price to show and earns no VIP points, hence null and not an empty
        // text.
        Assert.Equal(("Free", null), (model.ButtonText, model.VipPoints));
    }

    /// <summary>
    /// English puts the duration first, French and Spanish put it last, so it has to be placed by
    /// the translation and cannot simply be joined on in front.
    /// </summary>
    [Theory]
    [InlineData("English", "1h Income boost")]
    [InlineData("French", "Boost de revenus 1h")]
    [InlineData("Spanish", "Impulso de ingresos 1h")]
    public void A_boost_s_duration_stands_where_the_language_puts_it(string language, string title)
    {
        using var app = OnStreet(QuietDay);
        LumoLocalization.GetInstance().SetLanguage(language);
        var boost = VorlMain.Instance.DataManager.GetTransactionDefinition("MoneyBoost1h");

        Assert.Equal(title, TuvoPopupItemContext.GetTitle(boost, TuvoPopupItemContext.ItemType.Boost,
            Definitions.RESOURCE_VALUES["MoneyBoost1h"], Definitions.RESOURCE_VALUES["MoneyBoostEffect"]));
    }

    /// <summary>The game's prefix of the moment, as the remote configuration gives it, picks the button's rim and whether boosts name their time.</summary>
    [Fact]
    public void The_remote_game_prefix_of_the_moment_picks_the_button_rim_and_the_boost_titles()
    {
        using var app = OnStreet(QuietDay);
        app.ChangeRemoteValues("""{ "GamePrefix": "RUW" }""");

        var boost = app.Data.GetTransactionDefinition("MoneyBoost1h");
        var title = LumoLocalization.GetTranslationText(Definitions.RESOURCE_VALUES["MoneyBoost1h"].Title!);
        // Under the prefix RUW the title is the plain translation of the resource's title, with no
        // duration such as "1h" worked into it.
        Assert.Equal(title, TuvoPopupItemContext.GetTitle(boost, TuvoPopupItemContext.ItemType.Boost,
            Definitions.RESOURCE_VALUES["MoneyBoost1h"], Definitions.RESOURCE_VALUES["MoneyBoostEffect"]));

        var model = Made(app, [Popup(Now - 10, Now + 3600, Local("UI-IconBoost"))]);
        app.RunUntil(() => model.ButtonSprite is not null, description: "the button picture");
        // A border equal to RUW's shows that the model took the prefix given remotely while the
        // game was running, not the one it started with.
        Assert.Equal(PictureCut.ButtonOf("RUW")!.Border, model.ButtonSprite!.Border);
    }

    /// <summary>
    /// Each row with a tag also carries "Boost" as its second tag. "Timewarp" and "3" still give
    /// SpecialOffer, so later tags are not searched, and a transaction without tags falls back to
    /// the same kind.
    /// </summary>
    [Theory]
    [InlineData("Boost", TuvoPopupItemContext.ItemType.Boost)]
    [InlineData("Pod", TuvoPopupItemContext.ItemType.Pod)]
    [InlineData("Timewarp", TuvoPopupItemContext.ItemType.SpecialOffer)]
    [InlineData("3", TuvoPopupItemContext.ItemType.SpecialOffer)]
    [InlineData(null, TuvoPopupItemContext.ItemType.SpecialOffer)]
    public void An_item_is_of_the_kind_that_its_first_tag_names(string? tag, TuvoPopupItemContext.ItemType kind) =>
        Assert.Equal(kind, TuvoPopupItemContext.GetItemType(new TransactionDefinition { Tags = tag is null ? [] : [tag, "Boost"] }));

    [Fact]
    public void The_popup_opens_by_itself_once_per_campaign_and_not_again_after_a_restart()
    {
        using var app = OnStreet(FreeDay);
        app.RunUntil(() => app.IsActive("TuvoPopupView"), description: "the popup opening by itself");
        app.Click("TuvoPopupView/Dimmer/Offer/Close");
        app.Run(1);
        Assert.False(app.IsActive("TuvoPopupView"));

        app.Restart();
        // Three seconds leave time for a second opening by itself to happen, if it were going to.
        app.Run(3);
        Assert.False(app.IsActive("TuvoPopupView"));
        // Having been shown is kept apart from having been taken: the popup stays closed, but its
        // entry button still offers the campaign.
        Assert.True(app.Root.Popups!.TuvoPopupAvailable);
    }

    [Theory]
    [InlineData(49, true)]
    [InlineData(50, false)]
    public void A_gem_offer_is_bought_with_enough_gems_and_otherwise_opens_the_gem_box_for_its_price(int gems, bool tooFew)
    {
        using var app = OnStreet(PremiumDay);
        // Brings the balance to exactly the wanted number by paying out the difference, which is
        // negative when the save already holds more gems.
        app.Data.ExecuteTransaction("OfferWallReward", buy: true, consume: true, amount: gems - app.Data.GetItemAmount("Premium"));
        var before = app.Data.GetItemAmount("MoneyBoost4h");
        Open(app);
        app.Click("TuvoPopupView/Dimmer/Offer/Column/BuyButton/Buy");
        app.Run(1);

        Assert.False(app.IsActive("TuvoPopupView"));
        // With 49 gems nothing is spent or granted, the gem box opens and the campaign is not
        // marked as had. With 50 the whole balance goes, one boost is added and the campaign is
        // marked.
        Assert.Equal(tooFew ? (49, before, true, false) : (0, before + 1, false, true),
            (app.Data.GetItemAmount("Premium"), app.Data.GetItemAmount("MoneyBoost4h"), app.IsActive("IapBoxView"), app.Data.HadPromo(Model(app).ActiveCampaign!.campaignHashId!)));
        // The box is given the full price of 50, not the single gem that is missing.
        if (tooFew) Assert.Equal(50, app.Root.Popups!.IapBox!.NeededAmount);
    }

    [Fact]
    public void A_video_offer_is_granted_after_the_video_and_not_when_it_is_closed_early()
    {
        using var app = OnStreet(VideoDay);
        var gems = app.Data.GetItemAmount("Premium");
        Open(app);
        Assert.True(Model(app).IsAdPromo);
        app.Click("TuvoPopupView/Dimmer/Offer/Column/BuyButton/PlayVideo");
        app.AbortVideo();
        Assert.Equal(gems, app.Data.GetItemAmount("Premium"));
        // Open goes in through the entry button on the street, so the screen has to be cleared
        // first.
        app.Press(Key.Escape);
        app.Run(1);

        Open(app);
        app.Click("TuvoPopupView/Dimmer/Offer/Column/BuyButton/PlayVideo");
        app.WatchVideo();

        Assert.Equal(gems + 10, app.Data.GetItemAmount("Premium"));
        Assert.False(app.IsActive("TuvoPopupView"));
    }

    /// <summary>Two taps of one frame, or a second answer of its video, find the once-only offer taken.</summary>
    [Fact]
    public void A_once_only_offer_is_granted_once_however_often_it_is_collected()
    {
        using var app = OnStreet(FreeDay);
        app.RunUntil(() => app.IsActive("TuvoPopupView"), description: "the popup opening by itself");
        app.Run(0.5);
        var (gems, boosts) = (app.Data.GetItemAmount("Premium"), app.Data.GetItemAmount("MoneyBoost1h"));

        app.Click("TuvoPopupView/Dimmer/Offer/Column/BuyButton/Buy");
        // Called directly and before any frame has run, this stands for a second answer that
        // arrives while the first purchase is still being dealt with.
        Model(app).OnAfterVideo(true);
        app.Run(1);

        // Exactly one bundle, 20 gems and one boost, may arrive although it was collected twice,
        // and the entry button goes with it.
        Assert.Equal((gems + 20, boosts + 1, false), (app.Data.GetItemAmount("Premium"), app.Data.GetItemAmount("MoneyBoost1h"), app.Root.Popups!.TuvoPopupAvailable));
    }

    /// <summary>A cancelled purchase leaves the once-only offer and its entry button for another try; a completed one takes it.</summary>
    [Fact]
    public void A_real_money_offer_is_taken_only_once_its_purchase_succeeds()
    {
        using var app = OnStreet(RealMoneyDay);
        app.RunUntil(() => app.IsActive("TuvoPopupView"), description: "the popup opening by itself");
        var model = Model(app);
        Assert.Equal(("+49<sprite name=\"VipPoints\">", true), (model.VipPoints, model.IsVipPointsActive));

        foreach (var wayOut in new[] { "PurchaseSheetCancel", "PurchaseSheet/Paper/Close" })
        {
            // The popup is already open on the first pass because it opened by itself; on the
            // second it is opened again only if the cancelled purchase closed it.
            if (!app.IsActive("TuvoPopupView")) Open(app);
            app.Click("TuvoPopupView/Dimmer/Offer/Column/BuyButton/Buy");
            app.Click(wayOut);
            app.Run(1);
            // Each way out must also end the loading state, or the game would stay blocked after a
            // cancelled purchase.
            Assert.Equal((false, false, true), (app.Root.IsLoading, app.Data.HadPromo(model.ActiveCampaign!.campaignHashId!), app.Root.Popups!.TuvoPopupAvailable));
        }

        var gems = app.Data.GetItemAmount("Premium");
        Open(app);
        app.Click("TuvoPopupView/Dimmer/Offer/Column/BuyButton/Buy");
        app.Click("PurchaseSheetBuy");
        // The purchase completes over several frames, so the test waits for the balance to move
        // before it compares the exact amount.
        app.RunUntil(() => app.Data.GetItemAmount("Premium") > gems, description: "the bundle's gems");
        app.Run(1);

        Assert.Equal((gems + 600, true, false), (app.Data.GetItemAmount("Premium"), app.Data.HadPromo(model.ActiveCampaign!.campaignHashId!), app.Root.Popups!.TuvoPopupAvailable));
    }

    [Fact]
    public void A_page_campaign_fills_in_its_address_and_a_page_that_fails_to_load_hides_the_entry_button()
    {
        using var app = OnStreet(QuietDay);
        // A null background leaves the offer without any pictures, so only its page can be shown.
        var campaign = Popup(Now - 10, Now + 3600, null);
        campaign.popupData!.promoURL = "https://promo.zumbra.example/campaigns/pages/none.html?id=[VEXAHUB_ID]&ad=[AD_ID]&ow=[OW_ID]";
        // The space in the id shows that values are escaped when they are filled in: "wall 9"
        // becomes "wall%209". It is set before Made so that the model finds it.
        app.ChangeRemoteValues("""{ "RevUOfferwallId": "wall 9" }""");
        var reports = new List<bool>();
        var model = Made(app, [campaign], reports.Add);

        var (account, advertisingId) = (app.Main.TuvoManager.TuvoUser?.id, app.Main.PlatformManager.AdvertisingId);
        // An empty advertising id is sent as "0000", so the parameter never stands empty in the
        // address.
        var expected = $"https://promo.zumbra.example/campaigns/pages/none.html?id={account}&ad={(advertisingId == "" ? "0000" : advertisingId)}&ow=wall%209";
        Assert.Equal((expected, true), (model.WebViewUrl, model.IsWebsiteActive));
        // A page offer reports itself loaded before its page has been requested. LoadWebView then
        // meets the 404, and the second report, false, is what takes the entry button away.
        Assert.Equal([true], reports);
        model.LoadWebView();
        app.Run(1);
        Assert.Equal([true, false], reports);
        Assert.Contains(app.Log.Errors, error => error.StartsWith("An Error (404) occured while loading", StringComparison.Ordinal));
    }

    private static long Now => PromotionManager.nowToUnixTime();

    private static TestApp OnStreet(DateTimeOffset day)
    {
        var device = new HeadlessDevice();
        // The clock is set before the start because the game chooses its campaign by the date it
        // finds there.
        device.Clock.UtcNow = day;
        var app = TestApp.Start(new GameSetup { Device = device });
        app.ContinueOnStreet(stores: 3, customers: 650, money: 25_000, coverage: 1);
        app.Run(1);
        return app;
    }

    private static TuvoPopupContext Model(TestApp app)
    {
        // The game makes its popup model only some frames after the street appears, so callers
        // wait here and need no null check.
        app.RunUntil(() => app.Root.Popups!.TuvoPopup is not null, description: "the campaign popup");
        return app.Root.Popups!.TuvoPopup!;
    }

    private static void Open(TestApp app)
    {
        app.RunUntil(() => app.Root.Popups!.TuvoPopupAvailable, description: "the entry button");
        app.Click(TuvoPopupButtonView.ButtonName);
        app.RunUntil(() => app.IsActive("TuvoPopupView"));
        // Gives the opening view time to settle before the caller clicks a button in it.
        app.Run(0.5);
    }

    /// <summary>
    /// Makes a model apart from the one in Popups, so a test decides its campaigns and can listen
    /// to its reports. No frame is run here, so what a caller reads straight away is the state left
    /// by the constructor.
    /// </summary>
    private static TuvoPopupContext Made(TestApp app, List<TuvoCampaign> campaigns, TuvoPopupContext.TuvoPopupLoaded? loaded = null) =>
        new(app.Root, campaigns, Definitions.RESOURCE_VALUES.GetValueOrDefault, loaded, null, null, null);

    /// <summary>
    /// One picture serves as background, time-left plate and button, which are the three that a
    /// composed offer needs.
    /// </summary>
    private static TuvoCampaign Popup(long start, long end, string? background, string? bundle = null) => new()
    {
        campaignType = "Popup",
        campaignHashId = "Test.0",
        campaignid = "Test",
        startTime = start,
        endTime = end,
        popupData = new TuvoPopup { backgroundImage = background, bundleReference = bundle, timeLeftImage = background, buttonImage = background },
    };

    private static string Local(string sprite) => TuvoPopupContext.LocalScheme + sprite;

    /// <summary>
    /// A listed name gets a picture that exists, a name listed behind "../../" gets a local address
    /// that leads outside the pictures, and a name that is not listed gets null, meaning no address
    /// at all.
    /// </summary>
    private static string? Picture(string[] named, string name) =>
        named.Contains(name) ? Local("UI-IconBoost") : named.Contains("../../" + name) ? Local("../../" + name) : null;

    private static byte[] Png(int width, int height)
    {
        using var bitmap = new SkiaSharp.SKBitmap(width, height, SkiaSharp.SKColorType.Gray8, SkiaSharp.SKAlphaType.Opaque);
        bitmap.Erase(SkiaSharp.SKColors.White);
        using var png = bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        // Copies the bytes out, because the encoded data is disposed when the method returns.
        return png.ToArray();
    }
}
