/*
 * Plays the street's popups from end to end: the tests click views by name, run the app until a
 * view appears, and compare the save with what is on screen. Each test starts from OnStreet, which
 * writes a save with built stores and, where asked, customers who are won but not yet taken.
 * Welcoming those customers moves them into the save at once, while the shown count follows over
 * later steps. The offline tests restart the same save eight hours later, and the prestige tests
 * go through the confirming popup.
 */
using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>The street's popups as a player meets them, by clicks in the real game.</summary>
public sealed class StreetFlowTests
{
    [Fact]
    public void Fifty_new_customers_wait_at_the_door_until_the_player_welcomes_them_and_then_count_in()
    {
        using var app = OnStreet(stores: 2, customers: 150, waiting: 50);
        app.RunUntil(() => app.IsActive("NewCustomersView"));
        Assert.True(app.Root.ActiveStreet!.BreakInput);

        app.Click("NewCustomersWelcome");
        Assert.False(app.IsActive("NewCustomersView"));
        // The save holds all 200 as soon as the button is clicked; the count on screen is still
        // climbing and is waited for below.
        Assert.Equal(200, app.Save.Streets[0].Customers);

        app.RunUntil(() => app.Root.ActiveStreet!.CustomerCount == 200);
        Assert.False(app.Root.ActiveStreet!.BreakInput);
    }

    [Fact]
    public void A_notice_over_the_new_customers_and_Esc_closing_everything_do_not_lose_them()
    {
        using var app = OnStreet(stores: 2, customers: 150, waiting: 50);
        app.RunUntil(() => app.IsActive("NewCustomersView"));
        var popups = app.Main.PopupManager;

        // A failed video is reported over whatever is open, which Esc then closes all at once.
        app.Main.ShowInfoPopup(InfoTypes.VIDEO_FAILED, "Sample", "");
        // A step is run so that the notice is on top before Esc is pressed.
        app.Step();
        Assert.False(popups.IsTopPopup(GamePopups.NewCustomers));
        app.Press(Key.Escape);

        // The popup was closed unanswered, so it must be back, and input still blocked, right
        // after the key press.
        Assert.True(app.IsActive("NewCustomersView"));
        Assert.True(app.Root.ActiveStreet!.BreakInput);
        app.Click("NewCustomersWelcome");
        // Three seconds let the count-in finish and would show a popup that came back after the
        // answer.
        app.Run(3);
        Assert.True(popups.IsStackEmpty());
        Assert.Equal((200, 200.0), (app.Save.Streets[0].Customers, app.Root.ActiveStreet!.CustomerCount));
    }

    [Fact]
    public void Eight_hours_away_with_customers_waiting_ask_first_for_the_customers_and_then_pay_the_income()
    {
        using var app = OnStreet(stores: 3, customers: 650, waiting: 50);
        app.Restart(after: TimeSpan.FromHours(8));
        app.RunUntil(() => app.IsActive("NewCustomersView"));

        app.Click("NewCustomersWelcome");
        app.RunUntil(() => app.IsActive("OfflineProgressView"));
        // The expected total is taken before the click, since collecting empties OfflineIncome.
        var money = app.Save.Currencies["Money"] + app.Game.OfflineIncome!["Money"];
        app.Click("OfflineCollect");

        Assert.False(app.IsActive("OfflineProgressView") || app.IsActive("NewCustomersView"));
        Assert.Equal(700, app.Save.Streets[0].Customers);
        // Precision 0 compares the amounts rounded to whole units, which leaves room for small
        // fractions.
        Assert.Equal(money, app.Save.Currencies["Money"], precision: 0);
    }

    [Theory]
    [InlineData("OfflineCollect", 1.0)]
    [InlineData("OfflineCollectDouble", 2.0)]
    public void Eight_hours_away_are_paid_once_or_after_a_video_twice(string button, double times)
    {
        using var app = OnStreet(stores: 3, customers: 650, waiting: 0);
        app.Restart(after: TimeSpan.FromHours(8));
        app.RunUntil(() => app.IsActive("OfflineProgressView"));
        var held = app.Game.OfflineIncome!["Money"];
        var money = app.Save.Currencies["Money"];
        // Makes sure that there is a real sum to pay; with an income near zero the range below
        // would prove little.
        Assert.True(held > 100_000, $"{held}");
        Assert.Equal("8h", app.Root.Popups!.Offline!.ElapsedTime![..2]);

        app.Click(button);
        // The double button pays after the video, so the video has to be watched before anything
        // is checked.
        if (times == 2) app.WatchVideo();

        Assert.False(app.IsActive("OfflineProgressView"));
        Assert.Null(app.Game.OfflineIncome);
        // While the video plays the street goes on earning into the held income: a few seconds of eight hours.
        var paid = app.Save.Currencies["Money"] - money;
        // The upper bound allows a thousandth more, which for an even income over eight hours is
        // about 29 seconds of earning.
        Assert.InRange(paid, times * held, times * held * 1.001);
        app.Run(2);
        Assert.False(app.IsActive("OfflineProgressView"));
    }

