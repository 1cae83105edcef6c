/*
 * Tests what happens to orders that the store still holds when the game starts or a restore is
 * asked for. An order gets there through Own or through a grant that failed; after a restart the
 * game grants it, shows an IAP_RECOVERED notice and consumes it, which empties Owned. The tests
 * check that this happens once per order, that an order which cannot be granted stays with the
 * store, and that recovery does not mix with a purchase the player has begun.
 */
using static Zumbra.Tests.StoreGame;

namespace Zumbra.Tests;

public sealed class PurchaseRecoveryTests
{
    /// <summary>
    /// CoinSwap takes 5 coins through its negative result and pays 10 gems, so the ledger refuses
    /// it to a player without coins. Gift costs nothing and supplies exactly those 5 coins.
    /// </summary>
    private const string RefusedTransactions = """
        {
          "RLM": {},
          "Coins": {},
          "Premium": {},
          "AdsViewed": { "Cost": { "Type": "Premium", "Amount": 0 } },
          "Gift": { "Cost": { "Type": "Premium", "Amount": 0 }, "Result": { "Type": "Coins", "Amount": 5 } },
          "CoinSwap": { "Cost": { "Type": "RLM", "Amount": -99 }, "Results": [{ "Type": "Coins", "Amount": -5 }, { "Type": "Premium", "Amount": 10 }], "Properties": { "SKU": "tiny.swap" } }
        }
        """;

    [Fact]
    public void Owned_orders_are_recovered_one_pass_each_and_a_restore_ends_with_its_notice()
    {
        using var store = new StoreGame();
        Own(store, "order-1", "zumbra.premium1");
        Own(store, "order-2", "zumbra.premium2");

        store.Restart(kill: false);
        Assert.Equal(["IAP_RECOVERED: Handful of Gems", "IAP_RECOVERED: Pouch of Gems"], store.Notices);
        // The sums of both orders: the gems of the first tier plus 550, and 9 + 49 VIP points.
        Assert.Equal((Tier1Gems + 550, 9 + 49), (store.GemsBought, store.VipPoints));
        Assert.Empty(store.Owned);

        store.Platform.RestorePurchases();
        Assert.True(store.App.Main.PopupManager.IsOpen(SharedPopups.Generic));
        // While the restore runs behind its popup, a purchase is answered with a refusal straight
        // away.
        store.Buy();
        Assert.Equal(["False False False"], store.Answers);

        store.App.Run(1);
        // Nothing was left to recover, so the closing notice is the one sign that the restore is
        // over.
        Assert.Equal("IAP_RECOVERY_DONE: noargs", store.Notices[^1]);
        Assert.False(store.App.Main.PopupManager.IsOpen(SharedPopups.Generic));
    }

    [Fact]
    public void A_grant_that_the_ledger_refuses_answers_the_caller_and_leaves_the_order_with_the_store_until_it_can_be_made()
    {
        using var store = new StoreGame(start: setup => new TinyGame(setup, RefusedTransactions));
        store.Buy("CoinSwap");
        store.App.Click("PurchaseSheetBuy");
        store.Settle();
        // The payment went through at the store but the coins are missing: the caller hears of a
        // failure, and the order stays owned so that it is not lost.
        Assert.Equal(["False False False"], store.Answers);
        Assert.Single(store.Owned);

        // The coins are still missing, so this recovery attempt fails too, without a notice.
        store.Restart(kill: false);
        Assert.Equal((0, 1), (store.GemsBought, store.Owned.Count));
        Assert.Empty(store.Notices);

        // With the 5 coins in hand the next restart can make the grant: 10 gems come in and the
        // coins are back at 0.
        Assert.NotNull(store.App.Data.ExecuteTransaction("Gift", buy: true, consume: true));
        store.Restart(kill: false);
        Assert.Equal((10, 0), (store.GemsBought, store.App.Data.GetItemAmount("Coins")));
        Assert.Equal(["IAP_RECOVERED: CoinSwap"], store.Notices);
        Assert.Empty(store.Owned);
    }

    /// <summary>A store's answer may take its time; meanwhile the player may begin to buy.</summary>
    [Fact]
    public void A_recovery_pass_waits_for_the_purchase_under_way_and_each_order_is_granted_to_its_own()
    {
        HeldProducts? held = null;
        // Wraps the store service that is installed by then. The callback runs during the game's
        // start, so held is set from inside it.
        using var store = new StoreGame(new() { BeforeScene = () => Services.Install<IStoreService>(held = new HeldProducts(Services.Find<IStoreService>()!)) });
        Own(store, "order-1", "zumbra.premium2");
        Own(store, "order-2", "zumbra.premium3");
        store.App.Restart();
        // At this point the first order is recovered and the pass for the second one waits for its
        // products.
        store.App.RunUntil(() => store.Notices.Count == 1 && held!.HeldAnswer is not null);
        store.App.Main.PopupManager.ClosePopup(SharedPopups.Info);

        store.Buy();
        Assert.True(store.IsSheetOpen);
        // The products arrive while the player's sheet is open. The pass must now wait, or it
        // would answer or close a purchase that is not its own.
        held!.Release();
        store.App.Run(1);
        Assert.Empty(store.Answers);
        Assert.True(store.IsSheetOpen);

        store.App.Click("PurchaseSheetBuy");
        store.Settle();
        Assert.Equal(["True True True"], store.Answers);
        Assert.Equal(["IAP_RECOVERED: Pouch of Gems", "IAP_RECOVERED: Bag of Gems"], store.Notices);
        // In order: the first recovered order, the player's own purchase, the second recovered
        // order. The purchase brings no notice, as the two above show.
        Assert.Equal(550 + Tier1Gems + 1200, store.GemsBought);
        Assert.Empty(store.Owned);
    }

    /// <summary>
    /// Puts an order into the store's file as paid but not consumed. TryAdd returns null when the
    /// order was taken.
    /// </summary>
    private static void Own(StoreGame store, string orderId, string productId) =>
        Assert.Null(store.OwnedFile.TryAdd(new OwnedPurchase(orderId, productId, OwnedPurchase.Purchased, $$"""{"orderId":"{{orderId}}"}""", "inapp")));

    /// <summary>Holds the answer to the second request for products until it is released.</summary>
    private sealed class HeldProducts(IStoreService store) : IStoreService
    {
        /// <summary>
        /// Goes up when the store answers, not when it is asked.
        /// </summary>
        private int requests;

        public Action? HeldAnswer { get; private set; }

        public bool IsBillingSupported => store.IsBillingSupported;
        public bool HasPendingTransaction => store.HasPendingTransaction;

        /// <summary>
        /// Does nothing while no answer is held. The answer is kept afterwards, so a second call
        /// would deliver it again.
        /// </summary>
        public void Release() => HeldAnswer?.Invoke();

        public void Start() => store.Start();

        public void RequestProductData(IReadOnlyList<string> productIds, Action<IReadOnlyList<StoreProduct>?> answer) =>
            store.RequestProductData(productIds, products =>
            {
                if (++requests == 2) HeldAnswer = () => answer(products);
                else answer(products);
            });

        public StoreProduct? GetProduct(string productId) => store.GetProduct(productId);
        public void PurchaseConsumable(string productId, Action<IAPTransaction?> answer) => store.PurchaseConsumable(productId, answer);
        public IReadOnlyList<OwnedPurchase> GetOwnedPurchases() => store.GetOwnedPurchases();
        public void Consume(string productId, string orderId) => store.Consume(productId, orderId);
    }
}
