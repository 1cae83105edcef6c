/*
 * Words the shared reports for the analytics service and converts their parameters to the long,
 * double and string values it takes. Most reports end in TrackEvent, which checks all values first
 * and then logs the event with a shortened name. Linear progress goes to the service directly, and
 * user properties have their own path. The service is looked up on each call, so reports are
 * dropped while it is missing.
 */
namespace Vorl;

/// <summary>The back end for the analytics service.</summary>
public sealed partial class Firebase : TrackingBackEnd
{
    private const int LongestName = 40;
    private const int LongestMessage = 99;

    public Firebase() => Tracking.Guard(() => SetUserProperty("SystemLanguage", LocaHelper.Get2LetterISOCodeFromSystemLanguage()));

    private static IAnalyticsService? Service => Services.Find<IAnalyticsService>();

    public override void SetUserId(string id) => Service?.SetUserId(id);

    public override void SetUserProperty(string key, string v) => Service?.SetUserProperty(key, v);

    public override void TrackEvent(string eventId, Dictionary<string, object>? parameters)
    {
        // One unsupported value drops the whole event, not just that parameter. A null dictionary
        // counts as empty, so the event is still logged.
        if (ToTypedParameters(parameters ?? []) is { } typed) Service?.LogEvent(Cut(eventId, LongestName), typed);
    }

    public override void TrackException(string msg, Exception? e) => TrackEvent("exception", new() { ["content"] = Cut(msg, LongestMessage) });

    public override void TrackLinearProgress(string lastStep)
    {
        SetUserProperty("GameProgress", lastStep);
        Service?.LogEvent(lastStep, []);
    }

    /// <summary>
    /// Dividing by 100.0 keeps the fraction: 5 cents become 0.05, where an integer division would
    /// give 0. Each report gets a new transaction id.
    /// </summary>
    public override void TrackAdRevenueTransaction(int cents) =>
        TrackEvent("ad_revenue_transaction", new() { ["transaction_id"] = TrackingSession.NewUuid(), ["currency"] = "USD", ["value"] = cents / 100.0 });

    public override void TrackRewardedVideo(string placement)
    {
        SetUserProperty("WatchedVideos", "1");
        base.TrackRewardedVideo(placement);
    }

    public override void TrackTutorialCompleted() => TrackEvent("tutorial_complete");

    public override void TrackUserActivated() => TrackEvent("generate_lead");

    public override void TrackActivatedUserRetained() => TrackEvent("add_to_cart");

    public override void TrackActivatedUserHooked() => TrackEvent("begin_checkout");

    /// <summary>
    /// Replaces the base's whole cents by a decimal amount under another name, so 499 becomes 4.99
    /// in "value".
    /// </summary>
    protected override (string Name, object Value) PurchaseValue(int cents) => ("value", cents / 100.0);

    /// <summary>
    /// An empty referrer is left out here, whereas the base method would add it as an empty string.
    /// </summary>
    protected override Dictionary<string, object> WithReferrer(Dictionary<string, object> parameters, string referrer) =>
        string.IsNullOrEmpty(referrer) ? parameters : base.WithReferrer(parameters, referrer);

    /// <summary>Null when a value is of a kind that the service does not take.</summary>
    private static List<AnalyticsParameter>? ToTypedParameters(Dictionary<string, object> parameters)
    {
        var typed = new List<AnalyticsParameter>(parameters.Count);
        foreach (var (name, value) in parameters)
        {
            // A null is the caller's fault, not the service's, so it fails the call where the front reports it.
            ArgumentNullException.ThrowIfNull(value, name);
            if (ToTypedValue(value) is not { } converted)
            {
                Log.Error($"Invalid object type for Firebase tracking! {name}: {value.GetType().Name}");
                return null;
            }

            typed.Add(new(name, converted));
        }

        return typed;
    }

    /// <summary>
    /// Narrower numbers are widened and a bool becomes 1 or 0, so true is sent as 1L. Null marks
    /// any other type, which makes ToTypedParameters reject the event.
    /// </summary>
    private static object? ToTypedValue(object value) => value switch
    {
        long or double or string => value,
        int number => (long)number,
        float number => (double)number,
        bool flag => flag ? 1L : 0L,
        _ => null,
    };

    private static string Cut(string text, int length) => text.Length > length ? text[..length] : text;
}
