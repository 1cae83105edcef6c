namespace Vorl;

// Rewarded videos, the offerwall, and the game's silence while something else is heard.
public sealed partial class PlatformManager
{
    private const string NoPlacement = "None";

    private IAdProvider adProvider = null!;
    private bool mutedOnRequest;
    private bool mutedForAd;

    public bool IsOfferwallAvailable => adProvider.IsOfferWallAvailable;

    public bool IsAdAvailableForPlacement(string? placement) => adProvider.IsAdAvailableForPlacement(placement);

    public bool ConsumesPremiumAd(string? placement) => placement
        is null or "Game_Screen" or "Item_Store" or "Item_Shop_TimeWarp" or "Production_Panel" or "Market_Panel" or "Research_Panel" or "Offline_Panel";

    public void ShowAd(string? placement, AdShownCallback callback)
    {
        TrackVideo("VideoStarted", placement);
        Log.Info($"Show ad for placement {placement}");
        MuteForAd(true);

        void OnShown(bool success) => OnAdShown(success, placement, callback);
        if (placement is null) adProvider.ShowAd(OnShown);
        else adProvider.ShowAd(OnShown, placement);
    }

    public void OpenOfferwall()
    {
        Tracking.TrackEvent("OfferwallOpened");
        adProvider.OpenOfferWall();
    }

    public void FetchOfferwallRewards() => adProvider.FetchOfferWallRewards();

    /// <summary>Silences every audio source. Their own mute flags are the player's choice and stay untouched.</summary>
    public void MuteAudioSources(bool mute)
    {
        mutedOnRequest = mute;
        ApplyMuting();
    }

    private static void TrackVideo(string eventId, string? placement) =>
        Tracking.TrackEvent(eventId, new() { ["placement"] = placement ?? NoPlacement });

    private void OnAdShown(bool success, string? placement, AdShownCallback callback)
    {
        // Before the callback, which may play a reward's sound, start the next video or fail.
        MuteForAd(false);
        if (success) Tracking.TrackRewardedVideo(placement ?? NoPlacement);
        else TrackVideo("VideoFailed", placement);
        callback(success);
    }

    private void MuteForAd(bool mute)
    {
        mutedForAd = mute;
        ApplyMuting();
    }

    private void ApplyMuting() => App.Current.Audio.Muted = mutedOnRequest || mutedForAd;
}
