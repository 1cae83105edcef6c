/*
 * Looks at the gem box and the shop from the player's side. Most tests use Open, which starts a
 * game, continues a save and opens the shop, and then read the shop's contexts or click its views.
 * Tests that buy for money or need the store's sheet use StoreGame, which holds the app and counts
 * the gems bought. Views further down the shop are scrolled to before they are clicked.
 */
using Zumbra.Tools;
using static Zumbra.Tests.StoreGame;

namespace Zumbra.Tests;

/// <summary>The gem tiers as the box lists them, the ways into the box and the offerwall, and the event's pack in the shop.</summary>
public sealed class ShopBoxTests
{
    [Fact]
    public void The_tiers_show_their_gems_vip_points_and_the_bonus_against_the_cheapest_which_itself_has_none()
    {
        using var app = Open();
        var tiers = ShopStage.Shop(app).IapBox!.Iaps;

        Assert.Equal(["PremiumTier1", "PremiumTier2", "PremiumTier3", "PremiumTier4", "PremiumTier5", "PremiumTier6"], tiers.Select(tier => tier.TierId));
        // Cuts each text at its first space, so the number is compared without the words that
        // follow it.
        Assert.Equal(["+09", "+49", "+99", "+199", "+499", "+999"], tiers.Select(tier => tier.VipPointsText![..tier.VipPointsText!.IndexOf(' ')]));
        Assert.Equal([false, true, true, true, true, true], tiers.Select(tier => tier.ShowPercentageAmountFree));
        Assert.Equal(["+9% FREE", "+49% FREE"], new[] { tiers[1], tiers[5] }.Select(tier => tier.PercentageAmountFree));
        // Positions count from 0, so the popular badge is on PremiumTier3 and the best deal on
        // PremiumTier6.
        Assert.Equal((2, 5), (tiers.ToList().FindIndex(tier => tier.IsPopular), tiers.ToList().FindIndex(tier => tier.IsBestDeal)));
        Assert.Equal("$0<sup><size=+4>99</size></sup>", tiers[0].RlmPriceText);
    }

    [Fact]
    public void A_player_kept_from_the_cheapest_tier_sees_five_with_the_same_badges()
    {
        using var app = Open(new() { Consts = { ["HidePremiumTier1"] = true } });
        var tiers = ShopStage.Shop(app).IapBox!.Iaps;

        Assert.Equal(5, tiers.Count);
        Assert.Equal("PremiumTier2", tiers[0].TierId);
        // With the first tier gone each position moves down by one: PremiumTier3 is now at 1 and
        // PremiumTier6 at 4, so the badges stay with their tiers.
        Assert.True(tiers[1].IsPopular && tiers[4].IsBestDeal);
        // The bonus is still measured against the hidden cheapest tier; measured against the first
        // one shown, this tier would have no bonus.
        Assert.Equal("+9% FREE", tiers[0].PercentageAmountFree);
    }

    [Fact]
    public void The_bonus_badge_speaks_the_players_language()
    {
        using var app = Open();
        var store = LumoLocalization.GetInstance();
        // The translation is in place before the language changes. The shop is already open by
        // then, so the badge has to follow the change without being opened again.
        store.AddTranslation("German", IAPContext.PercentFreePhrase).Text = "+{0}% GRATIS";
        store.SetLanguage("German");
        app.Step(1);

        Assert.Equal("+9% GRATIS", ShopStage.Shop(app).IapBox!.Iaps[1].PercentageAmountFree);
    }

    [Fact]
    public void The_box_opened_from_the_top_bar_closes_as_a_tier_is_tapped_and_the_store_takes_over()
    {
        using var store = new StoreGame();
        ShopStage.Continue(store.App);
        store.App.Click("MorePremium");
        store.App.Step(2);
        Assert.True(store.App.IsActive("IapBoxView/Paper"));

        var box = ShopStage.Root(store.App).Popups!.IapBox!;
        // The tiers have Buy buttons of the same name, so the right one is found by the context
        // that its nearest holder carries.
        store.App.Click(store.App.Find("Tiers").SelfAndDescendants().First(view => view.Name == "Buy" && NearestHolder.Of(view)?.Context == box.Iaps[0]));
        store.App.Step(2);
        Assert.False(store.App.IsActive("IapBoxView/Paper"));
        Assert.True(store.IsSheetOpen);

        store.App.Click("PurchaseSheetBuy");
        // The gems are counted only after the purchase has settled, as the click on the sheet just
        // starts it.
        store.Settle();
        Assert.Equal(Tier1Gems, store.GemsBought);
    }

