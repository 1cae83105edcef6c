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
        Assert.Equal("StarterPack", Assert.Single(network.Campaigns!, campaign => campaign.IsActive()).promoData!.promoName);
    }
}
