/*
 * Connects the game to the installed advert service and keeps IsAdAvailable current. OnCreated
 * looks the services up, and OnFrame starts the advert service once the consent question is
 * answered, then passes on consent changes and polls for a video. Availability comes from both the
 * service's events and this polling. The offerwall is updated in the same frame step, and without
 * an advert service it does not wait for consent.
 */
namespace Vorl;

/// <summary>Rewarded videos from the installed <see cref="IAdService"/>, and the offerwall. Without a service, nothing is ever available.</summary>
public sealed partial class MobileAdProvider : Component, IAdProvider, IAdListener
{
    private const float UPDATE_AVAILABLE_TIME = 5;
    private const string ANDROID_APP_KEY = "00000000";

    private static readonly string[] segmentKeys = ["UserBucket", "Attribution"];

    private readonly App app = App.Current;
    private IAdService? service;
    private bool adServiceInitialized;
    private bool consent;
    private float updateAvailableTime = 1;

    public bool IsAdAvailable { get; private set; }

    // The privacy option only tells that the question is over; it reads "tailored" even after a refusal.
    private static bool PlayerAllowsTailoring => Services.Find<IConsentService>()?.Choice == ConsentChoice.Allowed;

    /// <summary>
    /// IsAdAvailable turns true only through a service, so the check before &amp;&amp; keeps a null
    /// service from being called.
    /// </summary>
    public bool IsAdAvailableForPlacement(string? placement) => IsAdAvailable && !service!.IsPlacementCapped(placement);

    void IAdListener.OnAvailabilityChanged(bool available) => IsAdAvailable = available;

    void IAdListener.OnSegmentReceived(string name) => Log.Info($"MobileAdProvider:: Segment {name}");

    void IAdListener.OnImpression(AdImpression impression)
    {
        Log.Info($"ImpressionSuccessEvent {impression}");
        Tracking.TrackEvent("ad_revenue", impression.ToEventParameters());
        // A missing revenue is added as 0.
        TenjinSetup.AddAdRevenue((float)(impression.Revenue ?? 0));
    }

    private static string AppKey => Constants.Instance.Get(Constants.Type.AndroidAdsAppKey) ?? ANDROID_APP_KEY;

    protected override void OnCreated()
    {
        service = Services.Find<IAdService>();
        offerwall = Services.Find<IOfferwallService>();
    }

    /// <summary>Asking starts the consent flow, so it is asked only when a service waits for the answer.</summary>
    private static bool IsConsentAnswered => !string.IsNullOrEmpty(PrivacyHelper.GetPrivacyOption());

    protected override void OnFrame()
    {
        if (service is not null)
        {
            if (!adServiceInitialized)
            {
                // Returning here puts off the offerwall update too, until a frame finds the
                // answer.
                if (!IsConsentAnswered) return;

                Initialize(service);
            }

            // Compares with the value last passed on, so the service hears of a change once and
            // not in every frame.
            if (consent != PlayerAllowsTailoring) PassOnConsent(service);
            PollAvailability();
        }

        UpdateOfferwall();
    }

    protected override void OnPause(bool paused)
    {
        service?.SetPaused(paused);
        if (!paused) FetchAfterWebOfferwall();
    }

    protected override void OnFocus(bool focused)
    {
        if (focused) FetchAfterWebOfferwall();
    }

    private void Initialize(IAdService ads)
    {
        // Only stored keys enter the segment; an absent one is omitted.
        var segment = segmentKeys.Where(Device.Preferences.HasKey).ToDictionary(key => key, key => Device.Preferences.GetString(key));
        // Set before the service is called, so an exception from it does not lead to a second
        // Initialize in the next frame.
        adServiceInitialized = true;
        // Must precede Initialize, as IAdService promises its implementers.
        PassOnConsent(ads);
        ads.Initialize(new AdServiceSetup(AppKey, segment), this);
        Log.Info($"MobileAdProvider:: Initialized with consent {consent}");
    }

    private void PassOnConsent(IAdService ads)
    {
        consent = PlayerAllowsTailoring;
        ads.SetConsent(consent);
    }

    private void PollAvailability()
    {
        // The first poll comes after about 1 second, later ones about 5 seconds apart. The timer
        // also runs down while a video is available, so after a long spell the loss of it is
        // followed by a poll at once.
        if (!IsAdAvailable && updateAvailableTime < 0)
        {
            updateAvailable();
            updateAvailableTime = UPDATE_AVAILABLE_TIME;
        }

        updateAvailableTime -= Time.Delta;
    }

    private void updateAvailable()
    {
        // A failed show can lead here before the start, when service may be null; the flag is
        // tested first for that reason.
        IsAdAvailable = adServiceInitialized && service!.IsRewardedVideoAvailable;
        RefreshOfferwallAvailability();
    }
}
