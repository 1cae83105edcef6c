/*
 * Plays whole stories on the running game: clicks, drags and keys go in at the screen, and the
 * results are read from the save, the store contexts and the views. A test first sets stores,
 * customers and money in the rig, then calls Show, which gives the contexts in street order, and
 * reaches a store's buttons through Click. Building a store opens a reward popup, which TakeReward
 * must close before the street is used further. Step advances by frames and Run by seconds, so a
 * test can look at an animation midway or after it has settled.
 */
using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>The player's stories with a store, told by clicks on the store's screens.</summary>
public sealed class StoreFlowTests : IDisposable
{
    private readonly StoreRig rig = new();

    [Fact]
    public void The_player_builds_the_second_store_once_however_fast_they_click()
    {
        // The 500 above the price is what must remain after one payment; a second one would change
        // the amount or the number of stores.
        rig.Built(1, ("Apple", 5));
        (rig.Customers, rig.Money) = (200, rig.Game.GetNextStorePrice(0) + 500);
        var stores = Show();

        StoreStage.ScrollTo(rig.App, stores[1]);
        var build = StoreStage.PartOf(rig.App, stores[1], nameof(StoreContext.UnlockNextStore));
        ClickTwiceInOneFrame(build);

        Assert.Equal((2, "Bookstore", 500.0), (rig.MainStreet.Stores.Count, rig.MainStreet.StoreUnlockName, rig.Money));
        TakeReward();
        // The build button has to make way for the construction once the popup is closed, so that
        // no further click can reach it.
        Assert.False(build.ActiveInHierarchy);
        Assert.True(StoreStage.PartOf(rig.App, stores[1], "Construction").ActiveInHierarchy);
    }

    [Fact]
    public void A_building_site_opens_the_panel_of_its_store_whose_cross_and_the_back_key_close_it_and_whose_button_builds_it()
    {
        rig.Built(1, ("Apple", 5));
        (rig.Customers, rig.Money) = (200, rig.Game.GetNextStorePrice(0) + 500);
        var stores = Show();
        var popups = rig.App.Root.Popups!;

        Click(stores[1], "BuildingSite");
        // The flag and the store are checked together, because closing must clear both: a store
        // left behind would keep the panel tied to it.
        Assert.Equal((true, stores[1]), (popups.UnlockShopPopupDisplayed, popups.UnlockShopPopup));
        Assert.Equal(Loca.Text("Bookstore"), InPanel("Title").GetComponent<Label>()!.Text);
        rig.App.Click(InPanel("Close"));
        Assert.Equal((false, null), (popups.UnlockShopPopupDisplayed, popups.UnlockShopPopup));

        Click(stores[1], "BuildingSite");
        rig.App.Press(Key.Escape);
        Assert.False(popups.UnlockShopPopupDisplayed);
        // Both ways of closing have been used by now, and neither may build.
        Assert.Single(rig.MainStreet.Stores);

        Click(stores[1], "BuildingSite");
        rig.App.Click("UnlockShopBuild");
        Assert.Equal((2, "Bookstore", 500.0), (rig.MainStreet.Stores.Count, rig.MainStreet.StoreUnlockName, rig.Money));
        // Building closes the panel by itself; only the reward popup is left to close.
        Assert.False(popups.UnlockShopPopupDisplayed);
        TakeReward();
    }

    [Fact]
    public void The_panel_of_a_locked_site_says_what_it_waits_for_and_offers_no_build()
    {
        // There is plenty of money, so the 50 customers, where the second store asks for 200, are
        // the only reason for the lock.
        rig.Built(1, ("Apple", 5));
        (rig.Customers, rig.Money) = (50, 1e6);
        var stores = Show();

        Click(stores[1], "BuildingSite");

        Assert.True(rig.App.IsActive("UnlockShopLocked"));
        Assert.False(rig.App.IsActive("UnlockShopBuild"));
    }

    [Fact]
    public void The_build_button_of_a_store_the_player_cannot_pay_for_does_nothing()
    {
        rig.Built(1, ("Apple", 5));
        (rig.Customers, rig.Money) = (200, rig.Game.GetNextStorePrice(0) - 1);
        // The amounts are compared exactly, so a sale between this reading and the check would
        // fail the test.
        var money = rig.Money;
        var stores = Show();

        Click(stores[1], nameof(StoreContext.UnlockNextStore));

        Assert.Equal((1, money), (rig.MainStreet.Stores.Count, rig.Money));
    }

