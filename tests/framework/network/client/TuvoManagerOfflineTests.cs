/*
 * Checks which campaigns TuvoManagerOffline lists and how it dates them. Each test adds the
 * manager to the main ViewObject before RunToGame and reads Campaigns only afterwards. The device
 * clock drives the dates, so a test moves time by relaunching later or by setting the clock in
 * Prepare.
 */
using System.Globalization;
using Zumbra.Tools;

namespace Zumbra.Tests;

public class TuvoManagerOfflineTests
{
    [Fact]
    public void Its_promotions_count_from_the_first_start()
    {
        using var game = new TinyGame();
        game.Main.ViewObject.Add(new TuvoManagerOffline());
        game.RunToGame();

        game.Relaunch(after: TimeSpan.FromHours(7));
        var network = game.Main.ViewObject.Add(new TuvoManagerOffline());
        game.RunToGame();

        // The relaunch needs a new manager, and this proves that the game took that one. The
        // predicate form of Assert.Single below also requires that no other campaign is active
        // then.
        Assert.Same(network, game.Main.TuvoManager);
        Assert.Equal("StarterBundle", Assert.Single(network.Campaigns!, campaign => campaign.IsActive()).promoData!.promoName);
    }

    [Fact]
    public void Every_promotion_it_lists_is_one_that_the_game_ships()
    {
        using var game = new TinyGame();
        var network = game.Main.ViewObject.Add(new TuvoManagerOffline());
        game.RunToGame();

        var names = network.Campaigns!.Select(campaign => campaign.promoData!.promoName).ToList();
        Assert.Equal(["BeachDays", "IncomePromo", "StarterBundle", "WinterFair"], names.Order());
        Assert.All(names, name => Assert.True(ShippedContent.Defaults.ContainsKey(name!), name));
    }

    /// <summary>A season that is over waits for the next year's; one that is on, or still ahead this year, keeps its date.</summary>
    [Theory]
    [InlineData("2031-03-01", "BeachDays", "2031-07-05")]
    [InlineData("2031-07-06", "BeachDays", "2031-07-05")]
    [InlineData("2031-07-09", "BeachDays", "2032-07-05")]
    [InlineData("2031-12-24", "WinterFair", "2032-12-20")]
    public void Its_seasons_come_back_every_year(string today, string season, string start)
    {
        // The clock is set before the game runs, because the start dates depend on it. At noon on
        // 2031-07-06 BeachDays keeps 2031-07-05; at noon on 2031-07-09 it has moved to 2032-07-05.
        using var game = new TinyGame(new GameSetup { Prepare = app => app.Device.Clock.UtcNow = DateTimeOffset.Parse(today + "T12:00:00Z", CultureInfo.InvariantCulture) });
        var network = game.Main.ViewObject.Add(new TuvoManagerOffline());
        game.RunToGame();

        var campaign = network.Campaigns!.Single(entry => entry.promoData!.promoName == season);
        Assert.Equal(DateTimeOffset.Parse(start + "T00:00:00Z", CultureInfo.InvariantCulture).ToUnixTimeSeconds(), campaign.startTime);
    }
}
