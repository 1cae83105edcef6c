using System.Text;

namespace Vorl;

/// <summary>The consent flow, the privacy list, the support mail and the store page.</summary>
public static class PrivacyHelper
{
    private static readonly AppLocal<ConsentFlow> consentFlow = new(() => new ConsentFlow());

    public static bool PlayerNeedsToConfirmNativePermission => true;

    /// <summary>
    /// Null until the consent flow, which the first call starts, has ended; then "tailored" whatever the player chose.
    /// The choice itself is <see cref="IConsentService.Choice"/>.
    /// </summary>
    public static string? GetPrivacyOption() => consentFlow.Value.Poll() ? "tailored" : null;

    /// <summary>With two nulls, lets the player choose again. Only the consent service's own forms can set a choice.</summary>
    public static void SelectPrivacyOption(string? transactionId, string? nativeDeclinedId)
    {
        if (transactionId is null && nativeDeclinedId is null) consentFlow.Value.ShowPrivacyOptions();
    }

    /// <summary>Rich text with an entry for each phrase key.</summary>
    /// <param name="indent">Where the descriptions start, in percent of the line.</param>
    public static string BuildPrivacyString(IEnumerable<string> privacyParts, int indent)
    {
        var linkNote = Loca.Text("PrivacyRedirectToWebVersion");
        var text = new StringBuilder();
        foreach (var key in privacyParts) text.Append(PrivacyEntry(key, indent, linkNote)).Append("<br><br>");
        return text.Append(Loca.Text("PrivacyWebLinkHeader")).Append("<br>").ToString();
    }

    /// <summary>The text and what support needs to know of this device, escaped for use in an address.</summary>
    public static string constructDeviceInfo(string? bodyText) => escapeURL(bodyText?.Replace("<br>", "\n") + DeviceReport.Write());

    public static void SendEmailToSupport(string subjectText, string? bodyText, string? email) =>
        SupportMail.Open(email, constructDeviceInfo(bodyText), escapeURL(subjectText));

    public static void OpenStorePage()
    {
        var address = $"market://details?id={App.Current.Definition.Identifier}";
        Log.Info($"Open URL {address}");
        if (Services.Find<IStorePage>() is { } storePage) storePage.Open(address);
        else Device.System.OpenAddress(address);
    }

    private static string PrivacyEntry(string key, int indent, string linkNote)
    {
        var title = OptionalPhrase(key) ?? key;
        var description = OptionalPhrase($"{key}Description");
        if (string.IsNullOrEmpty(description)) return title;

        var note = string.IsNullOrEmpty(OptionalPhrase($"{key}Link")) ? "" : linkNote;
        return $"{title}: <indent={indent}%>{description}{note}</indent>";
    }

    private static string? OptionalPhrase(string key) => LumoLocalization.GetTranslationText(key, logOnError: false);

    private static string escapeURL(string text) => Uri.EscapeDataString(text);
}
