namespace Vorl;

/// <summary>
/// The privacy page, or the help pages that the support button opens. Both are shown from the game's own texts, and the
/// privacy page leads on to the web site.
/// </summary>
public sealed class PrivacyPolicyView : Kit
{
    private static Source IsPrivacy => Bind(nameof(OptionsContext.WebviewUrl)).Is(Bind(nameof(OptionsContext.PrivacyPolicyURL)));

    public static ViewObject Build() => Sheet(IsPrivacy.Choose("PrivacyTitle", "HelpTitle"), nameof(OptionsContext.OnClosePrivacyPolicy),
        Scroll(
            Label(Bind(nameof(OptionsContext.PrivacyPolicy))).Named("PrivacyText").AlignLeft().VisibleWhen(IsPrivacy),
            Link("PrivacyOpenWebsite", nameof(OptionsContext.OnPrivacyWeb)).VisibleWhen(IsPrivacy),
            Label("HelpText").Named("HelpText").AlignLeft().HiddenWhen(IsPrivacy)),
        Row(Button("Ok", nameof(OptionsContext.OnClosePrivacyPolicy))).Padding(24, 16))
        .Named("PrivacyPolicyPage");
}