    [Fact]
    public void A_construction_near_its_end_is_finished_for_free_and_the_store_springs_up()
    {
        // Two built stores and 600 customers open the third place. The timer is left as the game
        // sets it, so the test relies on that time being short enough for the free skip.
        rig.Built(2, ("Apple", 5));
        rig.Built(1, ("Comic", 5));
        (rig.Customers, rig.Money) = (600, 1e6);
        var stores = Show();
        Click(stores[2], nameof(StoreContext.UnlockNextStore));
        TakeReward();

        Click(stores[2], "AdSkip");
        // A few frames are enough for the level to reach 1 while the picture is still growing. A
        // longer wait would miss the scale below 1.
        rig.App.Step(3);
        var building = StoreStage.PartOf(rig.App, stores[2], "Picture").RectTransform;
        Assert.Equal(1, rig.MainStreet.Stores[2].Level);
        Assert.True(building.LocalScale.X < 1);

        // After a second the scale must be exactly one, not merely close, so the animation has to
        // set its end value.
        rig.App.Run(1);
        Assert.Equal(Vector2.One, building.LocalScale);
        Assert.True(StoreStage.PartOf(rig.App, stores[2], "Sign").ActiveInHierarchy);
        Assert.Equal(Definitions.GetStoreImageForLevel("Clothes Shop", 1), stores[2].Image);
    }

    [Fact]
    public void A_long_construction_is_shortened_by_ten_minutes_for_a_video_and_by_nothing_when_the_video_is_closed_early()
    {
        rig.Built(4, ("Apple", 5));
        rig.Built(2, ("Comic", 5));
        rig.Built(1, ("TShirt", 5));
        (rig.Customers, rig.Money) = (900, 1e7);
        var stores = Show();
        Click(stores[3], nameof(StoreContext.UnlockNextStore));
        TakeReward();
        // A fixed 1000 replaces the game's own time to give round numbers: the closed video may
        // cost only the seconds that pass, and the watched one takes off 600.
        rig.MainStreet.StoreUnlockTimer = 1000;
        rig.App.Step(2);

        Click(stores[3], nameof(StoreContext.OnVideo));
        rig.App.AbortVideo();
        // The closed video leaves a dialog on top, which has to go before the store can be clicked
        // again.
        rig.App.Click("Info/Dialog/Paper/Buttons/Ok");
        Assert.True(rig.MainStreet.StoreUnlockTimer > 990);

        Click(stores[3], nameof(StoreContext.OnVideo));
        rig.App.WatchVideo();
        // 1000 minus 600 gives 400; the 20 below it leave room for the time that runs during the
        // clicks.
        Assert.InRange(rig.MainStreet.StoreUnlockTimer, 380, 400);
    }

    [Fact]
    public void The_player_opens_a_store_upgrades_it_on_its_store_page_and_closes_it_again()
    {
        rig.Built(1, ("Apple", 5), ("Yogurt", 2));
        rig.Money = 1e4;
        // The price is read before the upgrade, because afterwards the same call would give the
        // price of the next level.
        var price = rig.Game.CalcShopUpgradePrice(0, 0, 1);
        var stores = Show();
        rig.App.Run(0.5);

        Click(stores[0], nameof(StoreContext.OpenShopPopup));
        Assert.True(rig.App.Main.PopupManager.IsTopPopup(GamePopups.Store));
        Assert.True(rig.App.IsActive("Pages/ProductsPage"));

        rig.App.Click("StoreTabStore");
        rig.App.Click("UpgradeStore");
        Assert.Equal((2, 1e4 - price), (rig.MainStreet.Stores[0].Level, rig.Money));
        Assert.Equal(2.0, stores[0].Level);

        rig.App.Click("Header/Close");
        Assert.False(rig.App.Main.PopupManager.IsTopPopup(GamePopups.Store));
        // The popup was closed on its store page, yet the store is back on its product page for
        // the next opening.
        Assert.True(stores[0].ProductPageOpen);
        Assert.Empty(rig.App.Log.Errors);
    }

    /// <summary>A level adds a quarter of the first level's multiplier, so the share that the next one adds shrinks as the store grows.</summary>
    [Theory]
    [InlineData(1, "x1", "x1.25")]
    [InlineData(3, "x1.5", "x1.75")]
    [InlineData(7, "x2.5", "x2.75")]
    public void The_store_page_promises_the_multiplier_and_the_income_that_the_upgrade_then_earns(int level, string now, string next)
    {
        // The multiplier is 1 + (level - 1) × 0.25: level 3 gives 1.5 and promises 1.75, level 7
        // gives 2.5 and promises 2.75. The rig has one store with one product, so that a single
        // sale later measures the whole income.
        rig.Built(level, ("Apple", 10));
        (rig.Customers, rig.Money) = (300, rig.Game.CalcShopUpgradePrice(0, 0, 1));
        var stores = Show();
        NextSale();
        Click(stores[0], nameof(StoreContext.OpenShopPopup));
        rig.App.Click("StoreTabStore");
        rig.App.Step();
        Assert.Equal((now, next), Change("StoreUpgradeMultiplier"));
        var promised = Change("StoreUpgradeIncome").Next;

        rig.App.Click("UpgradeStore");

        Assert.Equal(level + 1, rig.MainStreet.Stores[0].Level);
        // What stood as the next income before the upgrade must now stand as the present one,
        // letter for letter.
        Assert.Equal(promised, Change("StoreUpgradeIncome").Now);
        // A sale brings the money of one cycle, so dividing by the cycle time gives the income per
        // second. The promised text is a shortened number, hence the half per cent allowed on
        // either side.
        var earned = NextSale() / Definitions.PRODUCT_VALUES["Apple"].CycleTime;
        Assert.InRange(earned / ShortNumberText.AmountIn(promised), 0.995, 1.005);
    }

