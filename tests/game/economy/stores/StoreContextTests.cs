/*
 * Checks the view model of a store on the main street without any screen: its construction and
 * video skip, building, upgrades, product list, income feedback and build reward. A test puts
 * built stores into the save with rig.Built, sets customers and money, and takes a StoreContext
 * for a place with rig.Store; the place after the last built store gives the placeholder from
 * which the next one is built. Changes to the save reach the context through Update, whose
 * argument is the time passed, so Update(0) refreshes without letting time run.
 */
namespace Zumbra.Tests;

public sealed class StoreContextTests : IDisposable
{
    private readonly StoreRig rig = new();

    /// <summary>
    /// The limits differ at the edge: at exactly 300 s the video icon is already gone while the
    /// text still has the format of the long skip, which changes only below 300. The button needs
    /// more than 60 s, so 60 itself shows none.
    /// </summary>
    [Theory]
    [InlineData(301, true, "SkipTimeFormat", true)]
    [InlineData(300, false, "SkipTimeFormat", true)]
    [InlineData(299.5, false, "AdSkip", true)]
    [InlineData(60, false, "AdSkip", false)]
    public void A_construction_offers_the_video_skip_above_300_s_left_and_a_skip_button_above_60_s(double left, bool videoIcon, string format, bool button)
    {
        var store = UnderConstruction(left);

        Assert.True(store.IsBuilding);
        Assert.Equal((videoIcon, format, button), (store.ShowVideoIcon, store.VideoFormat, store.DisplayAdButton));
        Assert.Equal(StoreContext.ConstructionImage, store.Image);
    }

    /// <summary>
    /// Each box includes its upper limit: 1000 still draws the second box and 1000.5 the third. An
    /// empty storage has no box at all, hence null and not the smallest one.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(0.5, "UI-StorageBox1")]
    [InlineData(300, "UI-StorageBox1")]
    [InlineData(1000, "UI-StorageBox2")]
    [InlineData(1000.5, "UI-StorageBox3")]
    public void The_storage_box_grows_with_the_largest_storage(double storage, string? box) => Assert.Equal(box, StoreContext.StorageBoxFor(storage));

    /// <summary>
    /// The pairs 9 and 10, and 1999 and 2000, stand on both sides of a step, so moving a limit by
    /// one level fails here.
    /// </summary>
    [Theory]
    [InlineData(9, 2)]
    [InlineData(10, 4)]
    [InlineData(1999, 16)]
    [InlineData(2000, 18)]
    [InlineData(4000, 20)]
    public void More_product_levels_draw_more_customer_figures(int levels, int figures)
    {
        // The levels come in as the argument, so the single level of this store's Apple has no
        // part in the result.
        rig.Built(1, ("Apple", 1));
        Assert.Equal(figures, rig.Store(0).CalculateDisplayedCustomerCount(levels));
    }

    [Fact]
    public void The_main_street_asks_200_and_600_customers_for_its_second_and_third_store_and_none_for_the_others()
    {
        // The method takes the index of a place on the street, so one context can answer for all
        // four places.
        var store = rig.Store(0);
        Assert.Equal([0, 200, 600, 0], Enumerable.Range(0, 4).Select(store.GetNeededCustomers));
    }

    [Fact]
    public void The_product_list_runs_backwards_and_ends_at_the_first_product_the_customers_have_not_unlocked()
    {
        // With 120 customers the list takes in Apple, Yogurt and Bread, then adds Banana as the
        // first locked product and stops. Reversed, the locked one comes first.
        rig.Customers = 120;
        rig.Built(1, ("Apple", 1));

        // Bread needs 100 customers, Banana 150: Banana is the last one listed.
        Assert.Equal(["Banana", "Bread", "Yogurt", "Apple"], rig.Store(0).Products.Select(product => product.Name));
    }

    [Fact]
    public void Money_rises_at_once_when_income_comes_after_a_quiet_spell_and_then_at_most_once_a_second()
    {
        var saved = rig.Built(1, ("Apple", 1));
        var store = rig.Store(0);
        // Three quiet seconds show nothing, but they use up the waiting time, so the income that
        // follows is shown in its very first update.
        store.Update(3);
        Assert.Null(store.Feedback);

        saved.IncomeCollected = 4;
        store.Update(0.1f);
        var first = store.Feedback;
        Assert.Equal(4, first!.Amount);
        Assert.True(store.IncomeProgress < 0);
        Assert.Equal("UI-ResourceMoney", first.Image);

        // These two steps make 0.9 s, too little for a new rise; the 0.2 s after them brings it to
        // 1.1 s. IncomeCollected stays at 4, and each of the three updates adds it, which gives
        // the 12.
        store.Update(0.5f);
        store.Update(0.4f);
        Assert.Same(first, store.Feedback);
        store.Update(0.2f);
        Assert.Equal(12, store.Feedback!.Amount);
    }

