namespace Vorl.Demo;

// The buttons of the demo screen.
public sealed partial class VorlDemoContext
{
    public void OnSave()
    {
        SaveInProgress = true;
        Data.SaveToCloud(OnSaved);
    }

    public void OnReset() => model.Reset();

    public void OnTimeWarp() => model.Update(TimeWarpSeconds);

    /// <summary>With every reward collected there is no "RewardLevel-1", and the ledger would throw for it: nothing happens.</summary>
    public void OnProgressLevel()
    {
        var reward = RewardLevel + NextLevelUnlock;
        if (Data.ContainsTransactionDefinition(reward)) Data.ExecuteTransaction(reward, buy: false, consume: true, amount: 1);
        FindNextLevelUnlock();
    }

    public void OnVideoBoost()
    {
        if (Data.GetItemAmount(VideoBoost) > 0) Data.StartRewardedVideo(videoReward);
    }

    public void OnSavePopup() => ShowSavePopup = true;

    public void OnPrivacyPolicy() => ShowPrivacyPolicy = true;

    public void OnOptions()
    {
        OnClosePopups();
        PopupManager.OpenPopup(OptionsContext.Options);
    }

    /// <summary>The privacy text stands on the demo's screen, below the options, which make way for it.</summary>
    public void OnOptionsPrivacy()
    {
        Options.OnCloseOptions();
        OnPrivacyPolicy();
    }

    public void OnClosePopups()
    {
        ShowPrivacyPolicy = false;
        ShowSavePopup = false;
    }

    public void OnIAPTier1() => Purchase(TestIAP1);

    public void OnIAPTier2() => Purchase(TestIAP2);

    private static void Purchase(string transactionId)
    {
        Log.Info($"purchaseIAP{transactionId}");
        Platform.Purchase(transactionId, (purchased, validated, orderId) => Log.Info($"onAfterPurchase {purchased}, {validated}, {orderId}"));
    }

    /// <summary>The player is told where the save arrived, as after a save from the options of a game.</summary>
    private void OnSaved(bool localSaved, bool remoteSaved)
    {
        if (remoteSaved) Log.Info("Saved to cloud!");
        else Log.Warning("Cloud save failed!");
        SaveInProgress = false;

        var popups = VorlMain.Instance.PopupManager;
        popups.OpenPopup(SharedPopups.CloudSaveResult, new CloudSaveResultContext(remoteSaved, localSaved, popups));
    }
}
