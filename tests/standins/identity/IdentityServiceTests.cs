/*
 * Checks what the identity service promises an honest client: the password proof, the tokens, the
 * mails and their language, the reset and the links. Each test has its own IdentityRig and usually
 * registers an account, signs in and then bends one thing, reading the outcome from the status or
 * from IdentityRig.Refusal. Where the rig's helpers hide a detail that matters, such as the
 * sign-up language or the exact bytes of a proof, the test builds the wire record itself. The last
 * two tests let the service answer links on real loopback ports, while the others stay in memory.
 */
using System.Net;
using System.Numerics;

namespace Zumbra.Tests;

public class IdentityServiceTests
{
    private const string Email = "ann@mail.example";
    private static readonly string Digest = EmailAuthProvider.GetHashString("Tulip#Garden7");

    [Fact]
    public void The_proof_of_the_right_password_gives_tokens_and_a_wrong_or_replayed_one_gives_none()
    {
        using var rig = new IdentityRig();
        rig.Register(Email, Digest);

        Assert.NotNull(rig.Tokens(rig.SignIn(Email, Digest)).refreshToken);
        Assert.Equal(IdentityErrorKind.NotAuthorized, IdentityRig.Refusal(rig.SignIn(Email, EmailAuthProvider.GetHashString("Tulip#Garden8"))));

        // A challenge answers one claim only.
        var client = new SrpClient();
        // The challenge is bound to the public value it was opened with, so the same client has to
        // sign the answer.
        var challenge = rig.Challenge(Email, Srp.ToHex(client.PublicA), out _)!.parameters!;
        var timestamp = Srp.Timestamp(rig.Clock.GetUtcNow());
        // The time is part of what is signed, so the very same text must be sent beside the
        // signature.
        var signature = client.Sign(IdentityRig.PoolName, challenge["USERNAME"], Digest, Srp.FromHex(challenge["SALT"]), Srp.FromHex(challenge["SRP_B"]),
            Convert.FromBase64String(challenge["SECRET_BLOCK"]), timestamp);
        var answer = new IdentityWire.RespondRequest(IdentityRig.ClientId, IdentityWire.PasswordClaimChallenge, new()
        {
            ["PASSWORD_CLAIM_SECRET_BLOCK"] = challenge["SECRET_BLOCK"],
            ["PASSWORD_CLAIM_SIGNATURE"] = signature,
            ["USERNAME"] = Email,
            ["TIMESTAMP"] = timestamp,
        });
        Assert.Equal(200, rig.Post(IdentityWire.RespondOperation, answer).Status);
        // The same record again, with the clock unmoved: nothing but the earlier use can be the
        // reason for the refusal.
        Assert.Equal(IdentityErrorKind.NotAuthorized, IdentityRig.Refusal(rig.Post(IdentityWire.RespondOperation, answer)));
    }