    [Fact]
    public void The_upgrade_on_the_store_s_sign_buys_one_level_from_the_street_and_hides_when_the_next_is_too_dear()
    {
        rig.Built(1, ("Apple", 5), ("Yogurt", 2));
        // After one level 10 are left, which is too little for another, so the hint must
        // disappear.
        rig.Money = rig.Game.CalcShopUpgradePrice(0, 0, 1) + 10;
        var stores = Show();
        rig.App.Run(0.5);

        Click(stores[0], "UpgradeHint");
        rig.App.Step(2);

        Assert.Equal((2, 10.0), (rig.MainStreet.Stores[0].Level, rig.Money));
        // The click on the sign must buy without also opening the store beneath it.
        Assert.False(rig.App.Main.PopupManager.IsTopPopup(GamePopups.Store));
        Assert.False(StoreStage.PartOf(rig.App, stores[0], "UpgradeHint").ActiveInHierarchy);
    }

    [Fact]
    public void The_product_list_keeps_where_the_player_scrolled_it_but_not_its_settling_in_the_first_half_second()
    {
        rig.Built(3, ("Apple", 5), ("Yogurt", 2));
        rig.Customers = 800;
        var stores = Show();
        Click(stores[0], nameof(StoreContext.OpenShopPopup));
        var opened = stores[0].ScrollBarPosition;

        // The same drag is made twice, so only the time since opening can explain why this one is
        // not remembered and the later one is.
        rig.App.Drag("Pages/ProductsPage", new Vector2(0, -200));
        Assert.Equal(opened, stores[0].ScrollBarPosition);

        rig.App.Run(0.5);
        rig.App.Drag("Pages/ProductsPage", new Vector2(0, -200));
        Assert.NotEqual(opened, stores[0].ScrollBarPosition);
    }

    [Fact]
    public void The_product_list_opens_on_a_whole_card_under_the_store_s_header_and_then_scrolls_freely()
    {
        rig.Built(3, ("Apple", 5), ("Yogurt", 2));
        rig.Customers = 800;
        var stores = Show();
        Click(stores[0], nameof(StoreContext.OpenShopPopup));
        // The second lets the list settle and takes it past the first half second, in which its
        // position is not stored.
        rig.App.Run(1);
        Assert.InRange(stores[0].ScrollBarPosition, 0.01, 0.99);

        var scroll = rig.App.Find("Pages/ProductsPage").GetComponent<ScrollView>()!;
        var top = scroll.Content!.Parent!.WorldRect.Top;
        var cards = scroll.Content.ViewObject.Children[0].Children.Select(card => card.RectTransform.WorldRect).ToList();
        // With three cards or fewer the list would not open partly scrolled, and the next check
        // would say little.
        Assert.True(cards.Count > 3);
        // Y is the lower edge. A card fails only if it reaches more than half a unit to both sides
        // of the header's edge: with the edge at 800, a card from 790 to 900 is cut, while one
        // from 799.8 to 900 counts as whole.
        Assert.DoesNotContain(cards, card => card.Y < top - 0.5f && card.Top > top + 0.5f);

        rig.App.Drag("Pages/ProductsPage", new Vector2(0, 60));
        rig.App.Run(1);
        // The upper limit lies below the 0.9 at which a long list first opens, so the drag must
        // really have moved it, and it must not snap back to a whole card.
        Assert.InRange(stores[0].ScrollBarPosition, 0.01, 0.85);
        Assert.Equal(stores[0].ScrollBarPosition, scroll.NormalizedPosition, 4);
    }

