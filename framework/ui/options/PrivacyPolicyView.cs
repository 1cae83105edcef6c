namespace Vorl;

/// <summary>
/// The privacy page, or the help pages that the support button opens: the game site's page in the in-app web view, or the
/// game's own texts when the site cannot be reached. The privacy page also leads on to the site in the player's own browser.
/// </summary>
public sealed class PrivacyPolicyView : Kit
{
    private static Source IsPrivacy => Bind(nameof(OptionsContext.WebviewUrl)).Is(Bind(nameof(OptionsContext.PrivacyPolicyURL)));

    public static ViewObject Build() => Sheet(IsPrivacy.Choose("PrivacyTitle", "HelpTitle"), nameof(OptionsContext.OnClosePrivacyPolicy),
        WebPage(Bind(nameof(OptionsContext.WebviewUrl)), OptionsContext.PrivacyPolicyPopup, Scroll(
            Label(Bind(nameof(OptionsContext.PrivacyPolicy))).Named("PrivacyText").AlignLeft().VisibleWhen(IsPrivacy),
            Label("HelpText").Named("HelpText").AlignLeft().HiddenWhen(IsPrivacy))),
        Column(
            Link("PrivacyOpenWebsite", nameof(OptionsContext.OnPrivacyWeb)).VisibleWhen(IsPrivacy),
            Row(Button("Ok", nameof(OptionsContext.OnClosePrivacyPolicy)))).Spacing(4).Padding(24, 12))
        .Named("PrivacyPolicyPage");
}