    [Fact]
    public void A_prestige_starts_the_street_afresh_with_a_bigger_multiplier()
    {
        using var app = OnStreet(stores: 5, customers: 7_250, waiting: 0, level: 20);
        app.Run(1);
        // Popups may have opened during the first second and would lie over the button; Esc is
        // pressed only when there is one to close.
        if (!app.Main.PopupManager.IsStackEmpty()) app.Press(Key.Escape);
        // The street starts with a multiplier of 1, so the new one is 1 plus the gain. It is
        // worked out for the 7,250 customers held before the prestige, which leaves 50.
        var expected = 1 + app.Game.GetMultiplierForCustomers(7_250);

        app.Click("Prestige");
        Assert.True(app.IsActive("StreetPrestigeView"));
        Assert.Equal($"x{expected:0.00}", app.Root.ActiveStreet!.NextMultiplier);
        app.Click("PrestigeConfirm");

        var street = app.Save.Streets[0];
        Assert.Equal((50, 100.0, expected), (street.Customers, app.Save.Currencies["Money"], street.PrestigeMultiplier));
        Assert.Empty(street.Stores);
        Assert.True(app.Main.PopupManager.IsStackEmpty());
        Assert.Equal(50, app.Root.ActiveStreet!.CustomerCount);
        // No store is built any more, so the row on screen is the one for the next store to build.
        Assert.True(app.IsActive("StoreRow"));
    }

    [Fact]
    public void A_prestige_while_the_newcomers_are_still_counted_in_gives_the_multiplier_that_it_showed()
    {
        using var app = OnStreet(stores: 5, customers: 3_500, waiting: 50, level: 20);
        app.RunUntil(() => app.IsActive("NewCustomersView"));
        app.Click("NewCustomersWelcome");

        // The customers won have earned awards; the back key puts their popups away.
        if (!app.Main.PopupManager.IsStackEmpty()) app.Press(Key.Escape);
        app.Click("Prestige");
        Assert.True(app.IsActive("StreetPrestigeView"));
        // Guards the point of the test: the prestige must be opened while the shown count is still
        // below the 3,550 customers that the street has won.
        Assert.True(app.Root.ActiveStreet!.CustomerCount < 3_550);
        // The text is read before confirming, because the save is then compared with what the
        // player was shown.
        var shown = app.Find("PrestigeAfter").GetComponentsInChildren<Label>().Last().Text;
        app.Click("PrestigeConfirm");

        Assert.Equal("x1.51", shown);
        Assert.Equal(shown, $"x{app.Save.Streets[0].PrestigeMultiplier:0.00}");
    }

    /// <summary>A game past the tutorial whose main street has its first stores selling, and customers won but not yet taken.</summary>
    private static TestApp OnStreet(int stores, double customers, double waiting, int level = 4)
    {
        var app = TestApp.Start();
        app.ContinueWith(save =>
        {
            save.TutorialStep = 1000;
            var street = save.Streets[0];
            // Stores are taken from the front of the unlock list, so the street is built in the
            // order that the game builds it.
            street.Stores = [.. Definitions.STREET_VALUES[street.StreetName].StoreUnlockCosts.Take(stores).Select(cost => Selling(cost.Key, level))];
            (street.Customers, street.TheoreticalCustomers) = (customers, customers + waiting);
        });
        return app;
    }

    /// <summary>
    /// Three products each, at four times the store's level: a store of level 4 sells them at level
    /// 16, one of level 20 at level 80.
    /// </summary>
    private static KobalSave.Store Selling(string name, int level) => SavedStores.Selling(name, level, products: 3, productLevel: level * 4);
}
