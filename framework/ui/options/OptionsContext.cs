namespace Vorl;

/// <summary>
/// The options screen (popup "Options"): sound, music, confirmation and battery switches, language, sign-in rows, privacy and
/// help pages, support mail, cloud save, restoring purchases, the player-network id, social links and the hard reset.
/// </summary>
public sealed class OptionsContext : UpdatedContext
{
    /// <summary>The phrase keys of the privacy text, in the order in which it reads.</summary>
    public static readonly IReadOnlyList<string> PRIVACY_PARTS =
    [
        "PrivacyPreamble", "PrivacyGeneral", "PrivacySensitivity", "PrivacySecurity", "PrivacyRisk", "PrivacyChanges", "PrivacyDataTypes",
        "PrivacyGameDatabase", "PrivacyIAP", "PrivacyGameServerLogs", "PrivacyAdId", "PrivacyTailoredAds", "PrivacyAuthTokens", "PrivacyEmailAuth",
        "PrivacyIP", "PrivacyAndroidId", "PrivacyInstanceId", "PrivacyUsageData", "PrivacySupport", "PrivacyServices",
        // The data processors' keys go here: one for each outside service that the game hands data to.
        "PrivacyRights", "PrivacyAccessRight", "PrivacyErasureRight", "PrivacyComplaintRight", "PrivacyControllerHeader", "PrivacyControllerText",
        "PrivacyLastUpdate",
    ];

    public const string BatterySavingModeKey = "BatterySavingMode";

    private readonly GameContext parentContext;
    private readonly GameSave? saveData;
    private readonly PopupManager popupManager;
    private readonly string baseWebsiteUrl;
    private string? oldLanguage;

    private Action? privacySettingsChanged;

    public event Action? OnPrivacySettingsChanged { add => privacySettingsChanged += value; remove => privacySettingsChanged -= value; }

    private readonly BoolProperty musicEnabledProperty = new();
    public bool MusicEnabled { get => musicEnabledProperty.Value; set => musicEnabledProperty.Value = value; }

    private readonly BoolProperty soundEnabledProperty = new();
    public bool SoundEnabled { get => soundEnabledProperty.Value; set => soundEnabledProperty.Value = value; }

    private readonly BoolProperty confirmationEnabledProperty = new();
    public bool ConfirmationEnabled { get => confirmationEnabledProperty.Value; set => confirmationEnabledProperty.Value = value; }

    private readonly BoolProperty isBatterySavingModeProperty = new();
    public bool IsBatterySavingMode { get => isBatterySavingModeProperty.Value; set => isBatterySavingModeProperty.Value = value; }

    private readonly BoolProperty isAndroidProperty = new();
    public bool IsAndroid { get => isAndroidProperty.Value; set => isAndroidProperty.Value = value; }

    private readonly BoolProperty isIOSProperty = new();
    public bool IsIOS { get => isIOSProperty.Value; set => isIOSProperty.Value = value; }

    private readonly Property<string> versionStringProperty = new("");
    public string VersionString { get => versionStringProperty.Value; set => versionStringProperty.Value = value; }

    private readonly BoolProperty showFAQProperty = new();
    public bool ShowFAQ { get => showFAQProperty.Value; set => showFAQProperty.Value = value; }

    private readonly BoolProperty showTailoredAdsOptionProperty = new();
    public bool ShowTailoredAdsOption { get => showTailoredAdsOptionProperty.Value; set => showTailoredAdsOptionProperty.Value = value; }

    private readonly BoolProperty optedInProperty = new();
    public bool OptedIn { get => optedInProperty.Value; set => optedInProperty.Value = value; }

    private readonly BoolProperty signedInProperty = new();
    public bool SignedIn { get => signedInProperty.Value; set => signedInProperty.Value = value; }

    private readonly Property<Collection<AuthContext>> authProvidersProperty = new(new Collection<AuthContext>());
    public Collection<AuthContext> AuthProviders { get => authProvidersProperty.Value; set => authProvidersProperty.Value = value; }

    private readonly Property<Collection<string>> availableLanguagesProperty = new(new Collection<string>());
    public Collection<string> AvailableLanguages { get => availableLanguagesProperty.Value; set => availableLanguagesProperty.Value = value; }

    private readonly Property<string> currentLanguageProperty = new("");
    public string CurrentLanguage { get => currentLanguageProperty.Value; set => currentLanguageProperty.Value = value; }

    private readonly IntProperty currentLanguageInAvailableProperty = new();
    public int CurrentLanguageInAvailable { get => currentLanguageInAvailableProperty.Value; set => currentLanguageInAvailableProperty.Value = value; }

    private readonly Property<string> privacyPolicyURLProperty = new("");
    public string PrivacyPolicyURL { get => privacyPolicyURLProperty.Value; set => privacyPolicyURLProperty.Value = value; }

    private readonly Property<string> webviewUrlProperty = new("");
    public string WebviewUrl { get => webviewUrlProperty.Value; set => webviewUrlProperty.Value = value; }

    private readonly Property<string> privacyPolicyProperty = new("");
    public string PrivacyPolicy { get => privacyPolicyProperty.Value; set => privacyPolicyProperty.Value = value; }

    private readonly Property<string> vexaHubIDProperty = new("");
    public string VexaHubID { get => vexaHubIDProperty.Value; set => vexaHubIDProperty.Value = value; }

    private readonly Property<Collection<SocialLinkContext>> socialsProperty = new(new Collection<SocialLinkContext>());
    public Collection<SocialLinkContext> Socials { get => socialsProperty.Value; set => socialsProperty.Value = value; }

    /// <param name="baseWebsiteUrl">The game site's address, to which "/privacy.html#" and "/faq/" are appended.</param>
    public OptionsContext(GameContext parentContext, GameSave? saveData, string baseWebsiteUrl)
    {
        this.parentContext = parentContext;
        this.saveData = saveData;
        this.baseWebsiteUrl = baseWebsiteUrl;
        popupManager = parentContext.PopupManager;
        oldLanguage = saveData?.Language;
        throw new NotImplementedException();
    }

    public override void Update(float elapsed) => throw new NotImplementedException();

    public void ToggleMusic() => throw new NotImplementedException();

    public void ToggleSound() => throw new NotImplementedException();

    public void ToggleConfirmationOption() => throw new NotImplementedException();

    public void SetConfirmationOption(bool enabled) => throw new NotImplementedException();

    public void ToggleBatterySaving() => throw new NotImplementedException();

    public void OnPrivacyPolicy() => throw new NotImplementedException();

    public void OnClosePrivacyPolicy() => throw new NotImplementedException();

    public void OnPrivacyWeb() => throw new NotImplementedException();

    public void OnContactSupport() => throw new NotImplementedException();

    public void RestorePurchases() => throw new NotImplementedException();

    public void OpenAdvertisementSettings() => throw new NotImplementedException();

    public void CloudSave() => throw new NotImplementedException();

    public void OpenHardResetPopup() => throw new NotImplementedException();

    public void CloseHardResetPopup() => throw new NotImplementedException();

    public void HardReset() => throw new NotImplementedException();

    public void OnCopyVexaHubID() => throw new NotImplementedException();

    public void OnOpenTuvoAccounts() => throw new NotImplementedException();

    public void OnCloseOptions() => throw new NotImplementedException();

    public void TestSignInOut() => throw new NotImplementedException();

    public void ToggleLoadingscreen() => throw new NotImplementedException();
}
