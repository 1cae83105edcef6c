/*
 * Holds the state that the options view binds to and keeps it current. The constructor fills it
 * once; without a save it stops after the version and the help flag, which leaves the lists and
 * page addresses empty. Update then polls: it advances the sign-in rows, applies a language picked
 * in the list, rebuilds the privacy text if the save's language has changed, and copies the
 * consent state and the player-network id. The picked language has to be applied before that
 * comparison, so that language and text change in the same call. The switch and page commands work
 * on the same save, popup manager and properties.
 */
using System.Text.Json;

namespace Vorl;

/// <summary>
/// The options screen (popup "Options"): sound, music, confirmation and battery switches, language, sign-in rows, privacy and
/// help pages, support mail, cloud save, restoring purchases, the player-network id, social links and the hard reset.
/// </summary>
public sealed partial class OptionsContext : UpdatedContext
{
    /// <summary>The phrase keys of the privacy text, in the order in which it reads.</summary>
    public static readonly IReadOnlyList<string> PRIVACY_PARTS =
    [
        "PrivacyPreamble", "PrivacyGeneral", "PrivacySensitivity", "PrivacySecurity", "PrivacyRisk", "PrivacyChanges", "PrivacyDataTypes",
        "PrivacyGameDatabase", "PrivacyIAP", "PrivacyGameServerLogs", "PrivacyAdId", "PrivacyTailoredAds", "PrivacyAuthTokens", "PrivacyEmailAuth",
        "PrivacyIP", "PrivacyAndroidId", "PrivacyInstanceId", "PrivacyUsageData", "PrivacySupport", "PrivacyServices",
        // The data processors, by role. Each entry says whether this build hands that service anything.
        "PrivacyProcessorCloudHost", "PrivacyProcessorAnalytics", "PrivacyProcessorWebAnalytics", "PrivacyProcessorWebAnalyticsSecond",
        "PrivacyProcessorSocialSignIn", "PrivacyProcessorEngineAnalytics", "PrivacyProcessorAttribution", "PrivacyProcessorAttributionSecond",
        "PrivacyProcessorAdMediation", "PrivacyProcessorPlatformAds", "PrivacyProcessorPlatformAdsSecond", "PrivacyProcessorSocialAds",
        "PrivacyProcessorAdNetwork", "PrivacyProcessorAdNetworkSecond", "PrivacyProcessorSupportDesk",
        "PrivacyRights", "PrivacyAccessRight", "PrivacyErasureRight", "PrivacyComplaintRight", "PrivacyControllerHeader", "PrivacyControllerText",
        "PrivacyLastUpdate",
    ];

    /// <summary>
    /// Serves both as the preference key and as the name of the tracking property, so a new value
    /// here would lose the player's stored choice.
    /// </summary>
    public const string BatterySavingModeKey = "BatterySavingMode";

    /// <summary>The player network writes it; the options screen only shows it.</summary>
    public const string VexaHubUserIdKey = "VEXAHUB_USER_ID";

    /// <summary>
    /// Names a JSON resource that maps a lower-case game prefix to that game's list of links.
    /// </summary>
    public const string SocialLinksResource = "SocialLinks";

    /// <summary>Where the descriptions of the privacy text begin, in percent of a line.</summary>
    private const int PrivacyIndent = 35;

    private readonly GameContext parentContext;
    /// <summary>
    /// May be null: the switches still flip then, but nothing is written to a save, and a language
    /// picked in the list is ignored.
    /// </summary>
    private readonly GameSave? saveData;
    private readonly PopupManager popupManager;
    private readonly string baseWebsiteUrl;
    /// <summary>
    /// The save's language for which PrivacyPolicy was last built.
    /// </summary>
    private string? oldLanguage;
    /// <summary>
    /// Together with vexaHubIdLanguage, this records what the line in VexaHubID was made from;
    /// UpdateVexaHubId sets both at once.
    /// </summary>
    private string? shownVexaHubId;
    private string? vexaHubIdLanguage;

    /// <summary>
    /// Holds the subscribers of the event below; OpenAdvertisementSettings invokes it after calling
    /// ReConfirmPrivacy.
    /// </summary>
    private Action? privacySettingsChanged;

    public event Action? OnPrivacySettingsChanged { add => privacySettingsChanged += value; remove => privacySettingsChanged -= value; }

    /// <summary>
    /// Here and below, the public property only passes through to a property object. The view binds
    /// by the public name, taken with nameof.
    /// </summary>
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

