namespace Vorl;

/// <summary>The options: switches and the language on a card, the sign-ins, what concerns the player's data, and the version.</summary>
public sealed class OptionsView : Kit
{
    /// <summary>The root view model, which holds the commands for trying the game out.</summary>
    private const string Root = "##";

    public static ViewObject Build() => Dialog("OptionsTitle", nameof(OptionsContext.OnCloseOptions),
        Switches(),
        Card(List(nameof(OptionsContext.AuthProviders), SignInRow),
            Setting("OptionsAccount", Button("OptionsAccountOpen", nameof(OptionsContext.OnOpenTuvoAccounts)).Small().Blue(), "Options-Network")).Named("SignIns"),
        Grid(2,
            Button("OptionsCloudSave", nameof(OptionsContext.CloudSave), "Options-Save").Blue().Small(),
            Button("OptionsRestorePurchases", nameof(OptionsContext.RestorePurchases), "Options-Restore").Blue().Small(),
            Button("OptionsPrivacy", nameof(OptionsContext.OnPrivacyPolicy), "Options-Privacy").Blue().Small(),
            Button(Bind(nameof(OptionsContext.ShowFAQ)).Choose("OptionsHelp", "OptionsSupport"), nameof(OptionsContext.OnContactSupport), "Options-Help")
                .Blue().Small().Named("OptionsHelp"),
            Button("OptionsAdSettings", nameof(OptionsContext.OpenAdvertisementSettings), "Options-Consent").Blue().Small(),
            Button("OptionsHardReset", nameof(OptionsContext.OpenHardResetPopup), "Options-HardReset").Red().Small()).Spacing(14),
        Socials(),
        PlayerId(),
        DebugTools(),
        Quiet("OptionsVersion", Bind(nameof(OptionsContext.VersionString))).Align(Anchor.Center));

    private static ViewObject Switches() => Card(
        Setting("OptionsSound", Switch(Bind(nameof(OptionsContext.SoundEnabled)), nameof(OptionsContext.ToggleSound)).Named("SoundSwitch"), "Options-Sound"),
        Divider(),
        Setting("OptionsMusic", Switch(Bind(nameof(OptionsContext.MusicEnabled)), nameof(OptionsContext.ToggleMusic)).Named("MusicSwitch"), "Options-Music"),
        Divider(),
        Setting("OptionsConfirmation", Switch(Bind(nameof(OptionsContext.ConfirmationEnabled)), nameof(OptionsContext.ToggleConfirmationOption))
            .Named("ConfirmationSwitch"), "Options-Confirmation"),
        Divider(),
        Setting("OptionsBatterySaving", Switch(Bind(nameof(OptionsContext.IsBatterySavingMode)), nameof(OptionsContext.ToggleBatterySaving))
            .Named("BatterySwitch"), "Options-Battery"),
        Divider(),
        Setting("OptionsLanguage", Dropdown(nameof(OptionsContext.CurrentLanguageInAvailable), LanguageNames()).Width(250), "Options-Language"));

    /// <summary>Each language by its own name, for any options view's language list.</summary>
    public static Source LanguageNames() => Bind(nameof(OptionsContext.AvailableLanguages))
        .Select<Collection<string>, string[]>(names => [.. names?.Select(name => Loca.Text("Language" + name)) ?? []]);

    private static ViewObject SignInRow()
    {
        var signedIn = Bind(nameof(AuthContext.SignedIn));
        var text = signedIn.Choose(Bind(nameof(AuthContext.Username)), Bind(nameof(AuthContext.Format)).Phrase(Bind(nameof(AuthContext.ProviderName)).Phrase()));
        return Setting(text, Button(signedIn.Choose("SignOut", "SignIn"), nameof(AuthContext.ToggleSignInOut)).Small().Blue(), "Options-Account");
    }

    /// <summary>The game's pages elsewhere, each opening outside the game.</summary>
    private static ViewObject Socials() => Card(
            Heading("SocialTitle"),
            RowList(nameof(OptionsContext.Socials), SocialLink).Align(Anchor.Center).Spacing(28))
        .Named("Socials").VisibleWhen(Bind(nameof(OptionsContext.Socials), "Count").IsAbove(0));

    private static ViewObject SocialLink() => Column(
            Disc(Bind(nameof(SocialLinkContext.Icon)), 96),
            Caption(Bind(nameof(SocialLinkContext.Cta)).Phrase()))
        .Spacing(4).Snug().Clickable(nameof(SocialLinkContext.OnClick)).Named("SocialLink");

    private static ViewObject PlayerId() => Inset(Row(
            Label(Bind(nameof(OptionsContext.VexaHubID))).Verbatim().AlignLeft().Flexible(),
            IconButton("Options-Copy", nameof(OptionsContext.OnCopyVexaHubID), 52)))
        .Named("PlayerId").VisibleWhen(Bind(nameof(OptionsContext.VexaHubID)).HasText());

    /// <summary>Only a debug build offers them.</summary>
    private static ViewObject DebugTools()
    {
#if DEBUG
        return Inset(
                Row(Icon("Options-Debug", 40), Heading("DebugTools").AlignLeft().Flexible()),
                Row(Button("DebugTimeWarp", PathOf(Root, "OnTimeWarp")).Small(),
                    Button("DebugSave", PathOf(Root, "OnSave")).Small(),
                    Button("DebugReset", PathOf(Root, "OnReset")).Small().Red()))
            .Named("DebugTools");
#else
        return Gap(0).Named("DebugTools");
#endif
    }
}
