/*
 * Plays the shop's timed offers end to end: what each shows, what it sells and when it goes. The
 * constructor brings a game with 200 gems to a day on which they run and opens the shop; xUnit
 * builds a new instance for each test, so purchases in one do not reach the next. Tests change
 * state through taps, or straight through the context where a button is gone, and then compare the
 * context with the views. A tier's purchase runs from Buy through the store sheet and the
 * confirmation to store.Settle, and only then are gems counted.
 */
using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>
/// The shop on a day of the stand-in calendar when the starter bundle, the gem sale and the income offer all run, and
/// so does an event.
/// </summary>
public sealed class ShopOfferTests : IDisposable
{
    private readonly StoreGame store = new();

    public ShopOfferTests()
    {
        ShopStage.Continue(App, gems: 200);
        App.Restart(after: TimeSpan.FromDays(3));
        App.RunUntil(() => App.IsActive("OfflineCollect"));
        App.Click("OfflineCollect");
        // A little over a minute, so that the shop's once-a-minute check has come round before the
        // shop is opened.
        App.Run(61);
        StoreStage.Show(App);
        ShopStage.Open(App);
    }

    public void Dispose() => store.Dispose();

    private HeadlessGame App => store.App;
    private ShopContext Shop => ShopStage.Shop(App);
    private int Gems => App.Data.GetItemAmount("Premium");
    /// <summary>
    /// Looked up afresh at each use, so a test that reopens the shop or passes a night does not
    /// hold on to an earlier context.
    /// </summary>
    private IAPContext Tier1 => Shop.IapBox!.Iaps[0];

    /// <summary>The cheapest tier's "+20% FREE", which only a sale gives it.</summary>
    private bool Tier1ShowsFree() =>
        App.Find("ShopScroll").SelfAndDescendants().Any(view => view.Name == "Free" && view.ActiveInHierarchy && NearestHolder.Of(view)?.Context == Tier1);

    [Fact]
    public void Each_running_offer_has_its_section_and_the_event_its_pack()
    {
        Assert.True(Shop.SkuPromoRunning && Shop.PromoEffectRunning && Shop.IncomePromoRunning);
        Assert.Equal("StarterBundle", Shop.ShopBundleOffer!.TransactionId);
        Assert.True(App.IsActive("BundleOffer") && App.IsActive("MultiplierOffer") && App.IsActive("Sale"));
        Assert.Equal(["ProductPack1", "ProductPack2", "HarvestFestPack"], Shop.ProductPacks.Select(pack => pack.TransactionId));
        // The index ^1 is the event's pack, last in the list, which must have the same rarities as
        // the first ordinary pack.
        Assert.Equal(Shop.ProductPacks[0].RarityDistribution, Shop.ProductPacks[^1].RarityDistribution);
    }

    [Fact]
    public void The_next_event_begun_while_the_shop_was_closed_brings_its_own_pack()
    {
        // Leaves the shop before the five days pass, so the event changes while no shop is open
        // and the new pack has to come with the reopening.
        App.Click("Content/Shop");
        App.Suspend(TimeSpan.FromDays(5));
        App.Click("OfflineCollect");
        App.Run(1);
        App.DismissAchievements();
        ShopStage.Open(App);

        Assert.Equal(["ProductPack1", "ProductPack2", "WinterFairPack"], Shop.ProductPacks.Select(pack => pack.TransactionId));
    }

    [Fact]
    public void The_sale_shown_on_a_tier_is_what_its_purchase_brings()
    {
        var tier = Shop.IapBox!.Iaps.First(iap => iap.TierId == "PremiumTier2");
        Assert.Equal("20", Shop.IapBox.PremiumSaleAmount);
        // The tier's own amount is 660 - 110 = 550 gems, and 20 percent of 550 is 110.
        Assert.Equal(110, tier.SaleValue);
        Assert.Equal("<sprite name=\"IconPremiumCurrency\"> 660", tier.PremiumIAPSaleToText);

        ShopStage.Tap(App, tier, "Buy");
        App.Click("PurchaseSheetBuy");
        App.RunUntil(() => App.IsActive("PurchaseConfirmationView"));
        // Read before Collect is clicked, because the context can only be fetched while its popup
        // is shown.
        var shown = ((PurchaseConfirmationContext)App.Main.PopupManager.ShownContext(IAPContext.PurchaseConfirmationPopup)!).Purchase;
        App.Click("PurchaseConfirmationCollect");
        store.Settle();

        Assert.Equal("<sprite name=\"UI-ResourcePremium\">660", shown);
        Assert.Equal(200 + 660, Gems);
    }

    [Fact]
    public void The_multiplier_offer_sells_its_steps_up_to_the_cap_and_then_hides()
    {
        var offer = Shop.MultiplierOffer!;
        // Pays for the steps below; with only the starting 200 gems the first tap would open the
        // gem box instead.
        App.Data.ExecuteTransaction("OfferWallReward", buy: true, consume: true, 30_000);
        Assert.Equal((1, 2, "MultiplierIncrease1"), (offer.FromMultiplier, offer.ToMultiplier, offer.TransactionId));
        // The multiplier starts at 1 and each tap adds one, so nine taps reach the cap of 10.
        // ToMultiplier then reads 0, as there is no next step.
        for (var step = 1; step < ShopContext.MultiplierCap; step++)
        {
            ShopStage.Tap(App, offer, "BuyMultiplier");
        }

        Assert.Equal((10, 0), (offer.FromMultiplier, offer.ToMultiplier));
        App.Step();
        Assert.False(Shop.IncomePromoRunning || App.IsActive("MultiplierOffer"));

        var gems = Gems;
        // The button is hidden by now, so the context is called directly: at the cap a purchase
        // must neither raise the multiplier nor take gems.
        offer.Buy();
        Assert.Equal((10, gems), (App.Data.GetItemAmount(ShopContext.PremiumMultiplierItem), Gems));
        // A fresh check must not bring the offer back at the cap. The Sale section is gone too,
        // although the tiers can keep their sale, as the next test shows.
        Shop.CheckForSpecialOffer();
        App.Step();
        Assert.False(Shop.IncomePromoRunning || Shop.PromoEffectRunning);
        Assert.False(App.IsActive("MultiplierOffer") || App.IsActive("Sale"));
    }

