/*
 * Takes an e-mail account through registration, confirmation, sign-in, password reset, renewal and
 * sign-out. The tests act through EmailGame, whose Await turns the provider's two callbacks into a
 * bool and whose SignIn goes through the platform as the form does. Messages stay on the provider
 * until TakeOutcome returns and clears them, so a test takes the old outcome before it checks the
 * next one. Where a test needs an answer of its own choosing, it replaces IdentityClient with one
 * of the nested clients, after EmailGame has already run the game to its start.
 */
using System.Collections;

namespace Zumbra.Tests;

public class EmailAccountTests
{
    [Fact]
    public void A_player_registers_confirms_from_the_mail_and_signs_in_and_the_network_knows_the_account()
    {
        using var rig = new EmailGame();

        Assert.True(rig.SignUp());
        // ErrorMessage carries the phrase of a success too; which of the two Displayed flags is
        // set tells a notice from an error.
        Assert.Equal(("EmailAuthTokenSent", false, true), (rig.Email.ErrorMessage, rig.Email.ErrorDisplayed, rig.Email.InfoDisplayed));
        Assert.Equal([rig.Identity.OutboxLocation], rig.Email.MessageArguments);
        Assert.Contains(rig.Identity.OutboxLocation, Loca.Format(rig.Email.ErrorMessage, rig.Email.MessageArguments));
        Assert.False(rig.Email.IsSignedIn);
        // Clears the sign-up notice, so that the outcome taken below belongs to the sign-in alone.
        rig.TakeOutcome();

        rig.SignIn();
        Assert.Equal(("EmailErrorUserNotConfirmed", true, false), rig.TakeOutcome());

        Assert.Equal(200, rig.FollowLink().Status);
        rig.SignIn();

        Assert.True(rig.Email.IsSignedIn);
        // Half of the nine characters before the at sign, rounded down, gives "ann.", and half of
        // the twelve after it gives "xample". Of the four dots, the first therefore belongs to the
        // address and three are the mask.
        Assert.Equal(("ann....xample", "ann....xample"), (rig.Email.Username, rig.Preferences.GetString("EMAIL_SHORT")));
        var account = rig.Game.Main.TuvoManager.TuvoUser!;
        Assert.Contains(account.identities!, identity => identity.StartsWith("email:", StringComparison.Ordinal));
        AssertNoSecretLogged(rig);

        // The next start renews the sign-in, and the account it logs in to is the same.
        rig.Game.Restart();
        // Restart passes no password, so this record can only come from the stored refresh token.
        var record = rig.Email.getAuthenticationLogin()!;
        Assert.Equal(("email", rig.Preferences.GetString("EMAIL_ID")), (record.authMethod, record.authPlayerId));
        Assert.Equal(account.id, rig.Game.Main.TuvoManager.TuvoUser!.id);
        AssertNoSecretLogged(rig);
    }

    [Fact]
    public void A_second_device_that_signs_in_with_the_address_reaches_the_same_network_account()
    {
        using var first = new EmailGame();
        first.Register();
        first.SignIn();

        // The second game gets the first one's web handler, so both reach the same identity
        // service and network; without it the address would be unknown there. Passing a game skips
        // the setup in EmailGame's constructor, which is why UseCloudSave is switched off again
        // here. The using order also matters: the second game is disposed before the first, whose
        // handler it borrows.
        using var second = new EmailGame(new TinyGame(new() { Consts = { ["UseCloudSave"] = false }, Prepare = app => app.Device.WebHandler = first.Game.StandIns.WebHandler }));
        second.SignIn();

        Assert.True(second.Email.IsSignedIn);
        Assert.Equal(first.Game.Main.TuvoManager.TuvoUser!.id, second.Game.Main.TuvoManager.TuvoUser!.id);
    }