    [Fact]
    public void The_last_placeholder_stands_at_the_street_s_end_but_the_final_store_of_the_main_street_on_the_road()
    {
        // Seven built stores fill the indices 0 to 6, so index 7 is the placeholder. The two built
        // further down make index 8 a finished store, which must not take the end piece.
        for (var i = 0; i < 7; i++) rig.Built(1, (FirstProduct(i), 1));
        var placeholder = rig.Store(7);
        placeholder.Update(0);
        Assert.True(placeholder.IsLast);
        Assert.Equal("Streets-BaseStreet-End", placeholder.StreetImage);

        rig.Built(1, (FirstProduct(7), 1));
        rig.Built(1, (FirstProduct(8), 1));
        var final = rig.Store(8);
        final.Update(0);
        Assert.False(final.IsLast);
        Assert.Equal("Streets-BaseStreet-Tile", final.StreetImage);
    }

    /// <summary>
    /// Takes the store's name from the order in which the street unlocks its stores, then the first
    /// product of that store, so that each store is built with a product that belongs to it.
    /// </summary>
    private static string FirstProduct(int store) =>
        Definitions.STORE_VALUES[Definitions.STREET_VALUES[StoreRig.Street].StoreUnlockCosts[store].Key].Products.GetAt(0).Key;

    [Theory]
    [InlineData(299, 0, false)]
    [InlineData(300, 300, true)]
    public void The_skip_is_free_below_300_s_left_and_asks_for_a_video_from_then_on(double left, double after, bool waitsForVideo)
    {
        var store = UnderConstruction(left);
        store.OnVideo();

        // The free skip may leave the timer below zero, which counts as finished, so the value is
        // cut off at 0 before the comparison.
        Assert.Equal(after, Math.Max(0, rig.MainStreet.StoreUnlockTimer));
        // Either sign proves that the video was asked for: the game is loading, or the preferences
        // hold this store's reward as the one started.
        var advertAsked = rig.App.Root.IsLoading || rig.App.Device.Preferences.GetString("StartedVideo") == store.RewardId;
        Assert.Equal(waitsForVideo, advertAsked);
    }

    [Fact]
    public void A_store_that_is_not_under_construction_skips_nothing()
    {
        UnderConstruction(500);
        // The timer belongs to the street and not to a store, so the finished store at index 0
        // could reach it; OnVideo has to check that its own store is the one being built.
        var other = rig.Store(0);
        other.OnVideo();

        Assert.Equal(500, rig.MainStreet.StoreUnlockTimer);
    }

    [Fact]
    public void Building_pays_the_price_once_however_often_it_is_asked_and_never_with_money_the_player_lacks()
    {
        rig.Built(1, ("Apple", 1));
        rig.Customers = 200;
        var placeholder = rig.Store(1);
        var price = rig.Game.GetNextStorePrice(0);
        // One unit short of the price: the call must leave the street with its single store.
        rig.Money = price - 1;
        placeholder.Update(0);
        placeholder.UnlockNextStore();
        Assert.Single(rig.MainStreet.Stores);

        // Left over: exactly the price of the new store's first level.
        var firstLevel = Definitions.STORE_VALUES["Bookstore"].BaseUpgradeCost;
        rig.Money = price + firstLevel;
        placeholder.Update(0);
        placeholder.UnlockNextStore();
        placeholder.UnlockNextStore();

        // The money left equals one first-level upgrade, so a second payment would show in the
        // amount. The upgrade values are then read without another Update, so building itself has
        // to refresh them.
        Assert.Equal((2, "Bookstore", firstLevel), (rig.MainStreet.Stores.Count, rig.MainStreet.StoreUnlockName, rig.Money));
        Assert.Equal((firstLevel, true), (placeholder.UpgradePrice, placeholder.CanUpgrade));
    }

    [Fact]
    public void A_store_upgrade_reports_the_amount_held_right_after_it()
    {
        rig.Built(1, ("Apple", 1));
        var store = rig.Store(0);
        // The last argument is a number of levels: the money covers two upgrades and leaves 1. No
        // Update runs between the calls, so UpgradeStore must work out CanUpgrade from the money
        // it has just reduced.
        rig.Money = rig.Game.CalcShopUpgradePrice(0, 0, 2) + 1;

        store.UpgradeStore();
        Assert.Equal((2.0, true), (store.Level, store.CanUpgrade));
        store.UpgradeStore();
        Assert.Equal(3.0, store.Level);
        Assert.False(store.CanUpgrade);
        Assert.Equal(store.UpgradePrice, rig.Game.CalcShopUpgradePrice(0, 0, 1));
    }