    /// <summary>
    /// Chooses between the help pages and a support mail in OnContactSupport. The property's name
    /// is also the key of the remote setting, so renaming it changes which setting is asked for.
    /// </summary>
    private readonly BoolProperty showFAQProperty = new();
    public bool ShowFAQ { get => showFAQProperty.Value; set => showFAQProperty.Value = value; }

    private readonly BoolProperty showTailoredAdsOptionProperty = new();
    public bool ShowTailoredAdsOption { get => showTailoredAdsOptionProperty.Value; set => showTailoredAdsOptionProperty.Value = value; }

    /// <summary>
    /// Copied from the consent state at each Update, so a value set here lasts only until the next
    /// one.
    /// </summary>
    private readonly BoolProperty optedInProperty = new();
    public bool OptedIn { get => optedInProperty.Value; set => optedInProperty.Value = value; }

    /// <summary>
    /// True when at least one row in AuthProviders is signed in; worked out anew at each Update.
    /// </summary>
    private readonly BoolProperty signedInProperty = new();
    public bool SignedIn { get => signedInProperty.Value; set => signedInProperty.Value = value; }

    private readonly Property<Collection<AuthContext>> authProvidersProperty = new(new Collection<AuthContext>());
    public Collection<AuthContext> AuthProviders { get => authProvidersProperty.Value; set => authProvidersProperty.Value = value; }

    private readonly Property<Collection<string>> availableLanguagesProperty = new(new Collection<string>());
    public Collection<string> AvailableLanguages { get => availableLanguagesProperty.Value; set => availableLanguagesProperty.Value = value; }

    private readonly Property<string> currentLanguageProperty = new("");
    public string CurrentLanguage { get => currentLanguageProperty.Value; set => currentLanguageProperty.Value = value; }

    /// <summary>
    /// The language dropdown writes here. The change takes effect at the next Update, and an index
    /// outside AvailableLanguages is ignored.
    /// </summary>
    private readonly IntProperty currentLanguageInAvailableProperty = new();
    public int CurrentLanguageInAvailable { get => currentLanguageInAvailableProperty.Value; set => currentLanguageInAvailableProperty.Value = value; }

    private readonly Property<string> privacyPolicyURLProperty = new("");
    public string PrivacyPolicyURL { get => privacyPolicyURLProperty.Value; set => privacyPolicyURLProperty.Value = value; }

    /// <summary>
    /// Shared by the privacy and help pages. The view takes the page for the privacy page exactly
    /// when this equals PrivacyPolicyURL, so opening the privacy page must set both to the same
    /// address.
    /// </summary>
    private readonly Property<string> webviewUrlProperty = new("");
    public string WebviewUrl { get => webviewUrlProperty.Value; set => webviewUrlProperty.Value = value; }

    private readonly Property<string> privacyPolicyProperty = new("");
    public string PrivacyPolicy { get => privacyPolicyProperty.Value; set => privacyPolicyProperty.Value = value; }

    private readonly Property<string> vexaHubIDProperty = new("");
    public string VexaHubID { get => vexaHubIDProperty.Value; set => vexaHubIDProperty.Value = value; }

    /// <summary>
    /// The view hides its card of links while this is empty.
    /// </summary>
    private readonly Property<Collection<SocialLinkContext>> socialsProperty = new(new Collection<SocialLinkContext>());
    public Collection<SocialLinkContext> Socials { get => socialsProperty.Value; set => socialsProperty.Value = value; }

    /// <param name="baseWebsiteUrl">The game site's address, to which "/privacy.html" and "/faq/" are appended.</param>
    public OptionsContext(GameContext parentContext, GameSave? saveData, string baseWebsiteUrl)
    {
        this.parentContext = parentContext;
        this.saveData = saveData;
        this.baseWebsiteUrl = baseWebsiteUrl;
        popupManager = parentContext.PopupManager;
        IsAndroid = true;
        ShowFAQ = Constants.Instance.GetRemoteBool(nameof(ShowFAQ), newUser: true, sendEvent: false);
        VersionString = Constants.Instance.GetString(Constants.Type.Version) ?? "";
        // The steps below read the save, so they are left out without one. Update still runs, over
        // an empty list of sign-ins.
        if (saveData is null)
        {
            Tracking.TrackEvent("OptionsNoSaveData");
            return;
        }

        Socials = ReadSocialLinks();
        ShowTailoredAdsOption = !PrivacyHelper.PlayerNeedsToConfirmNativePermission;
        ReadLanguages(saveData);
        ReadAuthProviders();
        ReadSwitches(saveData);
        // Only a stored 1 turns battery saving on; any other number sets the full rate of 60
        // frames.
        ApplyBatterySaving(Device.Preferences.GetInt(BatterySavingModeKey) == 1);
        WebviewUrl = PrivacyPolicyURL = PrivacyAddress(saveData.Language);

        // Built at once, so that the privacy page has its text the first time it opens.
        PrivacyPolicy = PrivacyHelper.BuildPrivacyString(PRIVACY_PARTS, PrivacyIndent);
    }

