/*
 * Passes each report to the registered providers through Forward, which guards every call
 * separately. The static methods share one Tracking instance, which holds the provider list and
 * the current referrer. Some reports also do bookkeeping: a rewarded video feeds the revenue
 * estimate and the activation milestones, and a purchase validation feeds the estimate. Those
 * counters live in the device preferences and are changed through AddToCounter.
 */
namespace Vorl;

/// <summary>The one way to report analytics. Every back end hears each report, and none can fail the caller.</summary>
public sealed partial class Tracking
{
    private static readonly AppLocal<Tracking> instance = new(() => new Tracking());

    private readonly List<TrackingProvider> providers = [];
    /// <summary>
    /// Stays in force until SetNewReferrer replaces it; null is reported as "None".
    /// </summary>
    private string? currentReferrer;

    private Tracking() { }

    public static Tracking Instance => instance.Value;

    public IReadOnlyList<TrackingProvider> TrackingProviders => providers;

    private static string Referrer => Instance.currentReferrer ?? "None";

    /// <summary>
    /// Reports made before a provider is added are not repeated for it, so add providers before the
    /// first report that matters. Adding one twice makes it hear everything twice.
    /// </summary>
    public static void AddTrackingProvider(TrackingProvider provider) => Instance.providers.Add(provider);

    /// <summary>Names what led the player to the shop, for the purchase reports that follow.</summary>
    public static void SetNewReferrer(string? productOrPromo) => Instance.currentReferrer = productOrPromo;

    public static void SetUserId(string userId) => Forward(provider => provider.SetUserId(userId));

    public static void SetUserProperty(string key, string v) => Forward(provider => provider.SetUserProperty(key, v));

    public static void TrackException(string msg, Exception? e) => Forward(provider => provider.TrackException(msg, e));

    public static void TrackEvent(string eventId) => Forward(provider => provider.TrackEvent(eventId));

    /// <inheritdoc cref="TrackingProvider.TrackEvent(string, Dictionary{string, object})"/>
    public static void TrackEvent(string eventId, Dictionary<string, object>? parameters) => Forward(provider => provider.TrackEvent(eventId, parameters));

    public static void TrackLinearProgress(string lastStep) => Forward(provider => provider.TrackLinearProgress(lastStep));

    public static void TrackTransaction(string transactionId, bool buy, bool consume, int amount) =>
        Forward(provider => provider.TrackTransaction(transactionId, buy, consume, amount));

    public static void TrackRewardedVideo(string placement)
    {
        // The video itself is reported first, so a milestone that it completes reaches the
        // providers after it.
        Forward(provider => provider.TrackRewardedVideo(placement));
        // Counts towards the revenue units and may add one, but sends no event;
        // SendNextTenCentRevenue does that.
        AddVideoRevenue();
        CountVideoForActivation();
    }

    public static void TrackOpenedStore() => Forward(provider => provider.TrackOpenedStore(Referrer));

    public static void TrackClickIAPButton(string transactionId) => Forward(provider => provider.TrackClickIAPButton(transactionId, Referrer));

    public static void TrackPurchaseFlowFinished(bool success) => Forward(provider => provider.TrackPurchaseFlowFinished(success, Referrer));

    public static void TrackPurchaseValidationDone(bool success, string transactionId, string currency, int valueInCent)
    {
        Forward(provider => provider.TrackPurchaseValidationDone(success, transactionId, currency, valueInCent, Referrer));
        // Dividing by 100.0 keeps the cents: 499 becomes 4.99, where whole-number division would
        // give 4. This event goes out only on success, unlike the report above it.
        if (success) TrackEvent("purchase_validated", new() { ["currency"] = currency, ["revenue"] = valueInCent / 100.0 });
        AddPurchaseRevenue(transactionId);
    }

    /// <summary>Calls a tracking service, whose failure is only logged.</summary>
    internal static void Guard(Action call)
    {
        // The failure goes to the log and not to TrackException, which would call the same
        // providers again and could fail in the same way.
        try { call(); }
        catch (Exception error) { Log.Error($"Tracking Error: {error.Message}"); }
    }

    private static void Forward(Action<TrackingProvider> report)
    {
        // The guard sits inside the loop, so a provider that throws does not keep the report from
        // those after it. With no providers, nothing happens.
        foreach (var provider in Instance.providers) Guard(() => report(provider));
    }

    /// <summary>Raises a stored counter and returns its new value.</summary>
    private static int AddToCounter(string key, int amount)
    {
        // A negative amount lowers the counter, which is how reported units and converted videos
        // are taken off. Callers test the returned value, so they need no second read.
        var count = Device.Preferences.GetInt(key) + amount;
        Device.Preferences.SetInt(key, count);
        return count;
    }
}
