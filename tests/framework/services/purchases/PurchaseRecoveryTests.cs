using static Zumbra.Tests.StoreGame;

namespace Zumbra.Tests;

public sealed class PurchaseRecoveryTests
{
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
        Assert.Equal((Tier1Gems + 550, 9 + 49), (store.GemsBought, store.VipPoints));
        Assert.Empty(store.Owned);

        store.Platform.RestorePurchases();
        Assert.True(store.App.Main.PopupManager.IsOpen(SharedPopups.Generic));
        store.Buy();
        Assert.Equal(["False False False"], store.Answers);

        store.App.Run(1);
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
        Assert.Equal(["False False False"], store.Answers);
        Assert.Single(store.Owned);

        store.Restart(kill: false);
        Assert.Equal((0, 1), (store.GemsBought, store.Owned.Count));
        Assert.Empty(store.Notices);

        Assert.NotNull(store.App.Data.ExecuteTransaction("Gift", buy: true, consume: true));
        store.Restart(kill: false);
        Assert.Equal((10, 0), (store.GemsBought, store.App.Data.GetItemAmount("Coins")));
        Assert.Equal(["IAP_RECOVERED: CoinSwap"], store.Notices);
        Assert.Empty(store.Owned);
    }

    private static void Own(StoreGame store, string orderId, string productId) =>
        Assert.Null(store.OwnedFile.TryAdd(new OwnedPurchase(orderId, productId, OwnedPurchase.Purchased, $$"""{"orderId":"{{orderId}}"}""", "inapp")));
}
