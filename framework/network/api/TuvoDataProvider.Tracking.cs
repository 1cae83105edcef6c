/*
 * Sends analytics events and asks for the conversion and prediction values, which travel as events
 * too. Each method gives Post a body writer that calls WriteEvent, so the head is filled and the
 * session touched when the routine starts, not at the call. The two value requests pass their
 * answer through ReadValue, which hands the callback a number in every case.
 */
using System.Collections;
using System.Globalization;

namespace Vorl;

// Analytics events, and the two values that the network derives from them.
public sealed partial class TuvoDataProvider
{
    private static readonly AppLocal<TrackingSession> session = new(() => new());

    /// <summary>
    /// No handler is given to Post, so neither answer nor failure is looked at here. The attributes
    /// are held by reference until the routine starts, and a change made before then is sent.
    /// </summary>
    public IEnumerator TrackEvent(string? tuvoId, string gameId, string eventName, Dictionary<string, object>? attributes) =>
        Post("trackevent", () => WriteEvent(new() { attributes = attributes }, eventName, tuvoId, gameId, $"tracking event {eventName}"));

    public IEnumerator RequestConversionValue(string? tuvoId, string gameId, float adRevenue, string iapCurrency, float iapRevenue, Action<int> callback)
    {
        var record = new TuvoConversionValueRequest { adRevenue = adRevenue, iapCurrency = iapCurrency, iapRevenue = iapRevenue };
        return Post(
            "conversionvalue",
            () => WriteEvent(record, "conversion_request", tuvoId, gameId, "requesting conversion value"),
            request => callback(ReadValue<int>(request, "conversion")));
    }

    public IEnumerator RequestPredictionValue(string? tuvoId, string gameId, Action<float> callback) => Post(
        "predictionvalue",
        () => WriteEvent(new TuvoPredictionValueRequest(), "prediction_value_request", tuvoId, gameId, "requesting prediction value"),
        request => callback(ReadValue<float>(request, "prediction")));

    /// <summary>
    /// Fills the shared fields of the record, overwriting what they held. Each call touches the
    /// session, takes a new event id and logs, so call it once for each record sent.
    /// </summary>
    private static string WriteEvent(TuvoTrackingEvent record, string eventType, string? tuvoId, string gameId, string logLine)
    {
        // Without a platform manager the event still goes out, with userId and advertisingId null.
        var platform = VorlMain.Instance.PlatformManager;
        (record.userId, record.vexahubId, record.advertisingId) = (platform?.UserId, tuvoId, platform?.AdvertisingId);
        (record.sessionId, record.eventId, record.eventType) = (session.Value.Touch(), TrackingSession.NewUuid(), eventType);
        (record.gameId, record.platform, record.appVersion) = (gameId, "android", Constants.Instance.GetFullVersion());

        var json = Json.Write(record);
        Log.Info($"{logLine} with data:\n{json}");
        return json;
    }

    /// <summary>-1 when the request failed or the answer is no number.</summary>
    private static T ReadValue<T>(WebRequest request, string kind) where T : ISignedNumber<T>
    {
        // For an int, "12" and "12.0" give 12 but "12.5" fails to parse. For a float, "NaN" does
        // parse, and only IsFinite keeps it from the callback.
        if (request.Error is null && T.TryParse(request.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && T.IsFinite(value))
        {
            Log.Info($"{kind} request response:\n{request.Text}");
            return value;
        }

        Log.Error($"{kind} request failed: {request.IsHttpError} {request.IsNetworkError}\n{request.Text}");
        return T.NegativeOne;
    }
}
