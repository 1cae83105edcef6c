/*
 * Compares what the inventory shows with what the ledger holds and what using an item does. Most
 * tests prepare a street, unwrap a gift and then act either through a row's button or by running a
 * transaction directly, which skips the layer. The gift comes before the layer is opened, since
 * showing the layer resets the count of new items. The two tests of a warp's promise differ in
 * their street only and share AssertWarpPaysWhatItsRowPromised. The card test needs no street and
 * builds its card by hand.
 */
using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>The game's inventory: its badge, the warps' preview and refusal, and what each rolled card says.</summary>
public sealed class InventoryTests
{
    [Fact]
    public void Items_received_badge_the_tab_until_the_layer_is_shown_and_the_badge_stays_gone_after_a_restart()
    {
        using var app = TestApp.Start(ItemGifts.Setup());
        app.ContinueOnStreet(stores: 2, customers: 420, money: 2_500);
        // The start may already count items as new, so the gift's 12 are measured from here: with
        // 3 counted before, the badge reads 15.
        var shown = app.Inventory.NewInventoryItemsAmount;
        app.UnwrapGift();
        app.Step();
        Assert.Equal(shown + 12, app.Inventory.NewInventoryItemsAmount);
        Assert.Equal((shown + 12).ToString(System.Globalization.CultureInfo.InvariantCulture), app.Find("Inventory/Badge").GetComponentInChildren<Label>()!.Text);

        app.OpenInventory();
        Assert.Equal((0, false), (app.Inventory.NewInventoryItemsAmount, app.Inventory.NewItem));
        Assert.False(app.IsActive("Inventory/Badge"));

        // What using items grants (boost seconds, a warp's seconds, a pack's cards) is not listed, and is nothing new to see.
        app.Press(app.Inventory.Boost("MoneyBoost1h"));
        app.Press(app.Inventory.Warp("Timewarp1h"));
        app.DismissAwards();
        // Closed first, so that the zero below does not merely come from the layer being open.
        app.Click("Close");
        app.Step();
        Assert.Equal(0, app.Inventory.NewInventoryItemsAmount);
        Assert.False(app.IsActive("Inventory/Badge"));

        var held = app.Inventory.TotalItemCount;
        // Saved before the restart, so that the state just reached is what gets loaded.
        app.Data.SyncLocalSave();
        app.Restart();
        // Checked before the first frame, so the zeros come from the save; the total is compared
        // one frame later.
        Assert.Equal((0, false, 0), (app.Inventory.NewInventoryItemsAmount, app.Save.NewItemInInventory, app.Save.NewItems.Count));
        app.Step();
        Assert.Equal(held, app.Inventory.TotalItemCount);
    }

    [Fact]
    public void After_a_user_switch_only_the_new_user_s_inventory_follows_the_ledger()
    {
        using var app = TestApp.Start(ItemGifts.Setup());
        // Kept across the switch to show that the old user's inventory no longer changes.
        var before = app.Inventory;
        var (shown, held) = (before.NewInventoryItemsAmount, before.TotalItemCount);
        app.Main.SwitchUser();
        app.RunToGame();

        app.UnwrapGift();
        app.Step();
        Assert.NotSame(before, app.Inventory);
        // Exactly 12, without adding the earlier count: the new user starts from none.
        Assert.Equal(12, app.Inventory.NewInventoryItemsAmount);
        // Even a refresh asked for by hand must not bring the new user's gift into the old
        // inventory.
        before.UpdateBadgeInformation();
        Assert.Equal((shown, held), (before.NewInventoryItemsAmount, before.TotalItemCount));
    }

    /// <summary>A warp pays by whole sale cycles, and a product's rank does not count in it; its row says what it pays all the same.</summary>
    [Fact]
    public void A_warp_pays_the_street_what_its_row_promised_also_with_cards_of_a_higher_rank()
    {
        // Ten apples make rank 1, and one store with one product leaves no other income to hide an
        // error. As that rank raises the income shown by half, a row that counted it would promise
        // 1.5 times the pay, a ratio of about 0.67.
        using var app = TestApp.Start(ItemGifts.Setup("""{ "Apple": { "Cost": { "StartAmount": 10 } } }"""));
        app.ContinueOnStreet(stores: 1, customers: 300, money: 40_000, products: 1);
        app.UnwrapGift();
        app.Run(8);
        app.DismissAwards();
        app.OpenInventory();
        Assert.Equal(1, Definitions.GetProductRarityLevel("Apple"));

        AssertWarpPaysWhatItsRowPromised(app, "Timewarp1h");
    }

