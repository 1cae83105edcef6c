using Vorl.Demo;
using Zumbra.Tools;

namespace Zumbra.Tests;

public class DemoScreenTests
{
    [Fact]
    public void AnUpgradeIsOfferedOnlyForWhatTheMoneyPays()
    {
        using var app = DemoTestApp.Start();
        app.Click("DemoUpgrade");
        app.Step(2);

        Assert.Equal(90, app.Save.Money);
        Assert.Equal(1, app.Save.UpgradeLevel![0]);
        Assert.Equal("+1 => 1", app.Context.Factories[0].ClickText);
        Assert.Equal(11, app.Context.Factories[0].UpgradePrice);
        Assert.False(app.Context.Factories[1].CanUpgrade);

        app.Click("DemoTimeWarp");
        app.Step(2);
        Assert.InRange(app.Save.Money, 90 + 3599, 90 + 3601);
        Assert.True(app.Context.Factories[2].CanUpgrade);
        Assert.False(app.Context.Factories[3].CanUpgrade);
    }

    [Fact]
    public void ItemsAreBoughtWithPremiumAndUsedForTheirEffect()
    {
        using var app = DemoTestApp.Start();
        var boost = app.Context.PremiumItems[0];
        app.Click("DemoBuy");
        app.Step(2);
        Assert.Equal((60 - 10, 1), (app.Premium, boost.ItemCount));

        app.Click("DemoUse");
        app.Step(2);
        Assert.Equal(0, boost.ItemCount);
        Assert.InRange(app.Data.GetItemAmount("MoneyBoostEffect"), 898, 900);
        Assert.Equal("15min", app.Context.BoostRemaining);

        // A use with none held buys one on the way.
        app.Click("DemoUse");
        app.Step(2);
        Assert.Equal(40, app.Premium);
        Assert.InRange(app.Data.GetItemAmount("MoneyBoostEffect"), 1797, 1800);
    }

    [Fact]
    public void WithoutPremiumForThreeNothingIsBoughtOrUsed()
    {
        using var app = DemoTestApp.Start(DemoTestApp.WithDefinitions("""{ "Premium": { "Cost": { "StartAmount": 45 } } }"""));
        var bigBoost = app.Context.PremiumItems[1];
        Assert.True(bigBoost.EnoughPremium);

        bigBoost.OnBuyItemX3();
        bigBoost.OnUseItemX3();
        app.Step(2);
        Assert.Equal((45, 0, 0), (app.Premium, bigBoost.ItemCount, app.Data.GetItemAmount("MoneyBoostEffect2")));

        bigBoost.OnBuyItem();
        app.Step(2);
        Assert.False(bigBoost.EnoughPremium);
        bigBoost.OnBuyItem();
        app.Step(2);
        Assert.Equal((15, 1), (app.Premium, bigBoost.ItemCount));
        Assert.Contains(app.Log.Entries, line => line.Message == "Open IAP Shop");
    }

    [Fact]
    public void TheMysteryBoxRollsItsPrizesAndIsNotUsedThreeAtATime()
    {
        using var app = DemoTestApp.Start();
        var box = app.Context.PremiumItems[4];
        Assert.True(box.HasRandomResults);
        box.OnUseItemX3();
        app.Step(2);
        Assert.Equal((60, 0), (app.Premium, box.ItemCount));

        box.OnUseItem();
        app.RunUntil(() => app.Log.Entries.Any(line => line.Message.StartsWith("RandomLoot rolled", StringComparison.Ordinal)), description: "the roll");
        Assert.Equal(2, app.Log.Entries.Count(line => line.Message.StartsWith("RandomLoot rolled", StringComparison.Ordinal)));
    }

    [Fact]
    public void LevelRewardsAreCollectedFromTheLowestHeld()
    {
        using var app = DemoTestApp.Start(DemoTestApp.WithDefinitions("""
            {
              "RewardLevel1": { "Results": [{ "Type": "Premium", "Amount": 10 }] },
              "RewardLevel3": { "Results": [{ "Type": "Premium", "Amount": 30 }] },
              "RewardLevel5": { "Results": [{ "Type": "Premium", "Amount": 50 }] }
            }
            """));
        Assert.Equal(2, app.Context.NextLevelUnlock);

        app.ClickInView("DemoCollect");
        Assert.Equal((4, 80), (app.Context.NextLevelUnlock, app.Premium));
        app.Click("DemoCollect");
        app.Step(2);
        Assert.Equal((-1, 120), (app.Context.NextLevelUnlock, app.Premium));
        Assert.True(app.IsActive("EmptyState"));

        app.Context.OnProgressLevel();
        Assert.Equal(120, app.Premium);
    }

