/*
 * Follows a purchase from the sheet through the grant, the save and the backend to its
 * consumption, and checks that it counts once however it is interrupted. xUnit creates the class
 * anew for each case, so every case starts with a fresh StoreGame. The tests read the outcome from
 * four places: the answer to the caller, gems and VIP points, the orders the store still owns, and
 * the notices. An answer has three flags: all True when everything went through, all False when
 * nothing was bought, and the middle one False when the backend has not taken the order.
 */
using static Zumbra.Tests.StoreGame;

namespace Zumbra.Tests;

public sealed class PurchaseTests : IDisposable
{
    /// <summary>
    /// The VAT rate is needed for the reported revenue: 0.99 / 1.19 is 0.832, the 83 cents of the
    /// first test.
    /// </summary>
    private readonly StoreGame store = new(new() { Consts = { ["VATPercent"] = 19 } });

    public void Dispose() => store.Dispose();

    [Fact]
    public void A_purchase_bought_on_the_sheet_is_granted_saved_consumed_and_counted_once()
    {
        store.Buy();
        store.App.Click("PurchaseSheetBuy");
        store.Settle();

        Assert.Equal(["True True True"], store.Answers);
        Assert.Equal((Tier1Gems, Tier1VipPoints), (store.GemsBought, store.VipPoints));
        Assert.Contains("TrackPurchaseValidationDone(True, PremiumTier1, USD, 83, None)", store.Tracker.Calls);
        Assert.Empty(store.Owned);
        Assert.False(Device.Preferences.HasKey(MobileIAPProvider.LAST_PURCHASE_KEY));

        // The order was consumed, so a restart must find nothing to recover and change nothing.
        store.Restart(kill: false);
        Assert.Equal((Tier1Gems, Tier1VipPoints), (store.GemsBought, store.VipPoints));
        Assert.Empty(store.Notices);
    }

    /// <summary>Net of the 19% VAT, 19.99 is 16.798 and 99.99 is 84.025: the reports round them to the nearest cent.</summary>
    [Theory]
    [InlineData("PremiumTier4", 1680)]
    [InlineData("PremiumTier6", 8403)]
    public void The_revenue_of_a_purchase_is_reported_in_cents_rounded(string tier, int cents)
    {
        store.Buy(tier);
        store.App.Click("PurchaseSheetBuy");
        store.Settle();

        // Cutting off instead of rounding would report 1679 and 8402, so both rows tell the two
        // apart.
        Assert.Contains($"TrackPurchaseValidationDone(True, {tier}, USD, {cents}, None)", store.Tracker.Calls);
    }

    [Theory]
    [InlineData("PurchaseSheetCancel")]
    [InlineData("PurchaseSheet/Paper/Close")]
    [InlineData("Escape")]
    public void A_cancelled_purchase_grants_nothing_and_lets_the_player_buy_again(string wayOut)
    {
        store.Buy();
        if (wayOut == "Escape") store.App.Press(Key.Escape);
        else store.App.Click(wayOut);
        store.App.Step(2);

        Assert.Equal(["False False False"], store.Answers);
        Assert.False(store.IsSheetOpen);
        Assert.Equal((0, 0), (store.GemsBought, store.VipPoints));
        Assert.Empty(store.Owned);

        // A cancelled purchase must not stay pending, or the sheet would not open again.
        store.Buy();
        Assert.True(store.IsSheetOpen);
    }

    /// <summary>From the sheet (-1) through the grant, the local save, the upload and the backend's answer to the consume.</summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_purchase_killed_at_any_of_its_steps_is_granted_once_or_not_at_all(int framesAfterBuy)
    {
        store.Buy();
        store.KillAfterBuy(framesAfterBuy);

        // At -1 the sheet has not been confirmed and nothing may be granted; from frame 0 on the
        // order exists and must be granted exactly once.
        var bought = framesAfterBuy >= 0 ? 1 : 0;
        Assert.Equal((bought * Tier1Gems, bought * Tier1VipPoints), (store.GemsBought, store.VipPoints));
        Assert.Empty(store.Owned);
        // A notice appears if the order had to be recovered after the kill, which depends on how
        // far it had come, so just the upper limit is checked.
        Assert.True(store.Notices.Count <= bought);
    }

    [Theory]
    [InlineData("")]
    [InlineData("Saved")]
    public void A_success_that_carries_no_data_set_keeps_the_order_at_the_store_until_the_backend_has_it(string answer)
    {
        store.BackendAnswer = answer;
        store.Buy();
        store.App.Click("PurchaseSheetBuy");
        store.Settle();
        // The player has the gems already, but the order stays owned because the answer does not
        // prove that the backend stored the purchase.
        Assert.Equal(("True False True", 1, Tier1Gems), (string.Join(", ", store.Answers), store.Owned.Count, store.GemsBought));
        Assert.Contains(store.App.Data.CurrentData!.LoggedTransactions!, record => record.TransactionId == Tier1);

        store.BackendAnswer = null;
        store.Restart(kill: false);
        // Once the backend answers properly the order is consumed without a second grant of gems.
        Assert.Equal((Tier1Gems, 0, Tier1VipPoints), (store.GemsBought, store.Owned.Count, store.VipPoints));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void While_cloud_saves_fail_or_are_off_an_order_is_granted_once_across_restarts(bool cloudSavesOff)
    {
        // The constant has to be there when the game starts, so this case needs a game of its own.
        // In the other case offline is null, which the using statement accepts.
        using var offline = cloudSavesOff ? new StoreGame(new() { Consts = { ["UseCloudSave"] = false } }) : null;
        var game = offline ?? store;
        game.IsBackendDown = true;
        game.Buy();
        game.App.Click("PurchaseSheetBuy");
        game.Settle();
        Assert.Equal(["True False True"], game.Answers);

        // The store sells it again only once the backend has it, and says so.
        game.Buy();
        game.App.Click("PurchaseSheetOwnedClose");
        game.App.Step(2);
        Assert.Equal(["True False True", "False False False"], game.Answers);

        game.Restart(kill: false);
        // Neither an orderly restart nor a kill may grant the order again, although the store
        // still lists it.
        game.Restart(kill: true);
        Assert.Equal(Tier1Gems, game.GemsBought);
        Assert.Single(game.Owned);
        Assert.Empty(game.Notices);

        game.IsBackendDown = false;
        game.Restart(kill: false);
        Assert.Equal(Tier1Gems, game.GemsBought);
        // With cloud saves the backend now receives the order, which is consumed and brings its
        // VIP points. Without them nothing is uploaded, so the order stays owned and the points
        // stay at 0.
        Assert.Equal(cloudSavesOff ? 1 : 0, game.Owned.Count);
        Assert.Equal(cloudSavesOff ? 0 : Tier1VipPoints, game.VipPoints);
    }
}
