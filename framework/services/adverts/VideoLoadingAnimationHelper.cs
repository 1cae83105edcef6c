namespace Vorl;

/// <summary>Plays a video button's video, behind the loading overlay for as long as its advert is not ready.</summary>
/// <param name="videoReward">Its owner registers it with the data manager.</param>
public sealed class VideoLoadingAnimationHelper(GameContext gameContext, VideoReward videoReward, string placement)
{
    private const float waitingUpperLimit = 15;

    private float waitTimer = waitingUpperLimit;

    public string Placement { get; } = placement;

    /// <summary>While this is true, the owner calls <see cref="UpdateLoading"/> every frame.</summary>
    public bool waitForVideoAvailable { get; private set; }

    private bool IsAdReady => VorlMain.Instance.PlatformManager.IsAdAvailableForPlacement(Placement);

    public void LoadAndPlayVideo()
    {
        if (IsAdReady) PlayVideo();
        else StartWaitingForVideo();
    }

    public void StartWaitingForVideo()
    {
        waitForVideoAvailable = true;
        gameContext.IsLoading = true;
    }

    public void UpdateLoading(float elapsed)
    {
        if (IsAdReady)
        {
            ResetLoading();
            PlayVideo();
            return;
        }

        waitTimer -= elapsed;
        if (waitTimer < 0) GiveUp();
    }

    public void ResetLoading()
    {
        waitForVideoAvailable = false;
        gameContext.IsLoading = false;
        waitTimer = waitingUpperLimit;
    }

    private void PlayVideo() => VorlMain.Instance.DataManager.StartRewardedVideo(videoReward);

    private void GiveUp()
    {
        ResetLoading();
        var popups = gameContext.PopupManager;
        popups.OpenPopup(SharedPopups.Generic, new GenericPopupContext(popups, "GenericNoAdAvailableTitle", "GenericNoAdAvailableText"));
    }
}
