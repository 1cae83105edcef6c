/*
 * Plays warps and boosts from the inventory by clicks and checks which street receives them. The
 * tests read balances and item counts, press a row, then compare. With the event joined, a press
 * leads to a choice that UseItemMainStreet or UseItemEventStreet answers; without it, the item
 * works at once. The two-street tests share OnBothStreets, which also checks that both streets
 * earn.
 */
using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>Boosts, time warps and packs used from the inventory layer by clicks, on the main street and on the event street.</summary>
public sealed class InventoryFlowTests
{
    private const string EventCurrency = "EventCurrency";

    [Fact]
    public void A_time_warp_earns_an_hour_on_the_street_chosen_and_nothing_on_the_other()
    {
        using var app = OnBothStreets();
        var (main, fair) = (app.Root.Streets[0], app.Root.Streets[1]);
        var warps = app.Data.GetItemAmount("Timewarp1h");

        // Read right before the press, because both streets go on earning with each frame run.
        var (money, coins) = (app.Held("Money"), app.Held(EventCurrency));
        app.Press(app.Inventory.Warp("Timewarp1h"));
        app.Click("UseItemMainStreet");
        // An hour is 3600 seconds: at 10 per second, 28,800 to 43,200 passes.
        Assert.InRange(app.Held("Money") - money, 0.8 * main.IncomePerSecond * 3600, 1.2 * main.IncomePerSecond * 3600);
        // The other street may gain five seconds of its ordinary income for the frames run by the
        // clicks, far below a warp's hour.
        Assert.InRange(app.Held(EventCurrency) - coins, 0, 5 * fair.IncomePerSecond);
        Assert.Equal(warps - 1, app.Data.GetItemAmount("Timewarp1h"));
        // Runs at least half a second, so the balances are read anew after it.
        app.DismissAwards();

        (money, coins) = (app.Held("Money"), app.Held(EventCurrency));
        app.Press(app.Inventory.Warp("Timewarp1h"));
        app.Click("UseItemEventStreet");
        Assert.InRange(app.Held(EventCurrency) - coins, 0.8 * fair.IncomePerSecond * 3600, 1.2 * fair.IncomePerSecond * 3600);
        Assert.InRange(app.Held("Money") - money, 0, 5 * main.IncomePerSecond);
        Assert.Equal(warps - 2, app.Data.GetItemAmount("Timewarp1h"));
        Assert.False(app.Main.PopupManager.IsOpen(GamePopups.OfflineProgress));
    }

    [Fact]
    public void A_boost_runs_on_the_street_chosen_and_the_event_s_one_is_bought_with_the_boost_held()
    {
        using var app = OnBothStreets();
        var bonuses = app.Game.BonusManager;
        var boosts = app.Data.GetItemAmount("MoneyBoost1h");

        app.Press(app.Inventory.Boost("MoneyBoost1h"));
        app.Click("UseItemMainStreet");
        Assert.Equal((2.0, 1.0), (bonuses.GetBonusMultiplier(KobalBonusType.Boost, "Money"), bonuses.GetBonusMultiplier(KobalBonusType.EventBoost, EventCurrency)));

        app.Press(app.Inventory.Boost("MoneyBoost1h"));
        app.Click("UseItemEventStreet");
        Assert.Equal(2.0, bonuses.GetBonusMultiplier(KobalBonusType.EventBoost, EventCurrency));
        // The effect's amount is its seconds left. Had the second boost gone to the main street
        // too, this would be near 7200.
        Assert.InRange(app.Data.GetItemAmount("MoneyBoostEffect"), 3590, 3600);
        Assert.InRange(app.Data.GetItemAmount("EventCurrencyBoostEffect"), 3590, 3600);
        Assert.Equal(boosts - 2, app.Data.GetItemAmount("MoneyBoost1h"));
    }

    [Fact]
    public void While_the_player_has_not_joined_the_running_event_items_work_on_the_main_street_without_asking()
    {
        using var app = TestApp.Start(ItemGifts.Setup());
        app.ContinueOnStreet(stores: 3, customers: 650, money: 40_000);
        app.UnwrapGift();
        app.Run(8);
        app.OpenInventory();
        // Without a running event the test would pass for the wrong reason.
        Assert.True(app.Game.EventManager is { IsRunning: true, IsJoined: false });
        var warp = app.Inventory.Warp("Timewarp1h");
        Assert.DoesNotContain("<br>", warp.Header);

        // The income per second read here also measures the second warp below.
        var (money, warps, perSecond) = (app.Held("Money"), app.Data.GetItemAmount("Timewarp1h"), app.Root.Streets[0].IncomePerSecond);
        app.Press(warp);
        Assert.False(app.Main.PopupManager.IsOpen(ItemPopups.UseItem));
        Assert.Equal(warps - 1, app.Data.GetItemAmount("Timewarp1h"));
        Assert.True(app.Held("Money") - money > 0.8 * perSecond * 3600);
        app.DismissAwards();

        app.Press(app.Inventory.Boost("MoneyBoost1h"));
        Assert.False(app.Main.PopupManager.IsOpen(ItemPopups.UseItem));
        Assert.Equal((2.0, 0), (app.Game.BonusManager.GetBonusMultiplier(KobalBonusType.Boost, "Money"), app.Data.GetItemAmount("EventCurrencyBoostEffect")));

        // Even asked for the event street, a warp goes to the street the player plays.
        money = app.Held("Money");
        // Calls the confirmation directly, as no choice is offered here; true asks for the event
        // street.
        app.Inventory.Warp("Timewarp1h").onUseConfirmed(true);
        Assert.True(app.Held("Money") - money > 0.8 * perSecond * 3600);
    }

    /// <summary>The main street with three stores, the running event joined, a gift of items unwrapped and the inventory open.</summary>
    private static TestApp OnBothStreets()
    {
        var app = TestApp.Start(ItemGifts.Setup());
        app.ContinueOnStreet(stores: 3, customers: 650, money: 40_000);
        // Builds stores on the last street of the save, which the check below expects to be the
        // event's.
        app.JoinRunningEvent();
        app.UnwrapGift();
        app.Run(8);
        app.OpenInventory();
        // Callers rely on this order of streets. With an income of zero their ranges would shrink
        // to 0 to 0 and prove nothing about the warp.
        Assert.True(app.Root.Streets is [{ IncomePerSecond: > 0 }, { IsEventStreet: true, IncomePerSecond: > 0 }]);
        return app;
    }
}
