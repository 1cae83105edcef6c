namespace Vorl;

/// <summary>
/// The four e-mail account forms, opened on the network screen's own popup manager. Each shows its first fault under its
/// fields and can be sent only once it has none; the passwords are masked.
/// </summary>
public sealed class TuvoEmailView : Kit
{
    /// <summary>Where the forms' view model stands, seen from the network screen.</summary>
    public const string ContextPath = "EmailAuth";

    public static PopupDefinition[] Popups() =>
    [
        Form(TuvoEmailContext.LoginPopup, LoginForm),
        Form(TuvoEmailContext.RegistrationPopup, RegistrationForm),
        Form(TuvoEmailContext.ResetPopup, ResetForm),
        Form(TuvoEmailContext.TokenResetPopup, TokenResetForm),
    ];

    public static ViewObject LoginForm() => Dialog("EmailLoginTitle", nameof(TuvoEmailContext.ClosePopups),
        Intro("Email-Mail", "EmailLoginText"),
        MailField(),
        PasswordField(nameof(TuvoEmailContext.Password), "EmailPasswordPlaceholder"),
        Fault(),
        Row(Link("EmailForgotPassword", nameof(TuvoEmailContext.OnOpenPasswordReset)), Spacer(),
            Link("EmailToRegistration", nameof(TuvoEmailContext.OnOpenRegistration))),
        Send("EmailLoginSend", nameof(TuvoEmailContext.OnLogin)));

    public static ViewObject RegistrationForm() => Dialog("EmailRegistrationTitle", nameof(TuvoEmailContext.ClosePopups),
        Intro("Email-Mail", "EmailRegistrationText"),
        MailField(),
        PasswordField(nameof(TuvoEmailContext.Password), "EmailPasswordPlaceholder"),
        PasswordField(nameof(TuvoEmailContext.PasswordConfirm), "EmailPasswordConfirmPlaceholder"),
        PasswordRules(),
        Fault(),
        Link("EmailToLogin", nameof(TuvoEmailContext.OnOpenLogin)),
        Send("EmailRegistrationSend", nameof(TuvoEmailContext.OnRegister)));

    public static ViewObject ResetForm() => Dialog("EmailPasswordResetTitle", nameof(TuvoEmailContext.ClosePopups),
        Intro("Email-Key", "EmailPasswordResetText"),
        MailField(),
        Fault(),
        Link("EmailHaveCode", nameof(TuvoEmailContext.OnOpenPasswordTokenReset)),
        Send("EmailPasswordResetSend", nameof(TuvoEmailContext.OnResetPassword)));

    public static ViewObject TokenResetForm() => Dialog("EmailTokenResetTitle", nameof(TuvoEmailContext.ClosePopups),
        Intro("Email-Key", "EmailTokenResetText"),
        MailField(),
        TextField(nameof(TuvoEmailContext.Token), "EmailTokenPlaceholder"),
        PasswordField(nameof(TuvoEmailContext.Password), "EmailNewPasswordPlaceholder"),
        PasswordField(nameof(TuvoEmailContext.PasswordConfirm), "EmailPasswordConfirmPlaceholder"),
        PasswordRules(),
        Fault(),
        Send("EmailTokenResetSend", nameof(TuvoEmailContext.OnConfirmResetPassword)));

    /// <summary>No view model is handed to a form: each shows the screen's own, and keeps it checking while it is open.</summary>
    private static PopupDefinition Form(string name, Func<ViewObject> build)
    {
        var popup = new PopupDefinition(name, build, PopupLayer.Dialog, existingContext: ContextPath);
        popup.Target.Add(new ContextHolderUpdater());
        return popup;
    }

    private static ViewObject Intro(string icon, string text) => Row(Icon(icon, 56), Quiet(text).AlignLeft().Flexible()).Spacing(14);

    private static ViewObject MailField() => TextField(nameof(TuvoEmailContext.Mail), "EmailMailPlaceholder");

    private static ViewObject PasswordRules() => Quiet("EmailPasswordRules").FontSize(22).AlignLeft();

    /// <summary>The open form's first fault; it also says what is still missing from an empty form.</summary>
    private static ViewObject Fault() =>
        Row(Icon("Email-Fault", 32), ErrorLine(Bind(nameof(TuvoEmailContext.Error)).Phrase()).Flexible()).Named("EmailFault").Spacing(8)
            .VisibleWhen(Bind(nameof(TuvoEmailContext.ErrorSet)));

    private static ViewObject Send(string text, string command) => Button(text, command).EnabledWhen(Bind(nameof(TuvoEmailContext.ErrorSet)).Not());
}
