namespace Vorl.Demo;

/// <summary>
/// The demo's options: of the framework's options, what a game without music, accounts or help pages of its own needs. The
/// consent can be changed here, as the consent form says.
/// </summary>
public sealed class DemoOptionsView : Kit
{
    /// <summary>The root view model, which shows the demo's own privacy text.</summary>
    private const string Root = "##";

    public static ViewObject Build() => Dialog("OptionsTitle", nameof(OptionsContext.OnCloseOptions),
            Card(
                Setting("OptionsSound", Switch(Bind(nameof(OptionsContext.SoundEnabled)), nameof(OptionsContext.ToggleSound)).Named("SoundSwitch"), "Options-Sound"),
                Divider(),
                Setting("OptionsBatterySaving", Switch(Bind(nameof(OptionsContext.IsBatterySavingMode)), nameof(OptionsContext.ToggleBatterySaving))
                    .Named("BatterySwitch"), "Options-Battery"),
                Divider(),
                Setting("OptionsLanguage", Dropdown(nameof(OptionsContext.CurrentLanguageInAvailable), OptionsView.LanguageNames()).Width(250), "Options-Language")),
            Grid(2,
                Button("OptionsAdSettings", nameof(OptionsContext.OpenAdvertisementSettings), "Options-Consent").Blue().Small(),
                Button("OptionsRestorePurchases", nameof(OptionsContext.RestorePurchases), "Options-Restore").Blue().Small(),
                Button("OptionsPrivacy", PathOf(Root, nameof(VorlDemoContext.OnOptionsPrivacy)), "Options-Privacy").Blue().Small(),
                Button("OptionsSupport", nameof(OptionsContext.OnContactSupport), "Options-Help").Blue().Small()).Spacing(14),
            Quiet("OptionsVersion", Bind(nameof(OptionsContext.VersionString))).Align(Anchor.Center))
        .Named("DemoOptions");
}
