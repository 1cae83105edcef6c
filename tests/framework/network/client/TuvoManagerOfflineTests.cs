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
}
