using Vorl.Demo;

namespace Zumbra.Tests;

public class DemoGameTests
{
    [Theory]
    [InlineData(0, new[] { 10.0, 11, 11, 12, 13, 13 })]
    [InlineData(4, new[] { 50000.0, 54000, 58320, 62986, 68024, 73466 })]
    public void AnUpgradeCostsMoreWithEveryLevel(int factory, double[] prices)
    {
        using var app = DemoTestApp.Start();
        var game = NewGame(app, money: 1e6);
        foreach (var price in prices)
        {
            Assert.Equal(price, game.CalcUpgradePrice(factory));
            var before = game.SaveData.Money;
            game.Upgrade(factory);
            Assert.Equal(before - price, game.SaveData.Money);
        }
    }

    [Fact]
    public void AnUpgradeThatTheMoneyDoesNotPayChangesNothing()
    {
        // Two clicks of one frame both reach the model before the button learns that the first used the money up.
        using var app = DemoTestApp.Start();
        var game = NewGame(app, money: 15);

        Assert.Equal((true, false), (game.Upgrade(0), game.Upgrade(0)));
        Assert.Equal((5, 1), (game.SaveData.Money, game.LevelOf(0)));
    }

    [Theory]
    [InlineData(new[] { 0.4f, 0.4f }, 0, 0.8f)]
    [InlineData(new[] { 0.4f, 0.4f, 0.4f }, 1, 0.2f)]
    [InlineData(new[] { 1.0f }, 0, 1.0f)]
    [InlineData(new[] { 1.0f, 0.1f }, 1, 0.1f)]
    [InlineData(new[] { 3600f }, 3599, 1.0f)]
    public void ACycleIsPaidOnlyOnceItHasFullyPassed(float[] steps, int cyclesPaid, float progress)
    {
        using var app = DemoTestApp.Start();
        var game = NewGame(app, money: 0, levels: [2, 1, 0, 0, 0]);
        foreach (var step in steps) game.Update(step);

        Assert.Equal(cyclesPaid * 6, game.SaveData.Money);
        Assert.Equal(progress, game.Progress, 4);
        Assert.Equal(cyclesPaid > 0 ? 6 : 0, game.MoneyPerCycle);
    }

    [Fact]
    public void HeldMoneyConversionsPayOneCycleLessInEachStep()
    {
        using var app = DemoTestApp.Start(DemoTestApp.WithDefinitions("""
            { "ConversionGift": { "Cost": { "StartAmount": 1 }, "Results": [{ "Type": "MoneyConversionEffect", "Amount": 3 }] } }
            """));
        var game = app.Model;
        game.SaveData.UpgradeLevel = [10, 0, 0, 0, 0];
        game.Update(1.5f);
        app.Data.ExecuteTransaction("ConversionGift", buy: false, consume: true);

        var paid = new List<double>();
        for (var step = 0; step < 4; step++)
        {
            var before = game.SaveData.Money;
            game.Update(0);
            paid.Add(game.SaveData.Money - before);
        }

        Assert.Equal([30, 20, 10, 0], paid);
        Assert.Equal(0, app.Data.GetItemAmount(DemoGame.MoneyConversionEffect));
    }

    [Fact]
    public void ASaveOfAnotherVersionStartsAfresh()
    {
        using var app = DemoTestApp.Start();
        var save = new DemoSave { Money = 5000, UpgradeLevel = [3, 2, 1, 0, 0] };
        var game = new DemoGame();
        game.InitFromSave(save, "0.9.0.1");

        Assert.Equal(100, save.Money);
        Assert.Equal(new int[5], save.UpgradeLevel);
        Assert.Contains(app.Log.Entries, line => line.Message == "New Version! New Game!");
    }

    [Fact]
    public void ASaveWithTheWrongNumberOfLevelsGetsOneForEachFactory()
    {
        using var app = DemoTestApp.Start();
        var save = new DemoSave { Money = 5000, UpgradeLevel = [3, 2] };
        new DemoGame().InitFromSave(save, Constants.Instance.GetFullVersion());

        Assert.Equal(5000, save.Money);
        Assert.Equal(new int[5], save.UpgradeLevel);
    }

    private static DemoGame NewGame(DemoTestApp app, double money, int[]? levels = null)
    {
        app.App.MakeCurrent();
        var game = new DemoGame();
        game.InitFromSave(new DemoSave { Money = money, UpgradeLevel = levels }, Constants.Instance.GetFullVersion());
        return game;
    }
}
