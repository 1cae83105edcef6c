/*
 * Covers goods that are sold for gems but only from a VIP rank on. Rank comes from real-money
 * purchases, so tests buy the best tier through BuyBestTier, which also restarts the game and
 * reopens the shop because the new rank counts only from the next start. Contexts are therefore
 * fetched through properties after each purchase and not kept across it. Each test first shows the
 * goods locked, then unlocked, then bought.
 */
using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>VIP goods unlock as real-money purchases raise the player's VIP rank, and are sold only from their rank on.</summary>
public sealed class VipShopTests : IDisposable
{
    private const string VipBoost = "MoneyBoost24h";
    private const string BestTier = "PremiumTier6";

    private readonly StoreGame store = new();

    public VipShopTests()
    {
        ShopStage.Continue(App);
        ShopStage.Open(App);
    }

    public void Dispose() => store.Dispose();

    private HeadlessGame App => store.App;
    private ShopContext Shop => ShopStage.Shop(App);
    /// <summary>
    /// Searched anew at each call, because BuyBestTier replaces the running session and a stored
    /// context would belong to the old one.
    /// </summary>
    private ShopBoostContext Boost => Shop.Boosts.First(boost => boost.TransactionId == VipBoost);
    private int Held(string item) => App.Data.GetItemAmount(item);

    [Fact]
    public void Buying_gems_raises_the_vip_rank_which_unlocks_the_vip_boost_and_the_vip_bundle_of_packs()
    {
        // Being false, the OR proves that both goods are locked.
        Assert.False(Boost.VipReached || Shop.ProductPacks[0].VipReached);
        Assert.True(ShopStage.ViewOf(App, Boost, "VipLocked").ActiveInHierarchy);

        BuyBestTier();
        Assert.Equal(2, VipRank.Current);
        Assert.True(Boost.VipReached && Shop.ProductPacks[0].VipReached);

        ShopStage.Tap(App, Boost, "BuyBoost");
        // The boost is kept rather than used, so it can be counted among the held items.
        App.Click("BuyItemKeep");
        App.Step(2);
        Assert.Equal(1, Held(VipBoost));

        var packs = Held("ProductPack1");
        ShopStage.Tap(App, Shop.ProductPacks[0], "BuyVip");
        App.Click("Yes");
        App.Step(2);
        // The tier brought 15,000 gems and the two purchases cost 250 and 1,100, which leaves
        // 13,650.
        Assert.Equal(15_000 - 250 - 1_100, Held("Premium"));
        Assert.Equal(packs + 25, Held("ProductPack1"));
    }

    [Fact]
    public void From_vip_rank_4_one_event_pack_is_chosen_and_sold_until_the_choice_comes_back()
    {
        Assert.False(Shop.BoxSelection!.VipReached);
        Assert.True(App.IsActive("PodsLocked"));
        // An attempt below the needed rank must change nothing: no pack is stored and the one
        // selection item is still there.
        Shop.BoxSelection.SelectBox("BeachDaysPack");
        Shop.BoxSelection.ExecuteSelection();
        Assert.Equal((null, 1), (ShopStage.Root(App).Model.SaveData.SelectedVIPPod, Held(VipBoxSelectionContext.SelectionItem)));
        // One purchase gives rank 2, as the test above shows; six give rank 4, which opens the
        // choice.
        for (var purchase = 0; purchase < 6; purchase++) BuyBestTier();
        Assert.Equal(4, VipRank.Current);
        Assert.True(App.IsActive("ChoosePod"));

        ShopStage.ScrollTo(App, App.Find("ChoosePod"));
        App.Click("ShopVipPodsChoose");
        App.Step(2);
        var pods = Shop.BoxSelection!.Pods;
        Assert.Equal(["BeachDaysPack", "HarvestFestPack", "WinterFairPack"], pods.Select(pod => pod.TransactionId));
        App.Click(PodView(pods[0]));
        // The second click replaces the first, so only the last pack clicked is chosen.
        App.Click(PodView(pods[2]));
        App.Click("VipBoxSelectionChoose");
        App.Step(2);

        // Choosing stores the pack's id in the save and uses up the selection item, which blocks a
        // second choice for now.
        Assert.Equal(("WinterFairPack", 0), (ShopStage.Root(App).Model.SaveData.SelectedVIPPod, Held(VipBoxSelectionContext.SelectionItem)));
        Assert.True(ShopStage.Root(App).ShopDisplayed && Shop.BoxSelection.PodSelected);
        var pod = Shop.BoxSelection.SelectedPod!;
        ShopStage.Tap(App, pod, "BuyOne");
        App.Click("Yes");
        App.Step(2);
        Assert.Equal(1, Held("WinterFairPack"));

        // A little over a week, after which the choice is open again and the stored pack is
        // cleared.
        App.Restart(after: TimeSpan.FromDays(7.1));
        App.RunUntil(() => App.IsActive("OfflineCollect"));
        App.Click("OfflineCollect");
        StoreStage.Show(App);
        ShopStage.Open(App);
        Assert.False(Shop.BoxSelection.PodSelected);
        Assert.Null(ShopStage.Root(App).Model.SaveData.SelectedVIPPod);
        Assert.True(App.IsActive("ChoosePod"));
    }

    /// <summary>The rank is learnt at the next sign-in, when the game starts again.</summary>
    private void BuyBestTier()
    {
        ShopStage.Tap(App, Shop.IapBox!.Iaps.First(tier => tier.TierId == BestTier), "Buy");
        App.Click("PurchaseSheetBuy");
        App.RunUntil(() => App.IsActive("PurchaseConfirmationView"));
        App.Click("PurchaseConfirmationCollect");
        store.Settle();
        // The rank is read only after this restart, and the shop closes with the old session,
        // hence the reopening below.
        store.Restart(kill: false);
        StoreStage.Show(App);
        ShopStage.Open(App);
    }

    /// <summary>
    /// The entries share the name Pod, so the one wanted is told apart by the context its nearest
    /// holder carries.
    /// </summary>
    private ViewObject PodView(VipBoxEntryContext pod) =>
        App.Find("Pods").SelfAndDescendants().First(view => view.Name == "Pod" && NearestHolder.Of(view)?.Context == pod);
}
