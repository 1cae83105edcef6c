namespace Vorl;

/// <summary>
/// The e-mail account forms of the network screen: sign-in, registration, the request of a reset code, and the code
/// with a new password. It checks the open form every frame, hands what was typed to the e-mail provider, and shows
/// the provider's outcome once, on the screen's own popup manager.
/// </summary>
public sealed class TuvoEmailContext : UpdatedContext
{
    public const string AuthMethodKey = "Email";
    public const string LoginPopup = "EmailLogin";
    public const string RegistrationPopup = "EmailRegistration";
    public const string ResetPopup = "EmailReset";
    public const string TokenResetPopup = "EmailTokenReset";

    private const string ErrorTitle = "TuvoError";

    private readonly Property<string> titleProperty = new("");
    private readonly Property<string> mailProperty = new("");
    private readonly Property<string> passwordProperty = new("");
    private readonly Property<string> passwordConfirmProperty = new("");
    private readonly Property<string> tokenProperty = new("");
    private readonly Property<string> errorProperty = new("");
    private readonly BoolProperty errorSetProperty = new();
    private readonly BoolProperty signedInProperty = new();
    private readonly Property<string> authMethodProperty = new(AuthMethodKey);
    private readonly BoolProperty syncInProgressProperty = new();

    private readonly TuvoContext parentContext;
    private readonly EmailAuthProvider? provider;
    private bool inLogin;
    private bool inRegistration;
    private bool inPasswordReset;
    private bool inPasswordTokenReset;

    public TuvoEmailContext(TuvoContext parentContext)
    {
        this.parentContext = parentContext;
        provider = Platform?.AuthProviders.GetValueOrDefault(AuthMethodKey) as EmailAuthProvider;
    }

    /// <summary>The phrase key of the open form's title.</summary>
    public string Title { get => titleProperty.Value; set => titleProperty.Value = value; }

    /// <summary>The address as typed; while signed in, the account's masked address.</summary>
    public string Mail { get => mailProperty.Value; set => mailProperty.Value = value ?? ""; }

    /// <summary>In the reset-code form, the new password.</summary>
    public string Password { get => passwordProperty.Value; set => passwordProperty.Value = value ?? ""; }

    public string PasswordConfirm { get => passwordConfirmProperty.Value; set => passwordConfirmProperty.Value = value ?? ""; }

    /// <summary>The reset code from the service's mail.</summary>
    public string Token { get => tokenProperty.Value; set => tokenProperty.Value = value ?? ""; }

    /// <summary>The phrase key of the open form's first fault; empty when there is none.</summary>
    public string Error { get => errorProperty.Value; set => errorProperty.Value = value; }

    public bool ErrorSet { get => errorSetProperty.Value; set => errorSetProperty.Value = value; }
    public bool SignedIn { get => signedInProperty.Value; set => signedInProperty.Value = value; }
    public string AuthMethod { get => authMethodProperty.Value; set => authMethodProperty.Value = value; }

    /// <summary>A request of the e-mail account runs.</summary>
    public bool SyncInProgress { get => syncInProgressProperty.Value; set => syncInProgressProperty.Value = value; }

    private static PlatformManager? Platform => VorlMain.Instance?.PlatformManager;
    private PopupManager? Popups => parentContext.PopupManager;

    public override void Update(float elapsed)
    {
        SignedIn = provider?.IsSignedIn == true;
        if (SignedIn) Mail = provider!.Username ?? "";

        Validate();
        ShowOutcome();
        SyncInProgress = provider?.SyncInProgress == true;
        CopyIntoProvider();
    }

    /// <summary>Signed in, the same button signs out.</summary>
    public void OnOpenLogin()
    {
        if (SignedIn)
        {
            Log.Error("Email Logout");
            OnLogout();
            return;
        }

        Open("EmailLoginTitle", LoginPopup, () => inLogin = true);
    }

    public void OnOpenRegistration() => Open("EmailRegistrationTitle", RegistrationPopup, () => inRegistration = true);

    public void OnOpenPasswordReset() => Open("EmailPasswordResetTitle", ResetPopup, () => inPasswordReset = true);

    public void OnOpenPasswordTokenReset() => Open("EmailTokenResetTitle", TokenResetPopup, () => inPasswordTokenReset = true);

