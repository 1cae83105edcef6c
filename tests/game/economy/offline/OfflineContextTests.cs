/*
 * Checks the view model of the popup that offers the income held back during a long absence. Away
 * runs a long step, so that the game holds income, replaces the amounts with the test's own and
 * builds the context on that game. The tests then either update the context and read its rows, or
 * collect through it and look at the save, the held income and the popup.
 */
using Zumbra.Tools;

namespace Zumbra.Tests;

public sealed class OfflineContextTests
{
    [Fact]
    public void Only_the_currencies_that_earned_get_a_row_once_and_doubled_and_the_time_away_follows_the_held_income()
    {
        using var app = TestApp.Start();
        var offline = Away(app, ("Money", 1200), ("EventCurrency", 0));

        // The rows and the time are read after this update, which takes them from the game's held
        // income.
        offline.Update(0.1f);

        Assert.Equal([("Money", 1200.0, "UI-ResourceMoney")], offline.Income.Select(Row));
        Assert.Equal([("Money", 2400.0, "UI-ResourceMoney")], offline.DoubleIncome.Select(Row));
        Assert.Equal("3min20s", offline.ElapsedTime);

        var row = offline.Income[0];
        // As income is already held, these 100 s add to the 200 s: 300 s read as 5min. The step
        // also changes the held money, so the amount is set afterwards.
        app.Game.Update(100);
        app.Game.OfflineIncome!["Money"] = 1500;
        offline.Update(0.1f);
        Assert.Equal(("5min", 1500.0), (offline.ElapsedTime, offline.Income[0].Amount));
        // The row stays the same object and only its amount changes, so whatever is bound to it
        // keeps its source.
        Assert.Same(row, offline.Income[0]);
    }

    [Theory]
    [InlineData(false, 1200)]
    [InlineData(true, 2400)]
    public void Collecting_pays_the_income_once_or_after_a_watched_video_twice_and_closes_the_popup(bool video, double paid)
    {
        using var app = TestApp.Start();
        var offline = Away(app, ("Money", 1200));
        var money = app.Save.Currencies["Money"];
        app.Main.PopupManager.OpenPopup(GamePopups.OfflineProgress);

        // The argument tells whether the video was watched to its end; true pays the 1200 twice.
        if (video) offline.OnAfterVideo(true);
        else offline.OnNormalIncome();

        Assert.Equal(money + paid, app.Save.Currencies["Money"]);
        Assert.Null(app.Game.OfflineIncome);
        Assert.False(app.Main.PopupManager.IsOpen(GamePopups.OfflineProgress));
    }

    [Fact]
    public void A_video_that_is_cut_short_changes_nothing_and_the_popup_waits()
    {
        using var app = TestApp.Start();
        var offline = Away(app, ("Money", 1200));
        var money = app.Save.Currencies["Money"];
        app.Main.PopupManager.OpenPopup(GamePopups.OfflineProgress);

        offline.OnAfterVideo(false);

        Assert.Equal(money, app.Save.Currencies["Money"]);
        // The income is still held and the popup open, so the player can still collect.
        Assert.NotNull(app.Game.OfflineIncome);
        Assert.True(app.Main.PopupManager.IsOpen(GamePopups.OfflineProgress));
    }

    /// <summary>A long step holds the income back, which the test then sets as it likes.</summary>
    private static OfflineContext Away(TestApp app, params (string Currency, double Amount)[] income)
    {
        // OfflineIncome is null until a step is long enough to be held back, and 200 s is. The
        // dictionary is the game's own, so refilling it changes what a later collection pays.
        app.Game.Update(200);
        var held = app.Game.OfflineIncome!;
        held.Clear();
        foreach (var (currency, amount) in income) held[currency] = amount;
        return new OfflineContext(app.Game, app.Main.PopupManager, app.Root);
    }

    private static (string?, double, string?) Row(ResourceContext row) => (row.Name, row.Amount, row.Icon);
}