    /// <summary>A research that ends within the warp has its product sell at level 1 for the rest of it; the row counts those sales.</summary>
    [Fact]
    public void A_warp_pays_what_its_row_promised_also_for_a_research_that_ends_within_it()
    {
        using var app = TestApp.Start(ItemGifts.Setup());
        app.ContinueOnStreet(stores: 1, customers: 300, money: 40_000, products: 3);
        app.UnwrapGift();
        var grocery = app.Root.ActiveStreet!.Stores[0];
        app.Click(StoreStage.PartOf(app, grocery, nameof(StoreContext.OpenShopPopup)));
        app.Run(0.5);
        // Other products may have a button of the same name, so the one wanted is found by the
        // product its nearest holder shows.
        app.Click(app.Find("ProductsPage").SelfAndDescendants()
            .First(view => view.Name == "ProductResearch" && view.ActiveInHierarchy && NearestHolder.Of(view)?.Context is StoreProductContext { Name: "Banana" }));
        app.Click("Close");
        app.OpenInventory();
        // The research must still be running here, or the warp would have no end of research to
        // cross.
        Assert.Equal("Banana", app.Save.Streets[0].Stores[0].ProductUnlockName);

        AssertWarpPaysWhatItsRowPromised(app, "Timewarp1h");
        Assert.Equal(1, app.Save.Streets[0].Stores[0].UnlockedProducts["Banana"]);
    }

    /// <summary>
    /// Needs the layer open, since the promise is read from the row's label, and a warp of this
    /// name held.
    /// </summary>
    private static void AssertWarpPaysWhatItsRowPromised(TestApp app, string name)
    {
        var warp = app.Inventory.Warp(name);
        var row = app.Find("InventoryLayer").SelfAndDescendants().First(view => view.Name == "TimewarpIncome" && NearestHolder.Of(view)?.Context == warp);
        // The label holds a shortened number, so the promise is rounded.
        var promised = ShortNumberText.AmountIn(row.GetComponent<Label>()!.Text);
        var money = app.Held("Money");
        app.Press(warp);

        // The range leaves room for that rounding and for income earned during the press: for a
        // promise of 1.23M, about 1.224M to 1.242M passes.
        Assert.InRange((app.Held("Money") - money) / promised, 0.995, 1.01);
    }

    [Fact]
    public void A_warp_s_preview_follows_a_change_of_language()
    {
        using var app = TestApp.Start(ItemGifts.Setup());
        app.ContinueOnStreet(stores: 3, customers: 650, money: 40_000);
        app.UnwrapGift();
        app.Run(8);
        app.OpenInventory();
        var warp = app.Inventory.Warp("Timewarp4h");
        Assert.Matches("^<sprite name=\"UI-ResourceMoney\">\\$[0-9]+\\.[0-9]+[KMB]$", warp.Header);

        app.Main.PlatformManager.SetLanguage("German");
        app.Run(0.5);
        // The same row object now writes a decimal comma for the point, without the layer being
        // reopened.
        Assert.Matches("^<sprite name=\"UI-ResourceMoney\">\\$[0-9]+,[0-9]+[KMB]$", warp.Header);
    }

    [Fact]
    public void A_warp_previews_the_income_without_a_running_boost_and_one_that_cannot_be_paid_does_not_run()
    {
        using var app = TestApp.Start(ItemGifts.Setup());
        app.ContinueOnStreet(stores: 3, customers: 650, money: 40_000);
        app.UnwrapGift();
        // Starts the boost without the layer, so the income read below is already doubled.
        app.Data.ExecuteTransaction("MoneyBoost4h", buy: false, consume: true);
        app.Run(8);
        app.OpenInventory();

        var warp = app.Inventory.Warp("Timewarp4h");
        var income = app.Root.Streets[0].IncomePerSecond;
        Assert.Equal(2.0, app.Game.BonusManager.GetBonusMultiplier(KobalBonusType.Boost, "Money"));
        // Four hours are 14,400 seconds, and halving takes the boost out: at a boosted 10 per
        // second the row says 72,000, not 144,000.
        Assert.StartsWith($"<sprite name=\"UI-ResourceMoney\">{CalcUtils.FormatNumber(income * 14_400 / 2, isMoney: true)}", warp.Header);
        Assert.Equal("4h", warp.TimeString);

        // Spends the warp behind the row's back, so the confirmation below finds none to pay with.
        app.Data.ExecuteTransaction("Timewarp4h", buy: false, consume: true);
        var money = app.Held("Money");
        warp.onUseConfirmed(false);
        // Exact equality holds because no frame runs between reading the money and confirming.
        Assert.Equal(money, app.Held("Money"));
    }