    [Fact]
    public void A_sale_that_outlasts_the_multipliers_last_step_still_ends_on_time()
    {
        App.Data.ExecuteTransaction("OfferWallReward", buy: true, consume: true, 30_000);
        for (var step = 1; step < ShopContext.MultiplierCap; step++) ShopStage.Tap(App, Shop.MultiplierOffer!, "BuyMultiplier");
        // Lets a minute's check pass after the last step, to show that reaching the cap does not
        // take the sale off the tiers.
        App.Run(61);
        Assert.True(Tier1ShowsFree());

        // The sale ends during the night; at the cap the shop no longer asks about it.
        App.Suspend(TimeSpan.FromDays(1));
        App.Click("OfflineCollect");
        App.Run(61);
        App.DismissAchievements();
        Assert.False(Tier1ShowsFree());

        // Taken after the night's collection, so the difference below is the purchase alone,
        // without the sale's extra gems.
        var gems = Gems;
        ShopStage.Tap(App, Tier1, "Buy");
        App.Click("PurchaseSheetBuy");
        App.RunUntil(() => App.IsActive("PurchaseConfirmationView"));
        App.Click("PurchaseConfirmationCollect");
        store.Settle();
        Assert.Equal(gems + StoreGame.Tier1Gems, Gems);
    }

    [Fact]
    public void A_sale_leaves_the_box_as_it_ends_and_a_tier_bought_then_brings_what_the_box_shows()
    {
        // Up to the sale's last minute, where the minute's check still finds it running.
        App.Step(1, App.Data.GetRemainingPromoTime("PremiumSale") - 100);
        // The step above is one very long frame that leaves 100 seconds of the sale; the game
        // treats it as an absence, so the collection has to be closed first.
        App.Click("OfflineCollect");
        App.Run(61);
        Assert.True(App.IsActive("Sale"));

        // About 39 of the 100 seconds are left after the 61 above, so 45 more cross the end before
        // another full minute has gone by.
        App.Run(45);
        Assert.Equal(0, App.Data.GetRemainingPromoTime("PremiumSale"));
        Assert.False(App.IsActive("Sale") || Tier1ShowsFree());

        var gems = Gems;
        ShopStage.Tap(App, Tier1, "Buy");
        App.Click("PurchaseSheetBuy");
        App.RunUntil(() => App.IsActive("PurchaseConfirmationView"));
        var shown = ((PurchaseConfirmationContext)App.Main.PopupManager.ShownContext(IAPContext.PurchaseConfirmationPopup)!).Purchase;
        App.Click("PurchaseConfirmationCollect");
        store.Settle();
        // The plain amount; with the 20 percent still applied it would read 120.
        Assert.Equal("<sprite name=\"UI-ResourcePremium\">100", shown);
        Assert.Equal(gems + StoreGame.Tier1Gems, Gems);
    }

    [Fact]
    public void A_bundle_bought_ends_its_offer_at_once_and_sells_no_second_time()
    {
        var bundle = Shop.ShopBundleOffer!;
        Assert.Equal((true, 3, 500), (bundle.IsRLM, bundle.ValueMultiplier, bundle.AdditionalPremium));
        Assert.Equal(["MoneyBoost4h", "ProductPack1", "Timewarp4h"], bundle.Items.Select(item => item.Title));

        // Counted beforehand, since the player may already hold some; the bundle must add exactly
        // two boosts and three packs.
        var (boosts, packs) = (App.Data.GetItemAmount("MoneyBoost4h"), App.Data.GetItemAmount("ProductPack1"));
        ShopStage.Tap(App, bundle, "BuyBundle");
        App.Click("PurchaseSheetBuy");
        store.Settle();

        Assert.Equal(200 + 500, Gems);
        Assert.Equal((boosts + 2, packs + 3), (App.Data.GetItemAmount("MoneyBoost4h"), App.Data.GetItemAmount("ProductPack1")));
        // The views are asked one frame later, when they have had the chance to follow the
        // context.
        App.Step();
        Assert.False(Shop.SkuPromoRunning || App.IsActive("BundleOffer"));

        // The section has gone but the test still holds its context, so a late call is possible
        // and must not open the store's sheet again.
        bundle.Buy();
        App.Step();
        Assert.False(store.IsSheetOpen);
    }

    [Fact]
    public void A_multiplier_step_short_of_gems_opens_the_box_for_its_price()
    {
        var multiplier = Shop.MultiplierOffer!;
        ShopStage.Tap(App, multiplier, "BuyMultiplier");

        Assert.Equal(1, multiplier.FromMultiplier);
        Assert.True(App.IsActive("IapBoxView/Paper"));
        // The box is given the step's full price of 300, not the 100 gems that are missing.
        Assert.Equal(300, ShopStage.Root(App).Popups!.IapBox!.NeededAmount);
        Assert.Equal(200, Gems);
    }
}