    public override void Update(float elapsed)
    {
        UpdateSignIns(elapsed);
        ApplyChosenLanguage();
        // Compares the save's language, not the list's choice, so a change made to the save from
        // elsewhere also renews the text.
        if (saveData is not null && saveData.Language != oldLanguage)
        {
            PrivacyPolicy = PrivacyHelper.BuildPrivacyString(PRIVACY_PARTS, PrivacyIndent);
            oldLanguage = saveData.Language;
        }

        OptedIn = VorlMain.Instance.PlayerProvidedConsent;
        UpdateVexaHubId();
    }

    /// <summary>The line is made anew only when the id or the language has changed, so that a frame allocates nothing.</summary>
    private void UpdateVexaHubId()
    {
        var id = Device.Preferences.GetString(VexaHubUserIdKey);
        // Both fields start as null, so the first id found always gets past this check. A change
        // of language alone does too, because the label in front of the id is translated.
        if (id == shownVexaHubId && saveData?.Language == vexaHubIdLanguage) return;

        (shownVexaHubId, vexaHubIdLanguage) = (id, saveData?.Language);
        // The view shows the player id row only while this has text, so an id that disappears
        // takes the row with it.
        VexaHubID = string.IsNullOrEmpty(id) ? "" : $"{Loca.Text("VexaHubId")}: {id}";
    }

    private void UpdateSignIns(float elapsed)
    {
        var signedIn = false;
        foreach (var provider in AuthProviders)
        {
            provider.Update(elapsed);
            // The loop does not stop at the first signed-in provider, because the others still
            // need their Update.
            signedIn |= provider.SignedIn;
        }

        // Set once after the loop, so that bound views never see the false it starts from while a
        // provider is signed in.
        SignedIn = signedIn;
    }

    /// <summary>
    /// Looks up the links under the game's prefix in lower case: a prefix "ABC" finds the key
    /// "abc", but a key written "ABC" would not be found. A missing table, prefix or entry gives an
    /// empty list.
    /// </summary>
    private static Collection<SocialLinkContext> ReadSocialLinks()
    {
        var links = new Collection<SocialLinkContext>();
        var prefix = Constants.Instance.GetRemoteString(nameof(Constants.Type.GamePrefix), newUser: false, sendEvent: false)?.ToLowerInvariant() ?? "";
        foreach (var link in ReadSocialLinkTable()?.GetValueOrDefault(prefix) ?? [])
        {
            // A link without an address is dropped here, so the count that decides whether the
            // card is visible covers only links that have one.
            if (!string.IsNullOrEmpty(link.Url)) links.Add(new SocialLinkContext(link));
        }

        return links;
    }

    /// <summary>A game may ship no links; a table that cannot be read is reported, and the screen goes without links.</summary>
    internal static Dictionary<string, List<SocialLink>>? ReadSocialLinkTable()
    {
        // A missing resource is a normal case and is not logged, unlike malformed JSON below.
        if (Device.Resources.ReadText(SocialLinksResource) is not { } text) return null;

        try
        {
            return Json.Read<Dictionary<string, List<SocialLink>>>(text);
        }
        catch (JsonException error)
        {
            Log.Error($"The resource {SocialLinksResource} is not a table of social links: {error.Message}");
            return null;
        }
    }

    /// <summary>
    /// With cloud save switched off no rows are added, and SignedIn therefore stays false.
    /// </summary>
    private void ReadAuthProviders()
    {
        if (!Constants.Instance.GetBool(Constants.Type.UseCloudSave)) return;

        foreach (var method in VorlMain.Instance.PlatformManager.ExistingAuthMethods)
        {
            // These two methods get no row even if the platform reports them. The names are
            // compared with exact case.
            if (method is not ("Facebook" or "Email")) AuthProviders.Add(new AuthContext(method));
        }
    }
}