    [Theory]
    [InlineData("used address", "EmailErrorEmailUsed")]
    [InlineData("well-known password", "EmailErrorBadPassword")]
    [InlineData("undeliverable address", "EmailErrorEmailInvalid")]
    [InlineData("no service", "EmailErrorUnhandled")]
    public void A_refused_registration_shows_why_and_signs_nobody_in(string situation, string key)
    {
        using var rig = new EmailGame();
        var (address, password) = (EmailGame.Address, EmailGame.Password);
        switch (situation)
        {
            // Takes the address first, so that the SignUp below is the second one with it.
            case "used address": rig.Register(); break;
            case "well-known password": password = "Password1!"; break;
            case "undeliverable address": address = "ann@mail.invalid"; break;
            case "no service": rig.Email.IdentityClient = new IdentityWebClient("https://identity.example/nothing-here"); break;
        }

        // Counted after the switch, because the used address has already caused a confirmation
        // mail. Only a mail sent by the refused registration itself would change the number.
        var mails = rig.Identity.SentMails.Count;
        Assert.False(rig.SignUp(address, password));

        Assert.Equal((key, true, false), rig.TakeOutcome());
        Assert.Equal(mails, rig.Identity.SentMails.Count);
        Assert.False(rig.Email.IsSignedIn);
    }

    [Theory]
    [InlineData("wrong password", "EmailErrorBadPassword")]
    [InlineData("unknown address", "EmailErrorUserNotFound")]
    [InlineData("too many wrong passwords", "EmailErrorTooManyRequests")]
    public void A_refused_sign_in_shows_why_reports_failure_and_changes_nothing(string situation, string key)
    {
        using var rig = new EmailGame();
        rig.Register();
        // Only one thing is wrong in each case: the unknown address comes with the right password,
        // and the known address with a wrong one.
        var password = situation == "unknown address" ? EmailGame.Password : "Wrong#Pass9";
        var address = situation == "unknown address" ? "bob@mail.example" : EmailGame.Address;
        if (situation == "too many wrong passwords")
        {
            // The free wrong guesses, in quick succession; then even the right password waits its turn.
            for (var i = 0; i < IdentityLimits.WrongPasswordsOfAccount.Free; i++)
            {
                // TrySignInRequest takes the digest of the password, whereas the sign-up takes the
                // password itself. Each guess must fail, and Free is the number of guesses allowed
                // before the service makes the account wait.
                Assert.False(rig.Await((failed, done) => rig.Email.TrySignInRequest(address, EmailAuthProvider.GetHashString(password), failed, (_, _) => done())));
            }

            (password, _) = (EmailGame.Password, rig.TakeOutcome());
        }

        // A known value, so that the check below notices any identity that the refused sign-in
        // stores.
        rig.Preferences.SetString("EMAIL_ID", "NONE");
        // The log already holds such lines from the start of the game, so only a higher count
        // afterwards shows that the refused sign-in went on to report itself.
        var logins = rig.Game.Log.Lines.Count(line => line.Contains("Login", StringComparison.Ordinal));

        rig.SignIn(address, password);

        Assert.Equal((key, true, false), rig.TakeOutcome());
        Assert.Equal("NONE", rig.Preferences.GetString("EMAIL_ID"));
        Assert.False(rig.Preferences.HasKey("EMAIL_REFRESH_TOKEN"));
        Assert.Contains("SignIn Fail!", rig.Game.Log.Errors);
        Assert.True(rig.Game.Log.Lines.Count(line => line.Contains("Login", StringComparison.Ordinal)) > logins);
    }

    [Fact]
    public void A_password_reset_takes_the_mailed_code_after_a_wrong_one_and_the_new_password_signs_in()
    {
        using var rig = new EmailGame();
        rig.Register();

        Assert.True(rig.ForgotPassword());
        Assert.Equal(rig.Identity.OutboxLocation, rig.Email.DeliveryDestination);
        var code = rig.LastCode;
        // The guess must differ from the mailed code, which could by chance be 000000; then 111111
        // is used. The mailed code has to survive this one wrong try, as it is accepted next.
        Assert.False(rig.ConfirmReset(code == "000000" ? "111111" : "000000", "New#Garden8"));
        Assert.Equal(("EmailErrorWrongPassword", true, false), rig.TakeOutcome());
        Assert.True(rig.ConfirmReset(code, "New#Garden8"));

        // Uses the default password, which is the old one and must be refused from now on.
        rig.SignIn();
        Assert.Equal(("EmailErrorBadPassword", true, false), rig.TakeOutcome());
        rig.SignIn(password: "New#Garden8");
        Assert.True(rig.Email.IsSignedIn);
        AssertNoSecretLogged(rig, "New#Garden8", code);
    }