    /// <summary>Closes the forms and every other dialog of the screen; the screen itself stays.</summary>
    public void ClosePopups()
    {
        inLogin = inRegistration = inPasswordReset = inPasswordTokenReset = false;
        Popups?.CloseAllPopups();
    }

    /// <summary>Every other provider adds its login again, so that the network hears from all of them.</summary>
    public void OnLogin()
    {
        CopyIntoProvider();
        Platform?.SocialSignIn(AuthMethodKey);
        ClosePopups();
    }

    public void OnLogout() => Platform?.SocialSignOut(AuthMethodKey);

    /// <summary>The player learns the outcome from the provider's message, which the next frame shows.</summary>
    public void OnRegister()
    {
        provider?.TrySignupRequest(Mail, Password, () => Log.Error("Failed Register"), () => Log.Error("Success Register"));
        ClosePopups();
    }

    /// <summary>The form for the code opens at once, while the mail is on its way.</summary>
    public void OnResetPassword()
    {
        provider?.ForgotPassword(Mail, () => Log.Error("Failed Reset"), () => Log.Error("Success Reset"));
        ClosePopups();
        OnOpenPasswordTokenReset();
    }

    /// <summary>A refusal comes as the provider's message; a new password that the service takes is confirmed here, and the sign-in follows.</summary>
    public void OnConfirmResetPassword()
    {
        // The forms close first, so that an answer that comes at once keeps its notice.
        ClosePopups();
        provider?.ConfirmForgotPassword(Mail, Token, Password, () => Log.Error("Failed CReset"), OnPasswordChanged);
    }

    private void OnPasswordChanged()
    {
        Log.Error("Success CReset");
        var popups = parentContext.Dialogs;
        popups.OpenPopup(SharedPopups.Generic, new GenericPopupContext(popups, "EmailPasswordChangedTitle", "EmailPasswordChanged", OnPasswordChangedSeen));
    }

    /// <summary>Signed in, the sign-in button would sign out; and the form belongs on the screen, which may have closed meanwhile.</summary>
    private void OnPasswordChangedSeen(bool confirmed)
    {
        if (!SignedIn && parentContext.IsShown) OnOpenLogin();
    }

    private void Open(string title, string popup, Action markOpen)
    {
        Title = title;
        ClosePopups();
        markOpen();
        Popups?.OpenPopup(popup);
    }

    private void Validate()
    {
        Error = FirstFault() ?? "";
        ErrorSet = Error.Length > 0;
    }

    private string? FirstFault()
    {
        if (inLogin) return CheckMail() ?? CheckPassword();
        if (inPasswordReset) return CheckMail();
        if (inPasswordTokenReset) return CheckMail() ?? CheckToken() ?? CheckPassword() ?? CheckPasswordMatch();
        if (inRegistration) return CheckMail() ?? CheckPassword() ?? CheckPasswordMatch();
        return null;
    }

    private string? CheckMail() => Mail.Length == 0 ? "EmailEmpty" : EmailAuthProvider.IsValidEmail(Mail) ? null : "EmailNotValid";

    private string? CheckPassword() => Password.Length == 0 ? "EmailPasswordEmpty" : EmailAuthProvider.IsValidPassword(Password) ? null : "EmailPasswordNotValid";

    private string? CheckToken() => Token.Length == 0 ? "EmailTokenNotValid" : null;

    private string? CheckPasswordMatch() =>
        Password.Length == 0 || PasswordConfirm.Length == 0 ? "EmailPasswordEmpty" : string.Equals(Password, PasswordConfirm, StringComparison.Ordinal) ? null : "EmailPasswordNoMatch";

    /// <summary>Each outcome shows once; it waits while the screen has no manager to show it on.</summary>
    private void ShowOutcome()
    {
        if (provider is not { } shown || !(shown.ErrorDisplayed || shown.InfoDisplayed) || Popups is not { } popups) return;

        var title = shown.ErrorDisplayed ? ErrorTitle : "EmailRegistrationTitle";
        // An info names the folder that its mail went to.
        popups.OpenPopup(SharedPopups.Generic, new GenericPopupContext(popups, title, shown.ErrorMessage, shown.MessageArguments));
        (shown.ErrorDisplayed, shown.InfoDisplayed, shown.ErrorMessage) = (false, false, "");
    }

    private void CopyIntoProvider()
    {
        if (provider is null) return;

        provider.CurrentEmail = Mail;
        provider.CurrentPassword = Password;
    }
}
