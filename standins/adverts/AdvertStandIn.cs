/*
 * Plays house adverts and reports to the one listener given to Initialize, which must come before
 * ShowRewardedVideo. One advert shows at a time: Open sets isShowing and announces the start, and
 * the AdvertPlayer's Closed callback leads to Close, which clears it and announces the end.
 */
namespace Vorl.StandIns;

/// <summary>The advert service: shows our own cards in turn, for every placement.</summary>
public sealed class AdvertStandIn : IAdService
{
    private const int NotReadyCode = 1;

    private IAdListener? listener;
    private bool isTailored;
    private bool isShowing;
    private bool isPaused;
    private int? turn;

    public bool IsRewardedVideoAvailable => listener is not null && !isShowing;

    private string SegmentName => isTailored ? "tailored" : "untailored";

    public void SetConsent(bool consent) => isTailored = consent;

    public void Initialize(AdServiceSetup setup, IAdListener listener)
    {
        this.listener = listener;
        listener.OnSegmentReceived(SegmentName);
        listener.OnAvailabilityChanged(true);
    }

    public bool IsPlacementCapped(string? placement) => false;

    public void SetPaused(bool paused) => isPaused = paused;

    public void ShowRewardedVideo(string placement)
    {
        if (listener is null) throw new InvalidOperationException("The advert service has not been initialized.");

        // A second request fails through the listener, not by an exception, and leaves the running
        // advert alone.
        if (isShowing) listener.OnShowFailed(new AdError(NotReadyCode, "Another advert is showing."));
        else Open(NextAdvert(), placement, listener);
    }

    /// <summary>The first is drawn by lot, so that a player who watches one video a day sees them all.</summary>
    private HouseAdvert NextAdvert()
    {
        // Only the first call draws; later ones step on by one. With four adverts, a draw of 3
        // makes turn 4, which shows index 0, and the next call shows index 1.
        turn = (turn ?? Device.Random.Next(HouseAdvert.All.Count)) + 1;
        return HouseAdvert.All[turn.Value % HouseAdvert.All.Count];
    }

    private void Open(HouseAdvert advert, string placement, IAdListener events)
    {
        // The pause flag is read through a lambda, so SetPaused also works on a card already open.
        AdvertCard.Show(advert, new AdvertPlayer { IsPaused = () => isPaused, Closed = watched => Close(watched, placement, events) });
        isShowing = true;
        events.OnAvailabilityChanged(false);
        events.OnOpened();
        events.OnStarted();
        events.OnImpression(new AdImpression
        {
            AdNetwork = "house",
            AdUnit = "rewarded_video",
            InstanceName = advert.Name,
            Placement = placement,
            SegmentName = SegmentName,
            Revenue = 0,
        });
    }

    private void Close(bool watched, string placement, IAdListener events)
    {
        // Cleared before any event, so a listener that asks during them finds a video available.
        // Closing early skips the end and the reward, but still reports the closing.
        isShowing = false;
        if (watched)
        {
            events.OnEnded();
            events.OnRewarded(new AdReward("Reward", 1, placement));
        }

        events.OnClosed();
        events.OnAvailabilityChanged(true);
    }
}
