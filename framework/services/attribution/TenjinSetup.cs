/*
 * Follows the player's consent and the app's pauses to decide when attribution is on and when a
 * session is reported. Init reads the remote values, opts in or out, starts a session and asks for
 * the deep link, whose answer may start the second service. After that OnFrame watches for changed
 * consent, the first appearance of a network user and the return from a long pause. trackSession
 * resets the state behind the last two, so each trigger fires once.
 */
namespace Vorl;

/// <summary>Reports installs, sessions and revenue to the two attribution services, as far as the player allows it.</summary>
public sealed partial class TenjinSetup : Component
{
    // After a sleep the clock catches up only with its next answer from the network.
    private const double ClockCatchUpSeconds = 3;

    private readonly App app = App.Current;
    private bool trackingEnabled;
    private double minPauseTime = 3600;
    private bool isPaused;
    private double lastUpdate;
    private bool hadTuvoUserOnTenjinEvent;
    private bool hadConsent;
    /// <summary>
    /// Negative infinity means that no return is pending: the time since it is infinite and never
    /// within ClockCatchUpSeconds.
    /// </summary>
    private double resumedAt = double.NegativeInfinity;

    private static string API_KEY => Constants.GetSetting("AttributionApiKey");
    private static IAttributionService? Attribution => Services.Find<IAttributionService>();
    private static bool HasConsent => Services.Find<IConsentService>()?.Choice == ConsentChoice.Allowed;
    private static bool HasTuvoUser => VorlMain.Instance.TuvoManager?.TuvoUser is not null;
    private static double Now => QuorvantTime.Instance.timeInSeconds;

    public void Init()
    {
        ReadRemoteValues();
        // The choice is passed on before trackSession, so the session starts with the player's
        // current answer in force.
        OptInOrOut();
        trackSession();
        Tracking.Guard(() => Attribution?.GetDeepLink(data => OnMainThread(() => deferredDeeplinkCallback(data))));
    }

    protected override void OnFrame()
    {
        // Gives the session clock a start value; measured from zero, the first resume would look
        // like a long pause.
        if (lastUpdate <= 0) lastUpdate = Now;
        if (HasConsent != hadConsent) FollowConsent();
        if ((!hadTuvoUserOnTenjinEvent && HasTuvoUser) || IsBackFromLongPause()) trackSession();
    }

    protected override void OnPause(bool paused)
    {
        // Pause and focus events both end up here, so the second report of the same state is
        // ignored and does not move resumedAt.
        if (paused == isPaused) return;

        isPaused = paused;
        if (!paused) resumedAt = Time.SinceStart;
    }

    protected override void OnFocus(bool focused) => OnPause(!focused);

    private void ReadRemoteValues()
    {
        var config = Constants.Instance;
        trackingEnabled = config.GetRemoteBool("AttrbutionTracking", newUser: true, sendEvent: false);
        minPauseTime = config.GetRemoteDouble("AttrbutionSessionDuration", newUser: true, sendEvent: false);
        appsFlyerProbability = config.GetRemoteDouble("AppsflyerProbability", newUser: true, sendEvent: false);
        forceAppsflyer = config.GetRemoteBool("ForceAppsflyer", newUser: true, sendEvent: false);
        appsflyerRevenue.Value = config.GetRemoteBool("AppsflyerRevenue", newUser: true, sendEvent: false);
    }

    /// <summary>The consent form is answered after <see cref="Init"/>, at the first start and whenever it is opened again.</summary>
    private void FollowConsent()
    {
        // Consent runs all of Init again, because the second service is started only from the deep
        // link's answer and only with consent.
        if (HasConsent) Init();
        else OptInOrOut();
    }

    private void OptInOrOut()
    {
        // Remembers the answer just applied, so OnFrame calls FollowConsent once per change and
        // not on every frame.
        hadConsent = HasConsent;
        var optsIn = trackingEnabled && hadConsent;
        Log.Info(optsIn ? "Enable attribution tracking" : "Disable attribution tracking");
        if (Attribution is { } service) Tracking.Guard(optsIn ? service.OptIn : service.OptOut);
        if (!hadConsent) Tracking.Guard(() => Conversions?.Stop());
    }

    /// <summary>
    /// Checked for a few seconds after a resume, as the clock may still lag. The gap counts from
    /// the last tracked session: with a minimum of 3600, a session at 1000 and a resume at 5000
    /// give 4000, and a new session starts.
    /// </summary>
    private bool IsBackFromLongPause() => Time.SinceStart - resumedAt <= ClockCatchUpSeconds && Now - lastUpdate > minPauseTime;

    private void trackSession()
    {
        Tracking.Guard(() => Attribution?.StartSession(API_KEY));
        (lastUpdate, hadTuvoUserOnTenjinEvent, resumedAt) = (Now, HasTuvoUser, double.NegativeInfinity);
        Tracking.TrackEvent("TenjinEvent");
    }

    /// <summary>
    /// Uses the app held since construction, as the services may answer on any thread. The guard
    /// sits inside the posted action, so it covers the answer when it runs.
    /// </summary>
    private void OnMainThread(Action answer) => app.Post(() => Tracking.Guard(answer));
}
