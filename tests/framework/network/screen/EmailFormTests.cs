/*
 * Drives the e-mail forms of the network screen in a tiny game opened on no tab, and compares the
 * forms' model, their views and the provider behind them. Most tests follow one path: Open calls
 * the model's own handler, Type fills fields by clicking them and typing, a click sends, and the
 * outcome is read from the dialog that appears. The game applies input and opens dialogs over its
 * steps, so both helpers step it before they return. The forms share one model, which is why what
 * was typed in one form is still there in the next.
 */
using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>The e-mail forms on a page of their own, as the network screen shows them over itself.</summary>
public sealed class EmailFormTests : IDisposable
{
    private const string Mail = "ana.lopez@example.com";
    /// <summary>
    /// Passes the password check; the same text without its '#' is the row in Faults that expects
    /// EmailPasswordNotValid.
    /// </summary>
    private const string Strong = "Summer#2026";

    private readonly TinyGame game = TinyGame.Start();
    private readonly NetworkTabHost host;

    public EmailFormTests() => host = NetworkTabStage.Open(game, NetworkTab.None);

    /// <summary>
    /// Read from the host at each use; the same model serves all four forms, so mail, password and
    /// fault carry over between them.
    /// </summary>
    private TuvoEmailContext Forms => host.Email;
    /// <summary>
    /// The screen's own manager, distinct from the one in game.Main; a dialog of the forms must be
    /// looked for here.
    /// </summary>
    private PopupManager Dialogs => host.Screen.PopupManager!;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Each row holds a form, alternating field names and texts, and the expected fault, where an
    /// empty fault means that the form can be sent. The rows for the login form add one entry at a
    /// time, so the fault moves from missing mail to malformed mail, missing password, weak
    /// password and then none, which pins the order of the checks.
    /// </summary>
    public static TheoryData<string, string[], string> Faults => new()
    {
        { TuvoEmailContext.LoginPopup, [], "EmailEmpty" },
        { TuvoEmailContext.LoginPopup, ["Mail", "ana.lopez@"], "EmailNotValid" },
        { TuvoEmailContext.LoginPopup, ["Mail", Mail], "EmailPasswordEmpty" },
        { TuvoEmailContext.LoginPopup, ["Mail", Mail, "Password", "Summer2026"], "EmailPasswordNotValid" },
        { TuvoEmailContext.LoginPopup, ["Mail", Mail, "Password", Strong], "" },
        { TuvoEmailContext.RegistrationPopup, ["Mail", Mail, "Password", Strong, "PasswordConfirm", "Summer#2025"], "EmailPasswordNoMatch" },
        { TuvoEmailContext.RegistrationPopup, ["Mail", Mail, "Password", Strong], "EmailPasswordEmpty" },
        { TuvoEmailContext.RegistrationPopup, ["Mail", Mail, "Password", Strong, "PasswordConfirm", Strong], "" },
        { TuvoEmailContext.ResetPopup, ["Mail", "ana lopez"], "EmailNotValid" },
        { TuvoEmailContext.ResetPopup, ["Mail", Mail], "" },
        // The missing code is the fault, though the passwords are missing too.
        { TuvoEmailContext.TokenResetPopup, ["Mail", Mail], "EmailTokenNotValid" },
        { TuvoEmailContext.TokenResetPopup, ["Mail", Mail, "Token", "482913", "Password", Strong, "PasswordConfirm", "x"], "EmailPasswordNoMatch" },
        { TuvoEmailContext.TokenResetPopup, ["Mail", Mail, "Token", "482913", "Password", Strong, "PasswordConfirm", Strong], "" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void EachFormShowsItsFirstFaultAndCanBeSentOnlyWithoutOne(string form, string[] typed, string fault)
    {
        Open(form);
        Type(typed);

        // Model, fault view and send button must agree: for an empty fault the expected pair is
        // ("", false), the view is hidden and the button can be pressed.
        Assert.Equal((fault, fault.Length > 0), (Forms.Error, Forms.ErrorSet));
        Assert.Equal(fault.Length > 0, game.IsActive("EmailFault"));
        Assert.Equal(fault.Length == 0, game.Find(SendButtonOf(form)).GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void AFormWithAFaultIsNotSentByItsButton()
    {
        Open(TuvoEmailContext.LoginPopup);
        // The password is left out on purpose, so the form has the fault EmailPasswordEmpty when
        // its button is clicked.
        Type("Mail", Mail);

        game.Click("EmailLoginSend");

        Assert.True(Dialogs.IsOpen(TuvoEmailContext.LoginPopup));
        Assert.False(Forms.SyncInProgress);
    }

    [Fact]
    public void ThePasswordsAreMaskedAndWhatWasTypedStaysWhenAnotherFormOpens()
    {
        Open(TuvoEmailContext.RegistrationPopup);
        Type("Mail", Mail, "Password", Strong);

        // The model keeps the plain password while the label must not contain it, so both ends are
        // checked: the label here, Forms.Password after the change of form.
        Assert.DoesNotContain(Strong, game.Find("Password").GetComponent<InputField>()!.TextLabel.Text);
        game.Click("EmailToLogin");
        game.Step(2);

        Assert.Equal((false, true), (Dialogs.IsOpen(TuvoEmailContext.RegistrationPopup), Dialogs.IsOpen(TuvoEmailContext.LoginPopup)));
        Assert.Equal((Mail, Strong, "EmailLoginTitle"), (Forms.Mail, Forms.Password, Forms.Title));
    }

    [Fact]
    public void SignedInTheLoginButtonSignsOutAndOpensNothing()
    {
        // The account tab updates the forms while no form is open.
        Device.Preferences.SetString("EMAIL_ID", "identity");
        Forms.Update(0);
        Assert.True(Forms.SignedIn);

        // The same handler that opens the login form acts as sign-out while SignedIn is true. It
        // leaves the text "NONE" in the preference, and the following Update lets the model take
        // up the change.
        Forms.OnOpenLogin();
        game.Step(2);
        Forms.Update(0);

        Assert.True(Dialogs.IsStackEmpty());
        Assert.Equal(("NONE", false), (Device.Preferences.GetString("EMAIL_ID"), Forms.SignedIn));
    }

    [Fact]
    public void AnOutcomeOfTheProviderShowsOnceOnTheScreensOwnManager()
    {
        var provider = (EmailAuthProvider)game.Main.PlatformManager.AuthProviders[TuvoEmailContext.AuthMethodKey];
        // Sets the provider's two outcome fields by hand, as a stand for a failed call, so no
        // service has to answer.
        Open(TuvoEmailContext.LoginPopup);
        (provider.ErrorMessage, provider.ErrorDisplayed) = ("EmailErrorUserNotFound", true);

        game.Step(3);
        var shown = Assert.IsType<GenericPopupContext>(Dialogs.ShownContext(SharedPopups.Generic));
        // More steps after the dialog has appeared give a second one the chance to show;
        // Assert.Same then proves that the very same context is still there. The cleared provider
        // fields are what keeps the outcome from being shown again.
        game.Step(3);

        Assert.Equal(("TuvoError", Loca.Text("EmailErrorUserNotFound")), (shown.Title, shown.Text));
        Assert.Same(shown, Dialogs.ShownContext(SharedPopups.Generic));
        Assert.Equal((false, ""), (provider.ErrorDisplayed, provider.ErrorMessage));
        Assert.False(game.Main.PopupManager.IsOpen(SharedPopups.Generic));
    }

    [Fact]
    public void ANewPasswordThatTheServiceTakesIsConfirmedAndTheSignInFormFollows()
    {
        var provider = (EmailAuthProvider)game.Main.PlatformManager.AuthProviders[TuvoEmailContext.AuthMethodKey];
        // Must be in place before the form is sent, since the click on the send button leads to
        // this client.
        provider.IdentityClient = new AcceptingReset();
        Open(TuvoEmailContext.TokenResetPopup);
        Type("Mail", Mail, "Token", "482913", "Password", Strong, "PasswordConfirm", Strong);

        // The click starts the confirmation, which AcceptingReset answers with success; the forms
        // turn that into a message, and its Ok leads on to the login form with the mail still
        // filled in.
        game.Click("EmailTokenResetSend");
        game.RunUntil(() => Dialogs.IsOpen(SharedPopups.Generic), description: "the answer");
        var shown = Assert.IsType<GenericPopupContext>(Dialogs.ShownContext(SharedPopups.Generic));
        Assert.Equal(("EmailPasswordChangedTitle", Loca.Text("EmailPasswordChanged")), (shown.Title, shown.Text));

        game.Click("Ok");
        game.Step(2);
        Assert.Equal((false, true), (Dialogs.IsOpen(SharedPopups.Generic), Dialogs.IsOpen(TuvoEmailContext.LoginPopup)));
        Assert.Equal(Mail, Forms.Mail);
    }

    [Fact]
    public void ACodeAskedForAgainTooSoonIsRefusedWithTheLimitsMessage()
    {
        game.StandIns.Identity.LinkAddress = new Uri("http://links.test/");
        var account = new EmailGame(game);
        account.Register(Mail, Strong);
        account.TakeOutcome();
        // Counted after the registration, so that mail sent by it stays out of the difference
        // checked at the end.
        var mails = game.StandIns.Identity.SentMails.Count;

        Open(TuvoEmailContext.ResetPopup);
        Type("Mail", Mail);
        game.Click("EmailPasswordResetSend");
        game.RunUntil(() => !account.Email.SyncInProgress, description: "the first code");
        // Opened again without typing, because the mail is kept from the first request.
        Open(TuvoEmailContext.ResetPopup);
        game.Click("EmailPasswordResetSend");
        game.RunUntil(() => Dialogs.IsOpen(SharedPopups.Generic), description: "the refusal");

        var shown = Assert.IsType<GenericPopupContext>(Dialogs.ShownContext(SharedPopups.Generic));
        Assert.Equal(("TuvoError", Loca.Text("EmailErrorTooManyRequests")), (shown.Title, shown.Text));
        // The first request adds one mail and the refused one adds none, hence exactly one more
        // than before.
        Assert.Equal(mails + 1, game.StandIns.Identity.SentMails.Count);
    }

    [Fact]
    public void TheFormsHandTheProviderWhatWasTyped()
    {
        var provider = (EmailAuthProvider)game.Main.PlatformManager.AuthProviders[TuvoEmailContext.AuthMethodKey];
        Open(TuvoEmailContext.LoginPopup);
        Type("Mail", Mail, "Password", Strong);

        Assert.Equal((Mail, Strong), (provider.CurrentEmail, provider.CurrentPassword));
    }

    /// <summary>
    /// Any name without an arm of its own falls to the token reset button, here and in Open; a
    /// further form needs an arm in both, or the tests would drive the wrong form.
    /// </summary>
    private static string SendButtonOf(string form) => form switch
    {
        TuvoEmailContext.LoginPopup => "EmailLoginSend",
        TuvoEmailContext.RegistrationPopup => "EmailRegistrationSend",
        TuvoEmailContext.ResetPopup => "EmailPasswordResetSend",
        _ => "EmailTokenResetSend",
    };

    private void Open(string form)
    {
        Action open = form switch
        {
            TuvoEmailContext.LoginPopup => Forms.OnOpenLogin,
            TuvoEmailContext.RegistrationPopup => Forms.OnOpenRegistration,
            TuvoEmailContext.ResetPopup => Forms.OnOpenPasswordReset,
            _ => Forms.OnOpenPasswordTokenReset,
        };
        // Calls the handler directly, so a form can be opened without a tab or button in view; the
        // two steps let the dialog appear before a test looks up its fields.
        open();
        game.Step(2);
    }

    /// <summary>
    /// Takes field name and text by turns: four strings make two pairs. An odd count would throw at
    /// pair[1] on the last pair, and an empty list types nothing but still steps the game.
    /// </summary>
    private void Type(params string[] fieldsAndTexts)
    {
        foreach (var pair in fieldsAndTexts.Chunk(2))
        {
            // The click has to come first, as it picks the field that receives the typed text.
            game.Click(pair[0]);
            game.Type(pair[1]);
        }

        game.Step(2);
    }

    /// <summary>A service that takes every new password; nothing else is asked of it here.</summary>
    private sealed class AcceptingReset : IIdentityClient
    {
        public IdentityCall<IdentityWire.SignUpAnswer> SignUp(IdentityWire.SignUpRequest request) => throw new NotSupportedException();

        public IdentityCall<IdentityWire.AuthAnswer> InitiateAuth(IdentityWire.InitiateAuthRequest request) => throw new NotSupportedException();

        public IdentityCall<IdentityWire.AuthAnswer> RespondToAuthChallenge(IdentityWire.RespondRequest request) => throw new NotSupportedException();

        public IdentityCall<IdentityWire.ForgotPasswordAnswer> ForgotPassword(IdentityWire.ForgotPasswordRequest request) => throw new NotSupportedException();

        /// <summary>
        /// Accepts without looking at the request, so the test covers what follows a success and
        /// not whether code and mail match.
        /// </summary>
        public IdentityCall<IdentityWire.Empty> ConfirmForgotPassword(IdentityWire.ConfirmForgotPasswordRequest request) => IdentityCall<IdentityWire.Empty>.Answered(new());
    }
}
