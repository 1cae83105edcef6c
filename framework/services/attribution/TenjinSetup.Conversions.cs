/*
 * Sends ad and purchase revenue to the second attribution service and takes in that service's
 * answers. Both kinds of revenue pass through sendAppsflyerRevenue, which applies the remote
 * switch and the player's consent. Answers may arrive on any thread, so Receive moves them to the
 * main thread, writes them to the service's log and turns the successful ones into analytics
 * events.
 */
using System.Globalization;
using System.Text.Json;

namespace Vorl;

// Revenue for the second attribution service, and its answers.
public sealed partial class TenjinSetup : IConversionReceiver
{
    /// <summary>
    /// The part of a purchase's net price that is reported: 10.00 is sent as "8.50". Ad revenue is
    /// sent without this factor.
    /// </summary>
    private const float PurchaseShare = 0.85f;

    private static readonly AppLocal<bool> appsflyerRevenue = new();

    private static string APPSFLYER_KEY => Constants.GetSetting("ConversionDeveloperKey");
    private static IConversionService? Conversions => Services.Find<IConversionService>();

    /// <param name="adRevenue">Of one impression, in dollars.</param>
    public static void AddAdRevenue(float adRevenue)
    {
        // The switch and the consent checked in sendAppsflyerRevenue hold back only this call; the
        // analytics report below is made regardless of them.
        sendAppsflyerRevenue("ads", "USD", adRevenue);
        Tracking.TrackAdRevenueTransaction(adRevenue);
    }

    /// <param name="iapRevenue">The net price of a validated purchase.</param>
    public static void AddIapRevenue(string? currency, float iapRevenue) => sendAppsflyerRevenue("iap", currency, iapRevenue * PurchaseShare);

    public void onConversionDataSuccess(string conversionData) => Receive(nameof(onConversionDataSuccess), conversionData, "af_conversion");

    public void onConversionDataFail(string error) => Receive(nameof(onConversionDataFail), error);

    public void onAppOpenAttribution(string attributionData) => Receive(nameof(onAppOpenAttribution), attributionData, "af_attribution");

    public void onAppOpenAttributionFailure(string error) => Receive(nameof(onAppOpenAttributionFailure), error);

    private static void sendAppsflyerRevenue(string category, string? currency, float revenue)
    {
        // Consent is read at each call, so withdrawing it stops the revenue events at once.
        if (!appsflyerRevenue.Value || !HasConsent) return;

        // The invariant culture keeps the decimal point, so 1.5 is sent as "1.50" even where the
        // device's language writes a comma. A missing currency counts as USD.
        Tracking.Guard(() => Conversions?.SendEvent("af_purchase", new Dictionary<string, string>
        {
            ["af_currency"] = string.IsNullOrEmpty(currency) ? "USD" : currency.ToUpperInvariant(),
            ["af_revenue"] = revenue.ToString("0.00", CultureInfo.InvariantCulture),
            ["af_quantity"] = "1",
            ["af_content_type"] = category,
        }));
    }

    /// <summary>
    /// Without an event id the answer is only logged, as for the two failure callbacks. The service
    /// is looked up when the posted action runs, not when the answer arrives.
    /// </summary>
    private void Receive(string callback, string text, string? eventId = null) => OnMainThread(() =>
    {
        Conversions?.Log(callback, text);
        if (eventId is not null) Tracking.TrackEvent(eventId, ToParameters(text));
    });

    /// <summary>Nulls are left out and nested values stay JSON, or the analytics service would refuse the whole event.</summary>
    private static Dictionary<string, object>? ToParameters(string json) => Json.Read<Dictionary<string, JsonElement>>(json)
        ?.Where(entry => entry.Value.ValueKind != JsonValueKind.Null)
        .ToDictionary(entry => entry.Key, entry => ToParameter(entry.Value));

    /// <summary>
    /// The whole-number case must stand before the general one: 12 becomes a long, while 12.5 fails
    /// TryGetInt64 and becomes a double. Strings come out without quotes, arrays and objects as
    /// JSON text.
    /// </summary>
    private static object ToParameter(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.True or JsonValueKind.False => value.GetBoolean(),
        JsonValueKind.Number when value.TryGetInt64(out var whole) => whole,
        JsonValueKind.Number => value.GetDouble(),
        _ => value.ToString(),
    };
}