    [Theory]
    [InlineData("expired", "EmailErrorUnhandled")]
    [InlineData("tries used up", "EmailErrorUnhandled")]
    [InlineData("unconfirmed", "EmailErrorUserNotConfirmed")]
    [InlineData("unknown", "EmailErrorUserNotFound")]
    public void A_reset_code_runs_out_after_its_time_and_its_tries(string situation, string key)
    {
        using var rig = new EmailGame();
        // An unconfirmed account has signed up without following its link; an unknown one has not
        // signed up at all. Neither requests a code, so the state of the account decides the
        // answer.
        if (situation == "unconfirmed") Assert.True(rig.SignUp());
        else if (situation != "unknown") rig.Register();
        var code = "";
        if (situation is "expired" or "tries used up")
        {
            Assert.True(rig.ForgotPassword());
            code = rig.LastCode;
        }

        // One second past the lifetime, so the code that is still the latest one mailed must be
        // refused for its age.
        if (situation == "expired") rig.Game.Device.Clock.Advance(IdentityService.ResetCodeLifetime + TimeSpan.FromSeconds(1));
        // The situation is part of the loop condition, so the other cases run it zero times. Here
        // the wrong guesses use up every try, and the right code sent below comes one too late.
        for (var i = 0; situation == "tries used up" && i < IdentityService.ResetCodeTries; i++)
        {
            Assert.False(rig.ConfirmReset(code == "123456" ? "654321" : "123456", "New#Garden8"));
        }

        // Drops what the registration, the reset request or the wrong guesses left behind.
        rig.TakeOutcome();

        Assert.False(rig.ConfirmReset(code, "New#Garden8"));
        Assert.Equal((key, true, false), rig.TakeOutcome());
    }

    [Fact]
    public void A_start_without_a_refresh_token_reports_at_once_and_one_whose_renewal_fails_signs_out()
    {
        using var rig = new EmailGame();
        Assert.Contains("EmailAuthProvider::ReAddLogin No refresh token found, not adding login", rig.Game.Log.Lines);
        Assert.Null(rig.Email.getAuthenticationLogin());
        // Having no token must still let the platform go on with its login; a start that waited
        // for the e-mail account would hang here.
        Assert.True(rig.Game.Main.PlatformManager.LoginStarted);

        // Plants a stored sign-in whose token the service does not know. The restart tries to
        // renew it, and the refusal must reset the identity to NONE and remove the token, so that
        // a later start does not try it again.
        rig.Preferences.SetString("EMAIL_ID", "old identity");
        rig.Preferences.SetString("EMAIL_REFRESH_TOKEN", "refused token");
        rig.Game.Restart();

        Assert.Equal(("NONE", false), (rig.Preferences.GetString("EMAIL_ID"), rig.Preferences.HasKey("EMAIL_REFRESH_TOKEN")));
        Assert.Null(rig.Email.getAuthenticationLogin());
        Assert.Contains(rig.Game.Log.Errors, line => line.StartsWith("ReAddLogin::Start Auth response exception = NotAuthorized", StringComparison.Ordinal));
    }

