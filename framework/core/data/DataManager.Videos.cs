using System.Globalization;

namespace Vorl;

// Rewarded videos. One that the app's end cuts off counts as watched, and each is rewarded exactly once: the preferences
// name the video from its start until a save holds its reward, and from the reward on also the count of the first such save.
public sealed partial class DataManager
{
    private const string StartedVideoKey = "StartedVideo";
    private const string RewardedInSaveKey = "StartedVideoRewardedInSave";
    private const string AdsViewedItem = "AdsViewed";

    private bool videoInProgress;
    private double? updateTimeAtLoad;

    public List<VideoReward> VideoRewards { get; } = [];

    private static bool IsVideoUnrewarded => Device.Preferences.HasKey(StartedVideoKey) && !Device.Preferences.HasKey(RewardedInSaveKey);

    /// <summary>Before its first step the game has not worked out the time away, which a reward may be about.</summary>
    private bool HasGameStepped => ReadyForSave || CurrentData?.Root?.LastUpdateTime != updateTimeAtLoad;

    /// <summary>Takes the place of a registered reward with the same id.</summary>
    public void RegisterVideoReward(VideoReward reward)
    {
        if (FindVideoReward(reward.RewardId) is { } old)
        {
            Log.Info($"Replacing existing video reward {old.RewardId} with {reward.RewardId}");
            VideoRewards.Remove(old);
        }

        VideoRewards.Add(reward);
    }

    /// <summary>False when the placement has no advert, or another video is showing.</summary>
    public bool StartRewardedVideo(VideoReward reward)
    {
        if (videoInProgress || !platformManager.IsAdAvailableForPlacement(reward.Placement)) return false;

        // After a kill, the reward must find the game that it was offered in.
        if (ReadyForSave) SyncLocalSave();
        Device.Preferences.DeleteKey(RewardedInSaveKey);
        Device.Preferences.SetString(StartedVideoKey, reward.RewardId);
        Device.Preferences.Save();

        videoInProgress = true;
        platformManager.ShowAd(reward.Placement, OnVideoEnded);
        return true;
    }

    /// <summary>Ends the started video. A success is ignored unless a video still waits for its reward.</summary>
    public void ConfirmVideoReward(bool success, VideoReward reward)
    {
        if (!success) FailVideo(reward);
        else if (DataLoaded && IsVideoUnrewarded)
        {
            MarkVideoRewarded();
            ExecuteVideoTransactions(reward);
        }
    }

    private void OnVideoEnded(bool success)
    {
        videoInProgress = false;
        if (!DataLoaded || !IsVideoUnrewarded) return;

        var reward = FindStartedReward();
        if (!success) AbortVideo(reward);
        else if (reward is not null) RewardVideo(reward);
    }

    private void RewardInterruptedVideo()
    {
        if (!videoInProgress && IsVideoUnrewarded && HasGameStepped && FindStartedReward() is { } reward) RewardVideo(reward);
    }

    private void RewardVideo(VideoReward reward)
    {
        var confirmsItself = reward.WaitForConfirmation;
        if (!confirmsItself) MarkVideoRewarded();
        reward.OnAfterVideo(true);
        if (!confirmsItself) ExecuteVideoTransactions(reward);
    }

    /// <summary>Forgets the video whoever confirms it, or the next frame would take it for an interrupted one.</summary>
    private static void AbortVideo(VideoReward? reward)
    {
        ForgetVideo();
        reward?.OnAfterVideo(false);
        if (reward is { WaitForConfirmation: false }) FailVideo(reward);
    }

    private static void FailVideo(VideoReward reward)
    {
        ForgetVideo();
        if (VorlMain.Instance.IsReadyForInfoPopups) VorlMain.Instance.ShowInfoPopup(InfoTypes.VIDEO_FAILED, reward.RewardId, reward.TransactionId ?? "");
    }

    private void ExecuteVideoTransactions(VideoReward reward)
    {
        if (!string.IsNullOrEmpty(reward.TransactionId)) ExecuteTransaction(reward.TransactionId, buy: false, consume: true, amount: 1);
        ExecuteTransaction(AdsViewedItem, buy: true, consume: false, amount: 1);
    }

    /// <summary>Raising the save count tells the saves that hold the reward from all earlier ones.</summary>
    private void MarkVideoRewarded()
    {
        var saveCount = ++CurrentData!.Root!.SaveCount;
        Device.Preferences.SetString(RewardedInSaveKey, saveCount.ToString(CultureInfo.InvariantCulture));
        Device.Preferences.Save();
        shouldSaveSoon = true;
    }

    private static void ForgetVideoRewardedBy(long saveCount)
    {
        if (long.TryParse(Device.Preferences.GetString(RewardedInSaveKey), CultureInfo.InvariantCulture, out var first) && saveCount >= first) ForgetVideo();
    }

    private void ReconcileVideoWithSave(SerializedSaveType root)
    {
        updateTimeAtLoad = root.LastUpdateTime;
        ForgetVideoRewardedBy(root.SaveCount);

        // A reward that never reached this save is owed again. The disk must know before the save count gets that far.
        if (!Device.Preferences.HasKey(RewardedInSaveKey)) return;

        Device.Preferences.DeleteKey(RewardedInSaveKey);
        Device.Preferences.Save();
    }

    /// <summary>The registered rewards act on the old game, and the new one counts its saves differently.</summary>
    private void ResetVideosForReplacedGame()
    {
        VideoRewards.Clear();
        updateTimeAtLoad = CurrentData?.Root?.LastUpdateTime;
        if (Device.Preferences.HasKey(RewardedInSaveKey)) ForgetVideo();
    }

    private static void ForgetVideo()
    {
        Device.Preferences.DeleteKey(StartedVideoKey);
        Device.Preferences.DeleteKey(RewardedInSaveKey);
        Device.Preferences.Save();
    }

    private VideoReward? FindStartedReward() => FindVideoReward(Device.Preferences.GetString(StartedVideoKey));

    private VideoReward? FindVideoReward(string rewardId)
    {
        foreach (var reward in VideoRewards)
        {
            if (reward.RewardId == rewardId) return reward;
        }

        return null;
    }
}
