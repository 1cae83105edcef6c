namespace Vorl;

// The privacy page, the help pages and the support mail.
public sealed partial class OptionsContext
{
    public const string Options = "Options";
    public const string PrivacyPolicyPopup = "PrivacyPolicy";
    public const string HardResetPopup = "HardReset";

    private const string EnglishPage = "English";

    public void OnPrivacyPolicy()
    {
        WebviewUrl = PrivacyPolicyURL = PrivacyAddress(saveData?.Language);
        Log.Info("WebviewUrl: " + WebviewUrl);
        popupManager.OpenPopup(PrivacyPolicyPopup);
    }

    public void OnClosePrivacyPolicy() => popupManager.ClosePopup(PrivacyPolicyPopup);

    public void OnPrivacyWeb() => Device.System.OpenAddress(PrivacyPolicyURL);

    /// <summary>The help pages when they are offered, else a mail to support with what support needs to know of this device.</summary>
    public void OnContactSupport()
    {
        var body = Loca.Text("SupportMailBody");
        if (!ShowFAQ)
        {
            PrivacyHelper.SendEmailToSupport("", body, null);
            return;
        }

        var offered = Constants.Instance.GetRemoteString("FAQLanguages", newUser: true, sendEvent: false) ?? "";
        var language = saveData?.Language is { Length: > 0 } saved && offered.Contains(saved, StringComparison.Ordinal) ? saved : EnglishPage;
        WebviewUrl = $"{baseWebsiteUrl}/faq/{PageName(language)}.html?fromApp={PrivacyHelper.constructDeviceInfo(body)}";
        popupManager.OpenPopup(PrivacyPolicyPopup);
    }

    public void OpenAdvertisementSettings()
    {
        VorlMain.Instance.ReConfirmPrivacy();
        privacySettingsChanged?.Invoke();
    }

    /// <summary>One page holds the privacy text in every language, each under its language's code; English for any other language.</summary>
    private string PrivacyAddress(string? language) => $"{baseWebsiteUrl}/privacy.html#{LocaHelper.languageToISO(language)}";

    private static string PageName(string? language) => (language is { Length: > 0 } ? language : EnglishPage).ToLowerInvariant();
}