    /// <summary>
    /// The last row names a language that the service has no texts for, and expects English.
    /// </summary>
    [Theory]
    [InlineData("Russian", "ru", "Подтверди свой адрес почты", "Твой адрес подтверждён", "Твой код для сброса пароля")]
    [InlineData("Portuguese", "pt-BR", "Confirme seu endereço de e-mail", "Seu e-mail está confirmado", "Seu código para redefinir a senha")]
    [InlineData("Klingon", "en", "Confirm your e-mail address", "Your address is confirmed", "Your password reset code")]
    public void The_mails_and_the_confirmation_page_speak_the_language_that_the_account_signed_up_in(
        string language, string tag, string confirmSubject, string confirmedTitle, string resetSubject)
    {
        using var rig = new IdentityRig();
        var signUp = new IdentityWire.SignUpRequest(IdentityRig.ClientId, Email, Digest, [new("email", Email), new("custom:language", language)]);
        Assert.Equal(200, rig.Post(IdentityWire.SignUpOperation, signUp).Status);
        // Kept in a variable because the reset below sends a newer mail.
        var mail = rig.LastMail;
        // Decoded first, so the check holds whether accented and Cyrillic letters are written
        // plainly or as entities.
        Assert.Contains($"<html lang=\"{tag}\"><head><meta charset=\"utf-8\"><title>{confirmSubject}</title>", WebUtility.HtmlDecode(mail), StringComparison.Ordinal);

        var page = rig.Follow(mail);
        Assert.Equal(200, page.Status);
        Assert.Contains($"<html lang=\"{tag}\">", page.Body, StringComparison.Ordinal);
        Assert.Contains($"<h1>{confirmedTitle}</h1>", WebUtility.HtmlDecode(page.Body), StringComparison.Ordinal);

        // This request names no language, so the reset mail can only take it from what the account
        // stored at sign-up.
        Assert.Equal(200, rig.Post(IdentityWire.ForgotPasswordOperation, new IdentityWire.ForgotPasswordRequest(IdentityRig.ClientId, Email)).Status);
        Assert.Contains($"<title>{resetSubject}</title>", WebUtility.HtmlDecode(rig.LastMail), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Both_sides_refuse_a_public_value_that_is_zero_modulo_N(int multiple)
    {
        using var rig = new IdentityRig();
        rig.Register(Email, Digest);
        // The rows give 0, N and 2N, which are all zero modulo N.
        var zero = Srp.N * multiple;

        Assert.Null(rig.Challenge(Email, Srp.ToHex(zero), out var reply));
        Assert.Equal(IdentityErrorKind.BadRequest, IdentityRig.Refusal(reply));

        // The client has to refuse the same value when it comes from the server. The user, salt,
        // block and time are mere fillers.
        var refusal = Assert.Throws<IdentityFailure>(() => new SrpClient().Sign(IdentityRig.PoolName, "user", Digest, BigInteger.One, zero, [1, 2, 3], "Tue Mar 5 09:07:02 UTC 2024"));
        Assert.Equal(IdentityErrorKind.BadRequest, refusal.Kind);
    }

    [Fact]
    public void The_player_network_takes_the_pair_of_tokens_that_the_pool_issued_and_nothing_else()
    {
        using var rig = new IdentityRig();
        rig.Register(Email, Digest);
        var tokens = rig.Tokens(rig.SignIn(Email, Digest));
        var (id, access) = (tokens.idToken!, tokens.accessToken!);

        var account = rig.Service.Verify(id, access);
        Assert.NotNull(account);
        // Verify returns a value that does not appear as plain text in the id token.
        Assert.DoesNotContain(account, id);
        // The two tokens are not interchangeable: each is taken only in its own place.
        Assert.Null(rig.Service.Verify(access, id));
        // Alters one character, the last but one: an A becomes a B and anything else an A, so the
        // token differs whatever it held.
        Assert.Null(rig.Service.Verify(id, access[..^2] + (access[^2] == 'A' ? "B" : "A") + access[^1]));
        // The second service has the same client id, pool name, address and password, and still
        // its tokens are refused here: equal names are not enough.
        using (var other = new IdentityRig())
        {
            other.Register(Email, Digest);
            var foreign = other.Tokens(other.SignIn(Email, Digest));
            Assert.Null(rig.Service.Verify(foreign.idToken!, foreign.accessToken!));
        }

        // The clock has not moved since the sign-in, so this lands exactly on the end of the
        // lifetime, and the tokens must already be refused at that moment.
        rig.Clock.Advance(IdentityService.TokenLifetime);
        Assert.Null(rig.Service.Verify(id, access));

        var renewed = rig.Tokens(rig.Post(IdentityWire.InitiateAuthOperation,
            new IdentityWire.InitiateAuthRequest(IdentityRig.ClientId, IdentityWire.RefreshTokenFlow, new() { ["REFRESH_TOKEN"] = tokens.refreshToken! })));
        // The refresh token outlives the pair it came with, and the renewed pair leads to the same
        // account value, so that value can be relied on from one session to the next.
        Assert.Equal(account, rig.Service.Verify(renewed.idToken!, renewed.accessToken!));
    }

    [Fact]
    public void A_reset_ends_the_old_sessions_and_the_database_keeps_no_password_digest_code_or_token()
    {
        using var rig = new IdentityRig();
        rig.Register(Email, Digest);
        var tokens = rig.Tokens(rig.SignIn(Email, Digest));
        Assert.Equal(200, rig.Post(IdentityWire.ForgotPasswordOperation, new IdentityWire.ForgotPasswordRequest(IdentityRig.ClientId, Email)).Status);
        var code = System.Text.RegularExpressions.Regex.Match(rig.LastMail, @"<p>(\d{6})</p>").Groups[1].Value;
        var newDigest = EmailAuthProvider.GetHashString("New#Garden8");
        // Taken while the code is still waiting and the old password holds. The second dump is
        // added after the reset, so values that the reset replaces or removes are looked for as
        // well.
        var dump = rig.DumpDatabase();

        Assert.Equal(200, rig.Post(IdentityWire.ConfirmForgotPasswordOperation, new IdentityWire.ConfirmForgotPasswordRequest(IdentityRig.ClientId, Email, code, newDigest)).Status);

        var renewal = rig.Post(IdentityWire.InitiateAuthOperation,
            new IdentityWire.InitiateAuthRequest(IdentityRig.ClientId, IdentityWire.RefreshTokenFlow, new() { ["REFRESH_TOKEN"] = tokens.refreshToken! }));
        // The refresh token was good until the reset, which ends it although its holder did
        // nothing.
        Assert.Equal(IdentityErrorKind.NotAuthorized, IdentityRig.Refusal(renewal));
        dump += rig.DumpDatabase();
        foreach (var secret in new[] { "Tulip#Garden7", Digest, newDigest, code, tokens.refreshToken!, tokens.idToken!, tokens.accessToken! })
        {
            // Case is ignored so that a digest written in the other letter case is found too.
            Assert.DoesNotContain(secret, dump, StringComparison.OrdinalIgnoreCase);
        }
    }

    [Fact]
    public async Task Without_a_server_the_mail_links_are_answered_on_loopback()
    {
        using var rig = new IdentityRig();
        // Must come before the sign-up, because the address of the link is written into the mail.
        // With none set, the service answers the link itself.
        rig.Service.LinkAddress = null;
        Assert.Equal(200, rig.Post(IdentityWire.SignUpOperation, new IdentityWire.SignUpRequest(IdentityRig.ClientId, Email, Digest, [])).Status);
        var link = new Uri(System.Net.WebUtility.HtmlDecode(System.Text.RegularExpressions.Regex.Match(rig.LastMail, "href=\"([^\"]+)\"").Groups[1].Value));
        Assert.True(link.IsLoopback);

        using var browser = new HttpClient();
        Assert.Equal(System.Net.HttpStatusCode.OK, (await browser.GetAsync(link)).StatusCode);
        // The port serves the link alone; another path on it is not found.
        Assert.Equal(System.Net.HttpStatusCode.NotFound, (await browser.GetAsync(new Uri(link, "/identity/signup"))).StatusCode);
        // The sign-in shows that fetching the link really confirmed the account, beyond returning
        // a page.
        Assert.NotNull(rig.Tokens(rig.SignIn(Email, Digest)).idToken);
    }

    [Fact]
    public void The_mail_links_of_an_earlier_run_answer_again_while_their_port_is_free()
    {
        using var rig = new IdentityRig();
        var consts = new TextResources(("Consts", $$"""{ "EmailClientId": "{{IdentityRig.ClientId}}" }"""));
        var runs = 0;
        // Each call is one run of the game: a new service over the same database and folder,
        // disposed on return so that its port is free again. The counter gives each run an address
        // of its own, run1 to run3, since a repeated one would already have an account.
        int PortOfNextLink()
        {
            using var run = new IdentityService(rig.Database, rig.Folder, rig.Clock, consts);
            Assert.Equal(200, run.Answer(new Request(HttpMethod.Post, IdentityWire.Root + IdentityWire.SignUpOperation,
                Json.Write(new IdentityWire.SignUpRequest(IdentityRig.ClientId, $"run{++runs}@mail.example", Digest, [])))).Status);
            return new Uri(System.Text.RegularExpressions.Regex.Match(rig.Folder.ReadText(run.SentMails.Last()), "href=\"([^\"]+)\"").Groups[1].Value).Port;
        }

        var port = PortOfNextLink();
        // The first run has ended by now, so the second can take the same port and the older links
        // lead to it.
        Assert.Equal(port, PortOfNextLink());

        // Holds the port as another program would, so the third run has to move to a different one
        // instead of failing.
        var taker = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, port);
        taker.Start();
        try
        {
            Assert.NotEqual(port, PortOfNextLink());
        }
        finally
        {
            // Frees the port even when the assertion fails.
            taker.Stop();
        }
    }
}
