/*
 * Builds the account tab as one scrolling column whose texts, visibility and button actions are
 * bound by name to view models. Build sets the order and delegates the larger blocks to the
 * private methods. Most bindings start at TuvoContext, but a sign-in row reads its own
 * AuthContext, and the e-mail block reads the view model under EmailAuth. A name therefore only
 * resolves inside the block whose context has it.
 */
namespace Vorl;

/// <summary>
/// The sign-in tab: the sign-ins, the e-mail account, the cloud saves, the maker's social pages, and a new game, a mail
/// to support and the account's deletion.
/// </summary>
public sealed class TuvoAccountTab : Kit
{
    // The e-mail account's members, by the names that its view model gives them.
    private const string EmailSignedIn = "SignedIn";
    /// <summary>
    /// These are plain strings, unlike the nameof bindings around them, so renaming a member of the
    /// e-mail view model doesn't fail the build but leaves the binding without its target.
    /// </summary>
    private const string EmailAddress = "Mail";
    private const string OpenLogin = "OnOpenLogin";
    private const string OpenRegistration = "OnOpenRegistration";
    private const string OpenPasswordReset = "OnOpenPasswordReset";

    /// <summary>
    /// The path leads from the tab's context through the overview to the provider list; the list
    /// and the divider's count both use it.
    /// </summary>
    private static readonly string Providers = PathOf(nameof(TuvoContext.AuthOverview), nameof(TuvoAuthsContext.AuthProviders));

    /// <summary>
    /// The intro stands outside the e-mail block, so it reaches SignedIn through EmailAuth, in two
    /// steps. The divider separates the provider rows from the e-mail account and goes when there
    /// are no rows.
    /// </summary>
    public static ViewObject Build() => Scroll(
        Quiet("TuvoAccountIntro").Named("AccountIntro").HiddenWhen(Bind(nameof(TuvoContext.EmailAuth), EmailSignedIn)),
        Card(
            List(Providers, SignInRow),
            Divider().VisibleWhen(Bind(Providers, nameof(Collection.Count)).IsAbove(0)),
            EmailAccount()).Named("SignIns"),
        SectionHeading("TuvoSavesHeading"),
        TuvoSavesView.Build(),
        Socials(),
        AccountActions());

    private static ViewObject SignInRow()
    {
        // One flag switches both the text and the button's caption, while the button keeps a
        // single toggle action. Signed in, the row shows the user name; signed out, it shows the
        // phrase named by Format, filled with the provider's translated name.
        var signedIn = Bind(nameof(AuthContext.SignedIn));
        var text = signedIn.Choose(Bind(nameof(AuthContext.Username)), Bind(nameof(AuthContext.Format)).Phrase(Bind(nameof(AuthContext.ProviderName)).Phrase()));
        return Setting(text, Button(signedIn.Choose("SignOut", "SignIn"), nameof(AuthContext.ToggleSignInOut)).Small().Blue(), "Tuvo-Social")
            .Named("SignInRow").With(new ContextHolderUpdater());
    }

    /// <summary>Signed out it offers the three forms; signed in it names the address and signs out.</summary>
    private static ViewObject EmailAccount()
    {
        // A single name is enough here, because the block is placed within EmailAuth below. Both
        // layouts are built at once and this flag shows one of them, so they need opposite
        // conditions.
        var signedIn = Bind(EmailSignedIn);
        var signedOut = Column(
                Row(Icon("Tuvo-Mail"), Column(Heading("TuvoEmailHeading").AlignLeft(), Quiet("TuvoEmailPitch").AlignLeft()).Spacing(2).Flexible()),
                Row(Button("TuvoEmailLogin", OpenLogin).Small(), Button("TuvoEmailRegister", OpenRegistration).Small().Blue()),
                Link("TuvoEmailForgotPassword", OpenPasswordReset))
            .Named("EmailSignedOut").Spacing(10).HiddenWhen(signedIn);
        // The address is shown verbatim, since it is the player's data and not a phrase key.
        var signedInAs = Row(
                Icon("Tuvo-Mail"),
                Column(Quiet("TuvoEmailSignedInAs").AlignLeft(), Label(Bind(EmailAddress)).Verbatim().AlignLeft()).Spacing(2).Flexible(),
                Button("SignOut", OpenLogin).Named("EmailSignOut").Small().Blue())
            .Named("EmailSignedIn").VisibleWhen(signedIn);
        var block = Column(signedOut, signedInAs).Named("EmailAccount");
        // Within puts the block under a parent that leads to EmailAuth. That parent is what the
        // caller must place; returning the block itself would leave the parent out of the tab.
        block.With(new ContextHolderUpdater()).Within(nameof(TuvoContext.EmailAuth));
        return block.Parent!;
    }

    /// <summary>
    /// The heading sits in the same column as the buttons, so both vanish when the list is empty.
    /// The lambda builds a button for a list item, whose icon and click action come from that
    /// item's context.
    /// </summary>
    private static ViewObject Socials() => Column(
            SectionHeading("TuvoSocialHeading"),
            RowList(nameof(TuvoContext.Socials), () => RoundButton(Bind(nameof(SocialLink.Icon)), nameof(SocialLinkContext.OnClick), 96).Blue()))
        .Named("Socials").Spacing(10).VisibleWhen(Bind(nameof(TuvoContext.Socials), nameof(Collection.Count)).IsAbove(0));

    /// <summary>Deleting needs an account, which the cloud saves come with.</summary>
    private static ViewObject AccountActions()
    {
        // The subject and the body are translated phrases; the third argument is passed as literal
        // empty text.
        var support = Call(nameof(TuvoContext.SendEmailToSupport), Phrase("TuvoSupportSubject"), Phrase("TuvoSupportBody"), Literal(""));
        // The new game and support buttons share a two-column grid. Deletion stands below it on
        // its own, so hiding it leaves no gap in the grid.
        return Column(
                SectionHeading("TuvoAccountHeading"),
                Grid(2,
                    Button("TuvoNewSave", nameof(TuvoContext.OnNewSavegame), "Tuvo-NewGame").Blue().Small(),
                    Button("TuvoSupport", support, "Tuvo-Support").Blue().Small()).Spacing(14),
                Button("TuvoDeleteAccount", nameof(TuvoContext.OnOpenDeleteTuvoUser), "Tuvo-Delete").Red().Small()
                    .VisibleWhen(Bind(nameof(TuvoContext.SaveGames)).IsSet()))
            .Named("AccountActions").Spacing(12);
    }
}
