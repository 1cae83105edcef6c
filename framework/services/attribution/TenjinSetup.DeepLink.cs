/*
 * Handles the attribution service's answer about an install. The callback logs the known keys,
 * decides whether the second service starts as well, and stores the network as a preference and
 * user property. The decision combines the network, remote settings and a random roll that is kept
 * in the preferences.
 */
namespace Vorl;

// What the attribution service knows of the link that led to this install.
public sealed partial class TenjinSetup
{
    /// <summary>The preference, and the user property, that hold the network of this install.</summary>
    public const string AttributionKey = "Attribution";

    private const string RollKey = "AppsFlyerRoll";
    private const string NoNetwork = "None";

    private static readonly string[] deepLinkKeys =
        ["clicked_tenjin_link", "is_first_session", "ad_network", "campaign_id", "advertising_id", "deferred_deeplink_url"];

    private double appsFlyerProbability = 1;
    private bool forceAppsflyer;

    private void deferredDeeplinkCallback(IReadOnlyDictionary<string, string> data)
    {
        // An answer without a network never starts the second service and is recorded as "None".
        var network = data.GetValueOrDefault("ad_network");
        LogDeepLink(data);
        if (network is not null && IsChosenForSecondService(network) && HasConsent) Tracking.Guard(() => Conversions?.Start(APPSFLYER_KEY, this));
        setAttribution(network ?? NoNetwork);
    }

    private bool IsChosenForSecondService(string network)
    {
        // Rolled once and then kept, so an install gets the same roll at every start. With a
        // probability of 0.3, a roll of 0.25 is chosen and one of 0.5 is not; changing the remote
        // probability can still move an install across the line.
        if (!Device.Preferences.HasKey(RollKey)) Device.Preferences.SetFloat(RollKey, Device.Random.NextSingle());

        var roll = Device.Preferences.GetFloat(RollKey);
        Log.Info($"TenjinSetup::deferredDeeplinkCallback Rolled {roll} for an Appsflyer probability of: {appsFlyerProbability}");
        return (network == "organic" || forceAppsflyer) && appsFlyerProbability >= roll;
    }

    private static void setAttribution(string network)
    {
        // "None" never replaces a stored network, so a later answer without one keeps what is
        // known. A named network does replace it.
        if (network == NoNetwork && Device.Preferences.HasKey(AttributionKey)) return;

        Device.Preferences.SetString(AttributionKey, network);
        Tracking.SetUserProperty(AttributionKey, network);
    }

    private static void LogDeepLink(IReadOnlyDictionary<string, string> data)
    {
        foreach (var key in deepLinkKeys.Where(data.ContainsKey)) Log.Info($"TenjinSetup::deferredDeeplinkCallback {key}: {data[key]}");

        if (IsSet("clicked_tenjin_link") && IsSet("is_first_session") && data.ContainsKey("deferred_deeplink_url")) Log.Info("First session with deeplink!");

        // A missing key yields null and counts as not set; only the exact text "true" passes.
        bool IsSet(string key) => data.GetValueOrDefault(key) == "true";
    }
}