    /// <summary>
    /// The phrase depends on the request as well as on the kind. NotAuthorized shows
    /// EmailErrorUnhandled for a sign-up but EmailErrorBadPassword for a sign-in or a reset, and
    /// DeliveryFailed blames the address only for a sign-up. A new kind therefore needs a row for
    /// each request that can meet it.
    /// </summary>
    [Theory]
    [InlineData("sign-up", IdentityErrorKind.PasswordRefused, "EmailErrorBadPassword")]
    [InlineData("sign-up", IdentityErrorKind.UsernameExists, "EmailErrorEmailUsed")]
    [InlineData("sign-up", IdentityErrorKind.DeliveryFailed, "EmailErrorEmailInvalid")]
    [InlineData("sign-up", IdentityErrorKind.NotAuthorized, "EmailErrorUnhandled")]
    [InlineData("sign-up", IdentityErrorKind.TooManyRequests, "EmailErrorTooManyRequests")]
    [InlineData("sign-in", IdentityErrorKind.PasswordResetRequired, "EmailErrorPasswordResetRequired")]
    [InlineData("sign-in", IdentityErrorKind.UserNotConfirmed, "EmailErrorUserNotConfirmed")]
    [InlineData("sign-in", IdentityErrorKind.UserNotFound, "EmailErrorUserNotFound")]
    [InlineData("sign-in", IdentityErrorKind.PasswordRefused, "EmailErrorBadPassword")]
    [InlineData("sign-in", IdentityErrorKind.NotAuthorized, "EmailErrorBadPassword")]
    [InlineData("sign-in", IdentityErrorKind.CodeMismatch, "EmailErrorWrongPassword")]
    [InlineData("sign-in", IdentityErrorKind.Unreachable, "EmailErrorUnhandled")]
    [InlineData("sign-in", IdentityErrorKind.TooManyRequests, "EmailErrorTooManyRequests")]
    [InlineData("reset request", IdentityErrorKind.UserNotConfirmed, "EmailErrorUserNotConfirmed")]
    [InlineData("reset request", IdentityErrorKind.UserNotFound, "EmailErrorUserNotFound")]
    [InlineData("reset request", IdentityErrorKind.DeliveryFailed, "EmailErrorUnhandled")]
    [InlineData("reset request", IdentityErrorKind.TooManyRequests, "EmailErrorTooManyRequests")]
    [InlineData("reset", IdentityErrorKind.UserNotConfirmed, "EmailErrorUserNotConfirmed")]
    [InlineData("reset", IdentityErrorKind.UserNotFound, "EmailErrorUserNotFound")]
    [InlineData("reset", IdentityErrorKind.PasswordRefused, "EmailErrorBadPassword")]
    [InlineData("reset", IdentityErrorKind.NotAuthorized, "EmailErrorBadPassword")]
    [InlineData("reset", IdentityErrorKind.CodeMismatch, "EmailErrorWrongPassword")]
    [InlineData("reset", IdentityErrorKind.CodeExpired, "EmailErrorUnhandled")]
    [InlineData("reset", IdentityErrorKind.TooManyRequests, "EmailErrorTooManyRequests")]
    public void Each_kind_of_refusal_shows_the_phrase_of_its_request(string request, IdentityErrorKind kind, string key)
    {
        using var rig = new EmailGame();
        rig.Email.IdentityClient = new RefusingService(kind);

        // The sign-in is called directly instead of through rig.SignIn, which returns nothing, so
        // that every arm yields the bool of Await. The digest and the code can be any text, since
        // the service refuses whatever it gets.
        var succeeded = request switch
        {
            "sign-up" => rig.SignUp(),
            "sign-in" => rig.Await((failed, done) => rig.Email.TrySignInRequest(EmailGame.Address, "digest", failed, (_, _) => done())),
            "reset request" => rig.ForgotPassword(),
            _ => rig.ConfirmReset("123456", EmailGame.Password),
        };

        Assert.False(succeeded);
        Assert.Equal((key, true, false), rig.TakeOutcome());
        // Several kinds share a phrase, such as EmailErrorUnhandled, so the log has to name the
        // kind for them to be told apart.
        Assert.Contains(rig.Game.Log.Errors, line => line.Contains(kind.ToString(), StringComparison.Ordinal));
    }

