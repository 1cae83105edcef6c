using Zumbra.Tools;

namespace Zumbra.Tests;

public sealed class OfflinePopupTests
{
    private static readonly TimeSpan EightHours = TimeSpan.FromHours(8);

    [Fact]
    public void Eight_hours_away_are_paid_once_by_the_popup_that_waits_for_them()
    {
        using var app = StartSelling();
        app.Restart(after: EightHours);
        var popups = app.Main.PopupManager;
        Assert.True(popups.IsTopPopup(GamePopups.OfflineProgress));

        var before = app.Save.Currencies["Money"];
        var earned = app.Root.Popups!.Offline!.Income.Single(row => row.Name == "Money").Amount;
        Assert.True(earned > 0);
        app.Run(1);
        Assert.Equal(before, app.Save.Currencies["Money"], precision: 6);

        app.Click("OfflineCollect");
        app.Run(1);
        Assert.InRange(app.Save.Currencies["Money"] - before, earned, earned * 1.01);
        Assert.Null(app.Game.OfflineIncome);
        Assert.False(app.IsActive("OfflineProgressView"));

        app.Restart(after: TimeSpan.FromMinutes(1));
        Assert.False(app.IsActive("OfflineProgressView"));
        Assert.True(app.Save.Currencies["Money"] - before >= earned);
    }

    [Fact]
    public void The_income_reads_as_the_top_bar_writes_money_once_it_has_counted_up()
    {
        using var app = StartSelling();
        app.Restart(after: EightHours);
        var income = app.Root.Popups!.Offline!.Income.Single(row => row.Name == "Money");
        Assert.True(income.Amount >= 1000);

        // The time away goes on growing while the popup is open, so the text is met as it catches up.
        var popup = app.Find("OfflineProgressView");
        app.RunUntil(() => popup.GetComponentsInChildren<Label>().Any(label => label.Text == CalcUtils.FormatNumber(Math.Round(income.Amount, 2), isMoney: true)), limit: 5);
    }

    [Fact]
    public void The_popup_stands_over_dialogs_but_waits_under_a_question_until_it_is_answered()
    {
        using var app = StartSelling();
        app.Restart(after: EightHours);
        var popups = app.Main.PopupManager;

        popups.OpenPopup(GamePopups.IncomeOverview, new MultiplierOverviewContext(app.Root));
        app.Step(2);
        Assert.True(popups.IsTopPopup(GamePopups.OfflineProgress));

        popups.OpenPopup(SharedPopups.GenericConfirm, new GenericConfirmPopupContext(popups, "HardResetTitle", "HardResetText", null));
        app.Run(1);
        Assert.True(popups.IsTopPopup(SharedPopups.GenericConfirm));

        app.Click("No");
        app.Step(2);
        Assert.True(popups.IsTopPopup(GamePopups.OfflineProgress));
    }

    [Fact]
    public void Time_away_from_a_street_that_earns_nothing_opens_no_popup_and_leaves_the_game_free_to_save()
    {
        using var app = TestApp.Start();
        app.ContinueOnStreet(stores: 0, customers: 50, money: 100);
        app.Restart(after: EightHours);

        Assert.True(app.Main.PopupManager.IsStackEmpty());
        Assert.Null(app.Game.OfflineIncome);
        Assert.True(app.Loader.IsReadyForSave);
    }

#if DEBUG
    [Fact]
    public void In_a_debug_build_the_T_key_warps_an_hour_ahead_and_the_popup_pays_it()
    {
        using var app = StartSelling();
        app.Press(Key.T);
        Assert.True(app.Main.PopupManager.IsTopPopup(GamePopups.OfflineProgress));
        Assert.Equal(GameContext.TimeWarpSeconds, app.Game.OfflineTime, precision: 0);
    }
#endif

    /// <summary>A street whose first store has been selling for a while.</summary>
    private static TestApp StartSelling()
    {
        var app = TestApp.Start();
        app.ContinueOnStreet(stores: 1, customers: 1000, money: 500);
        app.Run(10);
        Assert.True(app.Root.ActiveStreet!.IncomePerSecond > 0);
        return app;
    }
}
