/*
 * Collects the app's version, the player's ids and the device's data as lines of text. Write joins
 * what Lines yields, and each value is read only at that moment. Managers are reached through
 * null-conditional access, so a missing one leaves its value empty and the rest of the report is
 * still written.
 */
using static System.FormattableString;

namespace Vorl;

/// <summary>The block under a support mail. A failed start sends one too, so any manager may be missing.</summary>
internal static class DeviceReport
{
    private const int SeparatorLength = 48;

    private static VorlMain? Main => VorlMain.Instance;

    /// <summary>
    /// The order of the checks matters: the amount is asked for only once data is loaded and the
    /// definition exists. Until then the version line ends in f, as for a player whose amount is 0.
    /// </summary>
    private static bool HasPaid => Main?.DataManager is { CurrentData: not null } data && data.ContainsTransactionDefinition("RLM") && data.GetItemAmount("RLM") != 0;

    public static string Write() => $"\n{string.Join('\n', Lines())}\n";

    private static IEnumerable<string> Lines()
    {
        var platform = Main?.PlatformManager;
        yield return new string('-', SeparatorLength);
        yield return $"AppVer: {Constants.Instance.Get(Constants.Type.GamePrefix)}{Constants.Instance.GetFullVersion()}{(HasPaid ? 'p' : 'f')}";
        yield return $"UserId: {platform?.UserId}";
        if (platform?.AdvertisingId is { Length: > 0 } advertisingId) yield return $"AdvertisingId: {advertisingId}";
        // The empty list stands in for missing identities, because string.Join throws on null.
        yield return $"IdentIds: {string.Join(", ", Main?.TuvoManager?.TuvoUser?.identities ?? [])}";
        yield return $"VexaHubId: {Device.Preferences.GetString("VEXAHUB_USER_ID")}";
        yield return $"AdditionalIDs: {Device.Preferences.GetString(PlatformManager.KNOWN_USER_IDS)}";
        yield return Invariant($"Screen: {Screen.Width}x{Screen.Height}, dpi {Screen.Dpi}, scaling {DpCanvasScaler.CurrentScaleFactor}, safeArea {Describe(Screen.SafeArea)}");
        yield return $"Lang: {LocaHelper.Get2LetterISOCodeFromSystemLanguage()}";
        yield return $"System: {Device.System.OperatingSystem}";
        yield return $"Device: {Device.System.DeviceModel}";
    }

    /// <summary>
    /// Invariant formatting keeps the decimal point in every device language, so a width of 1080
    /// reads 1080.00.
    /// </summary>
    private static string Describe(Rect area) => Invariant($"(x:{area.X:F2}, y:{area.Y:F2}, width:{area.Width:F2}, height:{area.Height:F2})");
}
