using System.Collections;

namespace Vorl;

// One request to show a video. The first of a reward, the end of the wait for it and a failure answers it.
public sealed partial class MobileAdProvider
{
    private const string DefaultPlacement = "DefaultRewardedVideo";
    private const float RewardWaitSeconds = 1;
    private const float RewardWaitStep = 0.1f;

    private AdShownCallback? adShownCallback;
    private int requestNumber;
    private volatile bool rewardForLastAdReceived;

    public void ShowAd(AdShownCallback callback) => ShowAd(callback, DefaultPlacement);

    public void ShowAd(AdShownCallback callback, string placement)
    {
        adShownCallback = callback;
        requestNumber++;
        if (IsFlagOn("ShowAdNextFrame")) StartRoutine(ShowNextFrame(placement));
        else Show(placement);
    }

    void IAdListener.OnOpened()
    {
        Log.Info("MobileAdProvider::RewardedVideoAdOpenedEvent");
        rewardForLastAdReceived = false;
    }

    void IAdListener.OnStarted() => Log.Info("MobileAdProvider::RewardedVideoAdStartedEvent");

    void IAdListener.OnEnded() => Log.Info("MobileAdProvider::RewardedVideoAdEndedEvent");

    // The service's thread knows nothing of the app, so even the log line waits for the app's own thread.
    void IAdListener.OnRewarded(AdReward reward)
    {
        rewardForLastAdReceived = true;
        app.Post(() =>
        {
            Log.Info($"MobileAdProvider:: The ad was successfully shown. Reward {reward.Name}: {reward.Amount}: {reward.Placement}");
            MainThreadDispatcher.ExecuteOnMainThread(GrantReward());
        });
    }

    void IAdListener.OnClosed()
    {
        Log.Info("MobileAdProvider::RewardedVideoAdClosedEvent");
        StartRoutine(WaitForReward(requestNumber));
    }

    void IAdListener.OnShowFailed(AdError? error) => FailShow(error);

    private static bool IsFlagOn(string name) => Constants.Instance.GetRemoteBool(name, newUser: true, sendEvent: false);

    private IEnumerator ShowNextFrame(string placement)
    {
        yield return null;
        Show(placement);
    }

    /// <summary>An unanswered request would leave the game silent and refuse every later video.</summary>
    private void Show(string placement)
    {
        if (!adServiceInitialized)
        {
            FailShow(null);
            return;
        }

        try { service!.ShowRewardedVideo(placement); }
        catch (Exception error) { FailShow(new AdError(-1, error.Message)); }
    }

    private IEnumerator GrantReward()
    {
        Answer(true);
        updateAvailable();
        yield break;
    }

    private IEnumerator WaitForReward(int request)
    {
        Log.Info("MobileAdProvider:: Ad closed, waiting for rewards callback");
        var waited = 0f;
        while (waited < RewardWaitSeconds && !rewardForLastAdReceived)
        {
            waited += RewardWaitStep;
            yield return Wait.Seconds(RewardWaitStep);
        }

        Log.Warning($"MobileAdProvider:: Waited {waited} seconds, rewardForLastAdReceived = {rewardForLastAdReceived}");

        // The next video may have begun meanwhile, and is not this wait's to end.
        if (!rewardForLastAdReceived && request == requestNumber) Answer(false);
    }

    private void FailShow(AdError? error)
    {
        error ??= new AdError(-1, "No fail event triggered");
        Log.Error($"MobileAdProvider:: The ad failed to be shown. Code {error.Code}: {error.Description}");
        adRewardOnError(error);
        updateAvailable();
    }

    private void adRewardOnError(AdError error)
    {
        if (adShownCallback is null) return;

        Answer(IsFlagOn("NoVideoErrors"));
        Tracking.TrackEvent("ad_failed_error", new() { ["code"] = error.Code, ["description"] = error.Description });
    }

    /// <summary>Forgets the callback first, because it may ask for the next video.</summary>
    private void Answer(bool success)
    {
        var callback = adShownCallback;
        adShownCallback = null;
        callback?.Invoke(success);
    }
}