    [Fact]
    public void AWatchedVideoTurnsAFreeBoostIntoBoostTime()
    {
        using var app = DemoTestApp.Start();
        app.ClickInView("DemoWatchVideo");
        app.WatchVideo();

        Assert.Equal(2, app.Context.FreeBoosts);
        Assert.InRange(app.Data.GetItemAmount("MoneyBoostEffect"), 295, 300);
        Assert.Equal(1, app.Data.GetItemAmount("AdsViewed"));
        Assert.Equal("Next in 10min", app.Context.NextFreeBoost);
        Assert.Contains(app.Log.Entries, line => line.Message == "VideoBoost OnAfterVideo True");
    }

    [Fact]
    public void ABoughtProductGrantsItsGemsAndACancelledOneNothing()
    {
        using var app = DemoTestApp.Start();
        app.RunUntil(app.Main.PlatformManager.GetPurchaseProviderInitialized);
        Assert.StartsWith("$0", app.Context.Tier1Price);

        app.ClickInView("OnIAPTier1");
        app.Click("PurchaseSheetCancel");
        app.Run(2);
        Assert.Equal(60, app.Premium);

        app.Click("OnIAPTier1");
        app.Step(2);
        app.Click("PurchaseSheetBuy");
        app.RunUntil(() => app.Premium == 160, limit: 20, description: "the gems");
        Assert.Contains(app.Log.Entries, line => line.Message.StartsWith("onAfterPurchase False, False", StringComparison.Ordinal));
        app.RunUntil(() => app.Log.Entries.Any(line => line.Message.StartsWith("onAfterPurchase True, True, STANDIN.", StringComparison.Ordinal)),
            limit: 20, description: "the purchase's end");
    }

    [Fact]
    public void FailingSavesAreToldAndAProductIsNotOfferedForSaleMeanwhile()
    {
        using var app = DemoTestApp.Start();
        app.RunUntil(() => app.Main.PlatformManager.GetPurchaseProviderInitialized() && app.Data.ReadyForSave);
        ((MemoryFolder)app.Device.Files).Fill();
        app.Run(65, frameSeconds: 0.25);
        Assert.True(app.Shows("SAVE_FAILED_Header"));
        app.Click("Info/Dialog/Paper/Buttons/Ok");

        app.ClickInView("OnIAPTier1");

        Assert.True(app.Shows("IAP_SAVE_FAILED_Header"));
        Assert.False(app.IsActive("PurchaseSheet"));
        Assert.Equal(60, app.Premium);
        Assert.Contains(app.Log.Entries, line => line.Message == "onAfterPurchase False, False, ");
    }

    [Theory]
    [InlineData(true, "CloudSaveDoneTitle", "Saved to cloud!")]
    [InlineData(false, "CloudSaveCloudFailed", "Cloud save failed!")]
    public void ACloudSaveSaysHowItEndedAndEnds(bool online, string shown, string logged)
    {
        using var app = DemoTestApp.Start();
        if (!online) app.Device.WebHandler = ScriptedWebHandler.NoNetwork();
        app.Click("DemoSaveMenu");
        app.Run(0.5);
        app.Click("DemoSaveToCloud");
        Assert.True(app.Context.SaveInProgress);
        app.RunUntil(() => app.IsActive(SharedPopups.CloudSaveResult), limit: 60, description: "the result");

        Assert.False(app.Context.SaveInProgress);
        Assert.True(app.Shows(shown));
        Assert.Contains(app.Log.Entries, line => line.Message == logged);
    }

    [Fact]
    public void AResetStartsTheFactoriesAgainAndKeepsTheItems()
    {
        using var app = DemoTestApp.Start();
        app.Click("DemoUpgrade");
        app.Click("DemoBuy");
        app.Click("DemoTimeWarp");
        app.Step(2);

        app.Click("DemoSaveMenu");
        Assert.True(app.Context.ShowUIBlocker);
        app.Click("DemoReset");
        app.Click("DemoSavePopup/Paper/Close");
        app.Step(2);

        Assert.False(app.Context.ShowUIBlocker);
        Assert.InRange(app.Save.Money, 100, 101);
        Assert.Equal(new int[5], app.Save.UpgradeLevel);
        Assert.Equal((50, 1), (app.Premium, app.Context.PremiumItems[0].ItemCount));
        Assert.Equal(10, app.Context.Factories[0].UpgradePrice);
        Assert.Equal("", app.Context.Factories[0].ClickText);
    }

    [Fact]
    public void ThePrivacyTextOpensAndCloses()
    {
        using var app = DemoTestApp.Start();
        app.Click("DemoPrivacy");
        app.Step(2);
        Assert.True(app.IsActive("PrivacyText"));
        Assert.StartsWith(Loca.Text("PrivacyPreamble"), app.Context.PrivacyPolicy);
        Assert.Equal(41, VorlDemoContext.PRIVACY_PARTS.Count);

        app.Click("DemoPrivacyPage/Row/Ok");
        app.Step(2);
        Assert.False(app.IsActive("PrivacyText"));
    }
}
