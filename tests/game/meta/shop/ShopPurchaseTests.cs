/*
 * Follows the cheapest tier from the shop's Buy button to the gems on the account. The constructor
 * opens the shop in a continued game; tests then complete, cancel or kill the purchase at the
 * store's sheet and compare gems and VIP points with what one grant brings. Owned lists what the
 * store still holds as bought, so it has to be empty once a purchase is dealt with, or a later
 * start could grant it again.
 */
using Zumbra.Tools;
using static Zumbra.Tests.StoreGame;

namespace Zumbra.Tests;

/// <summary>Gems bought from the shop's box through the store's sheet: completed, cancelled, and killed on the way.</summary>
public sealed class ShopPurchaseTests : IDisposable
{
    private readonly StoreGame store = new();

    public ShopPurchaseTests()
    {
        ShopStage.Continue(store.App);
        ShopStage.Open(store.App);
    }

    public void Dispose() => store.Dispose();

    private GameContext Root => ShopStage.Root(store.App);
    private IAPContext Tier1 => ShopStage.Shop(store.App).IapBox!.Iaps[0];

    /// <summary>The box hears of the purchase however its confirmation is closed.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tier_bought_in_the_shop_is_confirmed_with_what_arrived_and_granted_once(bool byBackKey)
    {
        // Noted before the purchase, so that the later comparison shows whether the gems were
        // counted as new inventory items.
        var newItems = Root.Inventory!.NewInventoryItemsAmount;
        List<string> heard = [];
        ShopStage.Shop(store.App).IapBox!.BoughtDelegate = heard.Add;
        ShopStage.Tap(store.App, Tier1, "Buy");
        // The loading overlay covers the game while the sheet is open, and must be down again when
        // the confirmation appears.
        Assert.True(Root.IsLoading);
        store.App.Click("PurchaseSheetBuy");
        store.App.RunUntil(() => store.App.IsActive("PurchaseConfirmationView"));

        Assert.False(Root.IsLoading);
        Assert.Equal($"<sprite name=\"UI-ResourcePremium\">{Tier1Gems}", Confirmation.Purchase);
        if (byBackKey) store.App.Press(Key.Escape);
        else store.App.Click("PurchaseConfirmationCollect");
        store.Settle();

        // Comparing the whole list also proves that the delegate was called once, not twice.
        Assert.Equal([Tier1.TierId], heard);
        Assert.False(store.App.IsActive("PurchaseConfirmationView"));
        Assert.Equal((Tier1Gems, Tier1VipPoints), (store.GemsBought, store.VipPoints));
        Assert.Empty(store.Owned);

        // Gems are no item of the inventory, and bring its tab no badge.
        Assert.Equal(newItems, Root.Inventory.NewInventoryItemsAmount);
        // A clean restart reads the save and asks the store again, which would reveal a lost grant
        // as well as a repeated one.
        store.Restart(kill: false);
        Assert.Equal(Tier1Gems, store.GemsBought);
    }

    [Theory]
    [InlineData("PurchaseSheetCancel")]
    [InlineData("PurchaseSheet/Paper/Close")]
    public void A_cancelled_purchase_grants_nothing_confirms_nothing_and_lifts_the_loading_overlay(string wayOut)
    {
        ShopStage.Tap(store.App, Tier1, "Buy");
        store.App.Click(wayOut);
        // Gives the game a second to hear of the cancellation before the overlay is checked.
        store.App.Run(1);

        Assert.False(Root.IsLoading);
        Assert.False(store.App.IsActive("PurchaseConfirmationView"));
        Assert.Equal((0, 0), (store.GemsBought, store.VipPoints));
        Assert.True(Root.ShopDisplayed);
    }

    /// <summary>From the open sheet (-1) through the grant, the local save, the upload and the backend's answer to the consume.</summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(30)]
    public void A_purchase_from_the_shop_killed_at_any_of_its_steps_is_granted_once_or_not_at_all(int framesAfterBuy)
    {
        ShopStage.Tap(store.App, Tier1, "Buy");
        store.KillAfterBuy(framesAfterBuy);

        // At -1 the sheet was open but nothing was bought, so nothing is expected; from frame 0 on
        // the purchase exists and must arrive exactly once, whichever step the kill interrupts.
        var bought = framesAfterBuy >= 0 ? 1 : 0;
        Assert.Equal((bought * Tier1Gems, bought * Tier1VipPoints), (store.GemsBought, store.VipPoints));
        Assert.Empty(store.Owned);
    }

    [Fact]
    public void The_store_out_of_reach_says_so_and_sells_nothing()
    {
        // Set before the restart, so that the new session meets the missing store from its start.
        store.HasNoStore = true;
        store.Restart(kill: false);
        ShopStage.Open(store.App);
        ShopStage.Tap(store.App, Tier1, "Buy");

        Assert.Equal("No Internet", ((GenericPopupContext)store.App.Main.PopupManager.ShownContext(SharedPopups.Generic)!).Title);
        Assert.False(Root.IsLoading);
        Assert.False(store.IsSheetOpen);
        Assert.Equal(0, store.GemsBought);
    }

    /// <summary>
    /// Valid only while the confirmation is on screen; read it before the popup is closed, since
    /// the result is used without a null check.
    /// </summary>
    private PurchaseConfirmationContext Confirmation =>
        (PurchaseConfirmationContext)store.App.Main.PopupManager.ShownContext(IAPContext.PurchaseConfirmationPopup)!;
}