    [Fact]
    public void A_challenge_whose_public_value_is_zero_modulo_N_is_not_answered()
    {
        using var rig = new EmailGame();
        var service = new ZeroService();
        rig.Email.IdentityClient = service;

        rig.SignIn();

        Assert.Equal(("EmailErrorUnhandled", true, false), rig.TakeOutcome());
        // In SRP the client must stop when B modulo N is zero. A count of zero proves that no
        // proof left the client, which the error message alone would not show.
        Assert.Equal(0, service.Responses);
        Assert.False(rig.Email.IsSignedIn);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_renewal_that_answers_after_a_sign_out_or_a_new_sign_in_leaves_that_as_it_is(bool signInAgain)
    {
        using var rig = new EmailGame();
        rig.Register();
        rig.SignIn();
        // Each case gets the late answer that could do harm. After a plain sign-out, a success
        // could sign the account in again; after a new sign-in, a refusal could sign it out.
        var held = new HeldRenewal(rig.Email.IdentityClient, succeed: !signInAgain);
        rig.Email.IdentityClient = held;

        // The order makes the race: the renewal starts and gets time to reach the held call, then
        // the sign-out and perhaps a new sign-in happen while it is pending. Releasing it any
        // earlier would test an ordinary renewal.
        rig.Email.ReAddLogin();
        rig.Game.Run(2);
        rig.Email.SignOut();
        if (signInAgain) rig.SignIn();
        // Taken before the release, as the state that the late answer must not change.
        var (signedIn, record) = (rig.Email.IsSignedIn, rig.Email.getAuthenticationLogin()?.authToken);
        held.Released = true;
        rig.Game.Run(3);

        // Checks the snapshot itself, since the comparison below would also pass if both states
        // were equally wrong.
        Assert.Equal(signInAgain, signedIn);
        Assert.Equal((signedIn, record), (rig.Email.IsSignedIn, rig.Email.getAuthenticationLogin()?.authToken));
        Assert.Equal(signInAgain, rig.Preferences.HasKey("EMAIL_REFRESH_TOKEN"));
    }

    /// <summary>Neither the password nor its digest nor any token of the account is in the log.</summary>
    private static void AssertNoSecretLogged(EmailGame rig, params string[] more)
    {
        // The whole log up to now is searched, so the check covers everything since the game was
        // made and belongs at the end of a test.
        var log = rig.Game.Log.ToString();
        string[] secrets =
        [
            EmailGame.Password, EmailAuthProvider.GetHashString(EmailGame.Password), rig.Preferences.GetString("EMAIL_ID"),
            rig.Preferences.GetString("EMAIL_REFRESH_TOKEN"), rig.Email.getAuthenticationLogin()?.authToken ?? "", .. more,
        ];
        // Every string contains the empty one, so a preference or token that is not there has to
        // be left out or the check would fail each time.
        foreach (var secret in secrets.Where(secret => secret.Length > 0)) Assert.DoesNotContain(secret, log);
    }

    /// <summary>A service that refuses every request for one reason.</summary>
    private sealed class RefusingService(IdentityErrorKind kind) : IIdentityClient
    {
        public IdentityCall<IdentityWire.SignUpAnswer> SignUp(IdentityWire.SignUpRequest request) => Refuse<IdentityWire.SignUpAnswer>();

        public IdentityCall<IdentityWire.AuthAnswer> InitiateAuth(IdentityWire.InitiateAuthRequest request) => Refuse<IdentityWire.AuthAnswer>();

        public IdentityCall<IdentityWire.AuthAnswer> RespondToAuthChallenge(IdentityWire.RespondRequest request) => Refuse<IdentityWire.AuthAnswer>();

        public IdentityCall<IdentityWire.ForgotPasswordAnswer> ForgotPassword(IdentityWire.ForgotPasswordRequest request) => Refuse<IdentityWire.ForgotPasswordAnswer>();

        public IdentityCall<IdentityWire.Empty> ConfirmForgotPassword(IdentityWire.ConfirmForgotPasswordRequest request) => Refuse<IdentityWire.Empty>();

        private IdentityCall<T> Refuse<T>() where T : class => IdentityCall<T>.Refused(kind, "Refused.");
    }

    /// <summary>A service that answers every proof with B = N.</summary>
    private sealed class ZeroService : IIdentityClient
    {
        /// <summary>
        /// Counts the proofs received; the test needs it to stay at zero.
        /// </summary>
        public int Responses { get; private set; }

        /// <summary>
        /// B equal to N leaves remainder zero without being zero itself, so a client that only
        /// compared B with zero would miss it. The other values merely complete the challenge.
        /// </summary>
        public IdentityCall<IdentityWire.AuthAnswer> InitiateAuth(IdentityWire.InitiateAuthRequest request) =>
            IdentityCall<IdentityWire.AuthAnswer>.Answered(new(IdentityWire.PasswordClaimChallenge, new()
            {
                ["USERNAME"] = "user",
                ["SALT"] = "01",
                ["SRP_B"] = Srp.ToHex(Srp.N),
                ["SECRET_BLOCK"] = Convert.ToBase64String([1, 2, 3]),
            }, null));

        public IdentityCall<IdentityWire.AuthAnswer> RespondToAuthChallenge(IdentityWire.RespondRequest request)
        {
            Responses++;
            return IdentityCall<IdentityWire.AuthAnswer>.Refused(IdentityErrorKind.NotAuthorized, "No.");
        }

        /// <summary>
        /// A sign-in needs none of the remaining requests, so one that arrives anyway fails loudly.
        /// </summary>
        public IdentityCall<IdentityWire.SignUpAnswer> SignUp(IdentityWire.SignUpRequest request) => throw new NotSupportedException();

        public IdentityCall<IdentityWire.ForgotPasswordAnswer> ForgotPassword(IdentityWire.ForgotPasswordRequest request) => throw new NotSupportedException();

        public IdentityCall<IdentityWire.Empty> ConfirmForgotPassword(IdentityWire.ConfirmForgotPasswordRequest request) => throw new NotSupportedException();
    }

    /// <summary>The real service, except that a renewal answers only once released: with fresh tokens, or a refusal.</summary>
    private sealed class HeldRenewal(IIdentityClient inner, bool succeed) : IIdentityClient
    {
        public bool Released { get; set; }

        public IdentityCall<IdentityWire.SignUpAnswer> SignUp(IdentityWire.SignUpRequest request) => inner.SignUp(request);

        /// <summary>
        /// Holds back only the refresh flow. A sign-in uses another flow and passes through, which
        /// lets the player sign in again while the renewal is pending.
        /// </summary>
        public IdentityCall<IdentityWire.AuthAnswer> InitiateAuth(IdentityWire.InitiateAuthRequest request) =>
            request.flow == IdentityWire.RefreshTokenFlow ? new(Hold) : inner.InitiateAuth(request);

        public IdentityCall<IdentityWire.AuthAnswer> RespondToAuthChallenge(IdentityWire.RespondRequest request) => inner.RespondToAuthChallenge(request);

        public IdentityCall<IdentityWire.ForgotPasswordAnswer> ForgotPassword(IdentityWire.ForgotPasswordRequest request) => inner.ForgotPassword(request);

        public IdentityCall<IdentityWire.Empty> ConfirmForgotPassword(IdentityWire.ConfirmForgotPasswordRequest request) => inner.ConfirmForgotPassword(request);

        /// <summary>
        /// Runs as a coroutine that yields until Released is set, so the call ends only when the
        /// game runs on after that. The late tokens have texts of their own, so they would show up
        /// in the compared authToken if they replaced the current one.
        /// </summary>
        private IEnumerator Hold(IdentityCall<IdentityWire.AuthAnswer> call)
        {
            while (!Released) yield return null;

            if (succeed) call.Succeed(new(null, null, new("late identity", "late access", null, 3600)));
            else call.Fail(new IdentityFailure(IdentityErrorKind.Unreachable, "No answer."));
        }
    }
}
