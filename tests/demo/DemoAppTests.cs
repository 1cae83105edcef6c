using Vorl.Demo;

namespace Zumbra.Tests;

public class DemoAppTests
{
    [Fact]
    public void TheDemoStandsApartFromTheGame()
    {
        var references = typeof(DemoApp).Assembly.GetReferencedAssemblies().Select(name => name.Name);

        Assert.DoesNotContain(typeof(ZumbraApp).Assembly.GetName().Name, references);
        Assert.NotEqual(ZumbraApp.Name, DemoApp.Name);
        Assert.DoesNotContain(typeof(ZumbraApp).Assembly, DemoApp.Define().Content);
    }

    [Fact]
    public void TheDemoKeepsItsGameAcrossAStart()
    {
        using var app = DemoTestApp.Start();
        app.Click("DemoUpgrade");
        app.Click("DemoBuy");
        app.Step(2);

        app.Restart(after: TimeSpan.FromSeconds(30));
        var demo = (DemoGame)((VorlDemo)app.Main).Game;
        Assert.Equal(1, demo.SaveData.UpgradeLevel![0]);
        Assert.InRange(demo.SaveData.Money, 90 + 29, 90 + 31);
        Assert.Equal(1, app.Data.GetItemAmount("MoneyBoost"));
    }

    [Fact]
    public void ASaveWithMoneyBelowZeroIsPassedOverForTheOneBefore()
    {
        using var app = DemoTestApp.Start();
        app.Click("DemoUpgrade");
        app.Step(2);
        app.Data.SyncLocalSave();
        app.Save.Money = -50;
        app.Data.SyncLocalSave();

        app.Kill();
        app.Restart();
        Assert.Equal((1, true), (app.Save.UpgradeLevel![0], app.Save.Money >= 90));
        Assert.Contains(app.Log.Warnings, line => line.Contains("the game.Money is -50"));
    }
}
