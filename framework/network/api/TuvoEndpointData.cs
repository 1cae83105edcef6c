/*
 * Describes the device for the requests that add, update or delete a save game. CreateEndpointData
 * gathers it from the app root, the platform facade, the localization and the remote settings.
 * Those requests call it while their body is written, so the values are of that moment.
 */
namespace Vorl;

/// <summary>What the network is told about this device.</summary>
public sealed class TuvoEndpointData
{
    public string? platform { get; set; }
    /// <summary>
    /// Filled from the platform's DeviceId.
    /// </summary>
    public string? pushToken { get; set; }
    public string? gameLanguage { get; set; }
    /// <summary>
    /// Null unless the player has given consent.
    /// </summary>
    public string? advertisingId { get; set; }
    /// <summary>
    /// Minutes are cut off toward zero: +5:30 gives 5 and -3:30 gives -3.
    /// </summary>
    public int timezone { get; set; }
    public string? country { get; set; }
    /// <summary>
    /// This and willNotChurn are read from two separate settings, so one is not the negation of the
    /// other; the spending pair works alike.
    /// </summary>
    public bool willChurn { get; set; }
    public bool willNotChurn { get; set; }
    public bool willSpend { get; set; }
    public bool willNotSpend { get; set; }
    public double timeSinceFirstStart { get; set; }

    /// <summary>The whole hours of the device's offset from UTC.</summary>
    internal static int LocalTimezone => Device.Clock.GetLocalNow().Offset.Hours;

    /// <summary>Null while the app root has no platform facade.</summary>
    public static TuvoEndpointData? CreateEndpointData() => VorlMain.Instance is { PlatformManager: { } device } main
        ? new()
        {
            platform = main.PlatformName,
            pushToken = device.DeviceId,
            gameLanguage = LumoLocalization.GetInstance().CurrentLanguage,
            advertisingId = main.PlayerProvidedConsent ? device.AdvertisingId : null,
            timezone = LocalTimezone,
            country = Constants.Instance.GetRemoteString("Country", newUser: true, sendEvent: false),
            willChurn = ReadPrediction("WillChurn"),
            willNotChurn = ReadPrediction("WillNotChurn"),
            willSpend = ReadPrediction("WillSpend"),
            willNotSpend = ReadPrediction("WillNotSpend"),
            timeSinceFirstStart = main.TimeSinceFirstStart,
        }
        : null;

    private static bool ReadPrediction(string name) => Constants.Instance.GetRemoteBool(name, newUser: true, sendEvent: false);
}