    [Fact]
    public void The_offerwall_button_opens_the_offerwall()
    {
        using var app = Open();
        // The button may not be active as soon as the shop opens, so the test waits for it before
        // it scrolls there.
        app.RunUntil(() => app.IsActive("OpenOfferwall"));
        ShopStage.ScrollTo(app, app.Find("OpenOfferwall"));
        app.Click("OpenOfferwall");
        app.Step(2);

        Assert.True(app.IsActive("OfferwallSheet"));
    }

    [Fact]
    public void The_daily_rewards_open_from_the_shop()
    {
        using var app = Open();
        ShopStage.ScrollTo(app, app.Find("ShopDailyRewardOpen"));
        app.Click("ShopDailyRewardOpen");
        app.Step(2);

        Assert.True(app.Main.PopupManager.IsOpen(PopupContext.DailyRewardPopup));
    }

    [Fact]
    public void The_event_pack_leaves_the_open_shop_when_its_event_ends_and_the_next_event_brings_its_own()
    {
        using var app = Open();
        // The list is fetched once and read again after each absence, so the shop must change this
        // same list and not put a new one in its place.
        var packs = ShopStage.Shop(app).ProductPacks;
        Assert.Equal("HarvestFestPack", packs[^1].TransactionId);

        Away(app, days: 4.6);
        // The shop has stayed open, so the pack was removed from the page in view and not by
        // opening the shop anew.
        Assert.True(ShopStage.Root(app).ShopDisplayed);
        Assert.Equal(["ProductPack1", "ProductPack2"], packs.Select(pack => pack.TransactionId));

        // 6.6 days in total, when the next event is running and its pack takes the last place.
        Away(app, days: 2);
        Assert.Equal(["ProductPack1", "ProductPack2", "WinterFairPack"], packs.Select(pack => pack.TransactionId));
    }

    [Fact]
    public void A_saved_pod_that_is_no_longer_sold_is_not_offered_and_the_shop_works_on()
    {
        using var app = Open();
        // Uses up the selection item first, so that the pod comes from the edited save below and
        // not from a choice still open.
        app.Data.ExecuteTransaction(VipBoxSelectionContext.SelectionItem, buy: false, consume: true);
        app.ContinueWith(save => save.SelectedVIPPod = "RetiredPack");
        StoreStage.Show(app);
        ShopStage.Open(app);
        app.Run(1);

        Assert.False(ShopStage.Shop(app).BoxSelection!.PodSelected);
        // The unknown pod is only left out of the display; its id must stay in the save as it was.
        Assert.Equal("RetiredPack", app.Save.SelectedVIPPod);
        Assert.True(app.IsActive("ShopScroll"));
        Assert.Empty(app.Log.Errors);
    }

    /// <summary>The player turns away with the shop open, and collects what the street earned meanwhile.</summary>
    private static void Away(TestApp app, double days)
    {
        // Suspends the running game and does not restart it, so the open shop and its lists live
        // on. The earnings are collected before the test goes on, as their popup stands in the
        // way.
        app.Suspend(TimeSpan.FromDays(days));
        app.RunUntil(() => app.IsActive("OfflineCollect"));
        app.Click("OfflineCollect");
        app.Step(2);
    }

    /// <summary>A day of the stand-in calendar when the starter bundle, the gem sale and the income offer run.</summary>
    [Fact]
    public void The_offers_that_run_are_there_as_soon_as_the_gem_box_or_the_shop_opens_after_a_start()
    {
        using var store = new StoreGame();
        var app = store.App;
        ShopStage.Continue(app, gems: 200);
        app.Restart(after: TimeSpan.FromDays(3));
        app.RunUntil(() => app.IsActive("OfflineCollect"));
        app.Click("OfflineCollect");
        StoreStage.Show(app);
        app.Click("MorePremium");
        app.Step(2);
        // Read two steps after the box opens, so the sale must already be known and not arrive
        // some time later.
        Assert.True(ShopStage.Root(app).Popups!.IapBox!.PremiumSaleAvailable);

        // The box is closed first, as it would otherwise stand over the shop.
        app.Click("IapBoxView/Paper/Close");
        ShopStage.Open(app);
        Assert.True(app.IsActive("BundleOffer") && app.IsActive("MultiplierOffer") && app.IsActive("Sale"));
    }

    private static TestApp Open(GameSetup? setup = null)
    {
        var app = TestApp.Start(setup);
        ShopStage.Continue(app);
        ShopStage.Open(app);
        return app;
    }
}
