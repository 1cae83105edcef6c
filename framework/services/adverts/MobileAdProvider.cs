namespace Vorl;

/// <summary>Rewarded videos from the installed <see cref="IAdService"/>. Without one, nothing is ever available.</summary>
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
    public bool IsOfferWallAvailable => false;

    // The privacy option only tells that the question is over; it reads "tailored" even after a refusal.
    private static bool PlayerAllowsTailoring => Services.Find<IConsentService>()?.Choice == ConsentChoice.Allowed;

    public bool IsAdAvailableForPlacement(string? placement) => IsAdAvailable && !service!.IsPlacementCapped(placement);

    public void OpenOfferWall() { }

    public void FetchOfferWallRewards() { }

    void IAdListener.OnAvailabilityChanged(bool available) => IsAdAvailable = available;

    void IAdListener.OnSegmentReceived(string name) => Log.Info($"MobileAdProvider:: Segment {name}");

    void IAdListener.OnImpression(AdImpression impression)
    {
        Log.Info($"ImpressionSuccessEvent {impression}");
        Tracking.TrackEvent("ad_revenue", impression.ToEventParameters());
        TenjinSetup.AddAdRevenue((float)(impression.Revenue ?? 0));
    }

    protected override void OnCreated() => service = Services.Find<IAdService>();

    protected override void OnFrame()
    {
        if (service is null) return;

        if (!adServiceInitialized)
        {
            if (string.IsNullOrEmpty(PrivacyHelper.GetPrivacyOption())) return;

            Initialize(service);
        }

        if (consent != PlayerAllowsTailoring) PassOnConsent(service);
        PollAvailability();
    }

    protected override void OnPause(bool paused) => service?.SetPaused(paused);

    private void Initialize(IAdService ads)
    {
        var appKey = Constants.Instance.Get(Constants.Type.AndroidAdsAppKey) ?? ANDROID_APP_KEY;
        var segment = segmentKeys.Where(Device.Preferences.HasKey).ToDictionary(key => key, key => Device.Preferences.GetString(key));
        adServiceInitialized = true;
        PassOnConsent(ads);
        ads.Initialize(new AdServiceSetup(appKey, segment), this);
        Log.Info($"MobileAdProvider:: Initialized with consent {consent}");
    }

    private void PassOnConsent(IAdService ads)
    {
        consent = PlayerAllowsTailoring;
        ads.SetConsent(consent);
    }

    private void PollAvailability()
    {
        if (!IsAdAvailable && updateAvailableTime < 0)
        {
            updateAvailable();
            updateAvailableTime = UPDATE_AVAILABLE_TIME;
        }

        updateAvailableTime -= Time.Delta;
    }

    private void updateAvailable() => IsAdAvailable = adServiceInitialized && service!.IsRewardedVideoAvailable;
}