    [Theory]
    [InlineData(400, 0.9)]
    [InlineData(50, 0)]
    public void The_popup_first_opens_its_list_near_the_top_when_more_than_three_products_are_listed(double customers, double position)
    {
        rig.Customers = customers;
        rig.Built(1, ("Apple", 1));
        var store = rig.Store(0);

        // Only the first opening places the list. With 50 customers Bread is still locked at 100,
        // so at most three products are listed and the position stays 0; the 0.4 set afterwards
        // must survive closing and opening again.
        store.OpenShopPopup();
        Assert.Equal(position, store.ScrollBarPosition);
        store.ScrollBarPosition = 0.4;
        store.CloseShopPopup();
        store.OpenShopPopup();
        Assert.Equal(0.4, store.ScrollBarPosition);
    }

    [Fact]
    public void The_build_reward_is_paid_and_shown_once_with_the_build()
    {
        // This test needs its own rig, because the reward has to be in the game's items before the
        // game starts. The item's name joins "Unlock" and the store's name.
        using var rewarded = new StoreRig(ShippedGame.WithItems("""{ "Unlock Bookstore": { "Cost": { "StartAmount": 1 }, "Result": { "Type": "Premium", "Amount": 20 } } }"""));
        rewarded.Built(1, ("Apple", 5));
        (rewarded.Customers, rewarded.Money) = (200, rewarded.Game.GetNextStorePrice(0) + 500);
        var data = rewarded.App.Data;
        var premium = data.GetItemAmount("Premium");
        var store = rewarded.Store(1);
        store.Update(0);
        Assert.True(store.HasUnlockReward);
        Assert.True(store.DisplayBuildingReward);

        store.UnlockNextStore();
        store.Update(0);

        // The 500 left over shows that the store's price was paid once, and the 20 that the reward
        // came once, even though Update ran again after the build.
        Assert.Equal((premium + 20, 500.0), (data.GetItemAmount("Premium"), rewarded.Money));
        Assert.True(rewarded.App.Main.PopupManager.IsTopPopup(GamePopups.GenericReward));
        Assert.Contains(data.CurrentData!.LoggedTransactions!, transaction => transaction.TransactionId == "Unlock Bookstore");
        Assert.False(store.HasUnlockReward);

        // A cloud save takes the record out of the log; after a prestige the store is built again, with nothing left to pay.
        data.CurrentData.LoggedTransactions!.Clear();
        rewarded.Game.PrestigeStreet(0);
        rewarded.Built(1, ("Apple", 5));
        (rewarded.Customers, rewarded.Money) = (200, rewarded.Game.GetNextStorePrice(0) + 500);
        var again = rewarded.Store(1);
        again.Update(0);
        // The log is empty by now, so the paid reward must be remembered somewhere else that
        // outlives the prestige.
        Assert.False(again.HasUnlockReward);
        again.UnlockNextStore();
        Assert.Equal(premium + 20, data.GetItemAmount("Premium"));
        Assert.Empty(rewarded.App.Log.Errors);
    }

    [Fact]
    public void A_store_s_frame_leaves_no_garbage_while_it_sells_and_while_it_is_built()
    {
        rig.Built(2, ("Apple", 5), ("Yogurt", 3));
        var selling = rig.Store(0);
        var building = UnderConstruction(500);
        // One frame runs before the measurement, so that work done only on a store's first update
        // does not count as garbage of a normal frame.
        foreach (var store in new[] { selling, building }) store.Update(0.016f);

        Allocations.AssertNone(() =>
        {
            selling.Update(0.016f);
            building.Update(0.016f);
        });
    }

    /// <summary>
    /// Builds the second store the way the game does, with the 200 customers it asks for and ample
    /// money. The timer is set after UnlockNextStore, since starting the construction sets it too,
    /// and the last Update lets the context derive its texts and buttons from the new value.
    /// </summary>
    private StoreContext UnderConstruction(double left)
    {
        rig.Built(1, ("Apple", 1));
        rig.Customers = 200;
        rig.Money = 1e6;
        var store = rig.Store(1);
        store.Update(0);
        store.UnlockNextStore();
        rig.MainStreet.StoreUnlockTimer = left;
        store.Update(0);
        return store;
    }

    public void Dispose() => rig.Dispose();
}