    [Fact]
    public void While_one_store_s_popup_is_open_the_others_keep_only_their_customer_figures_up_to_date()
    {
        rig.Built(1, ("Apple", 1));
        rig.Built(1, ("Comic", 1));
        (rig.Customers, rig.Money) = (400, 0);
        var stores = Show();
        Click(stores[0], nameof(StoreContext.OpenShopPopup));
        // With no money the upgrade is refused from the start. The money set below is enough for
        // it, so a value that stays false shows that this store's full update is paused.
        var other = stores[1];
        Assert.False(other.CanUpgrade);

        (other.totalProductLevels, rig.Money) = (30, rig.Game.CalcShopUpgradePrice(0, 1, 1));
        rig.App.Step(2);
        Assert.True(rig.App.Main.PopupManager.IsTopPopup(GamePopups.Store));
        // The 30 product levels written straight into the store must draw 6 figures; its one real
        // level would draw 2.
        Assert.Equal(6, other.DisplayedCustomerCount);
        Assert.False(other.CanUpgrade);

        rig.App.Click("Header/Close");
        rig.App.Step(2);
        // The money was there all along; closing the popup lets the store's full update run again
        // and notice it.
        Assert.True(other.CanUpgrade);
    }

    [Fact]
    public void The_page_tabs_stand_on_the_bottom_of_the_screen_in_the_bottom_bar_s_place_and_take_it_back_on_closing()
    {
        rig.Built(1, ("Apple", 1));
        var stores = Show();
        Click(stores[0], nameof(StoreContext.OpenShopPopup));
        rig.App.Run(1);

        var (tabs, screen) = (rig.App.Find("PageTabs").RectTransform.WorldRect, rig.App.Find("GameScreen").RectTransform.WorldRect);
        // Both rectangles are in world units and Y is their lower edge, so equal values mean that
        // the tabs touch the bottom of the screen.
        Assert.Equal(screen.Y, tabs.Y, 0.5f);
        Assert.False(rig.App.IsActive("BarsFrame/Bottom"));

        rig.App.Click("Header/Close");
        rig.App.Run(1);
        Assert.True(rig.App.IsActive("BarsFrame/Bottom"));
    }

    [Fact]
    public void Passers_by_cross_the_counter_scene_while_the_store_is_open()
    {
        rig.Built(1, ("Apple", 1));
        var stores = Show();
        Click(stores[0], nameof(StoreContext.OpenShopPopup));
        rig.App.Run(6);

        // Walkers that are switched off are left out, since their presence in the scene does not
        // show that anyone is passing.
        var crossers = rig.App.Find("CounterScene").GetComponentsInChildren<MovementStoreCustomer>().Where(walker => walker.ViewObject.ActiveInHierarchy).ToList();
        Assert.NotEmpty(crossers);
    }

    /// <summary>Scrolls the street to the store, as the player would, and clicks the part of its view.</summary>
    private void Click(StoreContext store, string part)
    {
        // A click lands on a point of the screen, so the store has to be scrolled into view first.
        StoreStage.ScrollTo(rig.App, store);
        rig.App.Click(StoreStage.PartOf(rig.App, store, part));
    }

    /// <summary>The value now and the value after the upgrade, on that line of the store page.</summary>
    private (string Now, string Next) Change(string line)
    {
        // The numbers are found by their order: the first label of the line is skipped, the second
        // is the present value and the third the next. A label added before them would shift both.
        var numbers = rig.App.Find(line).GetComponentsInChildren<Label>();
        return (numbers[1].Text, numbers[2].Text);
    }

    /// <summary>The money that the next rise of the player's money brings: one sale, while the street has one product.</summary>
    private double NextSale()
    {
        // Waits until the money exceeds this starting amount, so nothing may be spent meanwhile,
        // or the result would be too small.
        var before = rig.Money;
        rig.App.RunUntil(() => rig.Money > before, description: "a sale");
        return rig.Money - before;
    }

    /// <summary>The player has seen the build reward; its popup closes.</summary>
    private void TakeReward()
    {
        // Fails at once when no reward is on top, so call it only right after a build. The step at
        // the end lets the screen react to the closing.
        Assert.True(rig.App.Main.PopupManager.IsTopPopup(GamePopups.GenericReward));
        rig.App.Main.PopupManager.ClosePopup(GamePopups.GenericReward);
        rig.App.Step();
    }

    private void ClickTwiceInOneFrame(ViewObject button)
    {
        // The input is fed directly, because both presses and releases have to be waiting before
        // the single step handles them as one frame.
        var input = rig.App.App.Input;
        input.MovePointer(rig.App.PointOn(button.Path));
        for (var i = 0; i < 2; i++)
        {
            input.PressPointer(PointerButton.Primary);
            input.ReleasePointer(PointerButton.Primary);
        }
        rig.App.Step();
    }

    private Collection<StoreContext> Show() => rig.Show().Stores;

    /// <summary>
    /// Takes the first visible part of that name and skips hidden ones; it throws when none is
    /// visible, so the panel has to be open.
    /// </summary>
    private ViewObject InPanel(string part) => rig.App.Find("UnlockShopPanel").SelfAndDescendants().First(view => view.Name == part && view.ActiveInHierarchy);

    public void Dispose() => rig.Dispose();
}