    [Fact]
    public void Boosts_of_one_currency_add_up_their_time_under_one_factor_and_the_button_follows_the_street_shown()
    {
        using var app = TestApp.Start(ItemGifts.Setup());
        app.ContinueOnStreet(stores: 3, customers: 650, money: 40_000);
        app.JoinRunningEvent();
        app.UnwrapGift();
        var bonuses = app.Game.BonusManager;

        app.Data.ExecuteTransaction("MoneyBoost1h", buy: false, consume: true);
        app.Data.ExecuteTransaction("MoneyBoost1h", buy: false, consume: true);
        // Two boosts of 3600 seconds make 7200, less up to ten seconds gone by; the factor stays
        // 2.0 instead of becoming 4.0.
        Assert.InRange(app.Data.GetItemAmount("MoneyBoostEffect"), 7190, 7200);
        Assert.Equal((2.0, 1.0), (bonuses.GetBonusMultiplier(KobalBonusType.Boost, "Money"), bonuses.GetBonusMultiplier(KobalBonusType.EventBoost, "EventCurrency")));

        app.Root.OnOpenEvent();
        app.RunUntil(() => app.Root.ActiveStreet?.IsEventStreet == true, description: "the event street");
        app.Step();
        var button = app.Root.Boost!;
        // The main street's boost is still running, yet the button shows inactive because it now
        // stands for the event's own boost.
        Assert.Equal((BoostContext.EventVideo, false), (button.TransactionId, button.BoostActive));

        app.Data.ExecuteTransaction(BoostContext.EventVideo, buy: false, consume: true);
        app.Step();
        Assert.True(button.BoostActive && !button.BoostAvailable);
        // Near 1 right after the start, so progress tells the time left, not the time passed.
        Assert.InRange(button.Progress, 0.99, 1);
    }

    /// <summary>
    /// Duplicates are rewarded by the rolled rank, here 100 for rank 0 and 10 for rank 1. In the
    /// other rows the reward equals the pre-roll amount, even when that is LockedAmount. A product
    /// with an amount of 0 counts as a new rank, not a rank up.
    /// </summary>
    public static TheoryData<int, int, bool, bool, bool, bool, double> Cards => new()
    {
        // pre-roll amount, rolled rank: duplicate, rank up, new product, new rank, reward
        { 30, 1, true, false, false, false, 10 },
        { 5, 0, true, false, false, false, 100 },
        { 5, 1, false, true, false, false, 5 },
        { 0, 1, false, false, false, true, 0 },
        { ProductPackElementContext.LockedAmount, 0, false, false, true, false, ProductPackElementContext.LockedAmount },
    };

    [Theory]
    [MemberData(nameof(Cards))]
    public void A_rolled_card_tells_what_it_did_to_its_product(int preRoll, int rank, bool duplicate, bool rankUp, bool newProduct, bool newRank, double reward)
    {
        using var app = TestApp.Start();
        var before = Definitions.GetProductMultiplierRankByAmount(preRoll);
        // The rank held before decides the two flags, and exactly one is true: 5 is below rank 1,
        // so a roll of 1 ranks up and a roll of 0 is a duplicate.
        var card = new ProductPackElementContext("Apple", before >= rank, before < rank, rank, preRoll);

        Assert.Equal((duplicate, rankUp, newProduct, newRank, reward), (card.IsDuplicate, card.IsRankUp, card.IsNewProduct, card.IsNewRank, card.Reward));
        // The name follows the rolled rank, even when the product already stands higher.
        Assert.Equal((Definitions.PRODUCTLEVEL_VALUES[rank].Value.LocaKey, Definitions.PRODUCT_ICONS["Apple"]), (card.RankName, card.Icon));
    }
}
