/*
 * Measures how many guesses, mails, challenges and tokens the identity service yields to a caller
 * who does not give up, and checks that the account's owner can still get in. Each test builds its
 * own IdentityRig, so the database, the mails and the clock start afresh. The timed attempts run
 * through Play, which makes a request, counts the reply if it qualifies and moves the rig's clock
 * by hand, so a day of guessing passes without any waiting. The other counts open many challenges,
 * sign-ins or mails at one moment and then see how many are left.
 */
using System.Net;

namespace Zumbra.Tests;

/// <summary>An attacker who speaks the service's wire format and makes each request as soon as the service takes it.</summary>
public class IdentityAttackTests
{
    private const string Victim = "ann@mail.example";
    /// <summary>
    /// The service gets this digest in place of the password, both at sign-up and in the proof, so
    /// the two sides must hash alike.
    /// </summary>
    private static readonly string Digest = EmailAuthProvider.GetHashString("Tulip#Garden7");
    private static readonly string NewDigest = EmailAuthProvider.GetHashString("New#Garden8");
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);
    private static readonly TimeSpan Hour = TimeSpan.FromHours(1);

    /// <summary>
    /// Each text names a case and is also the key of the switch in the test. Change both together:
    /// a text that matches no arm falls to the last one, which counts refresh tokens.
    /// </summary>
    public static TheoryData<string, int> Attacks => new()
    {
        // Each request from another machine, so that only the account's own limits hold.
        { "reset codes mailed to one account in a day", 10 },
        { "wrong reset codes checked on one account in a day", 10 },
        { "wrong passwords checked on one account in an hour", 17 },
        { "wrong passwords checked on one account in a day", 109 },
        // One machine.
        { "wrong reset codes checked from one machine over 20 accounts in an hour", 10 },
        { "sign-up mails sent from one machine in a day", 50 },
        // Whatever the machines.
        { "mails on disk after 300 sign-ups", Outbox.MailsKept },
        { "of 100 challenges opened, those that still answer", PasswordProofs.OpenPerAccount },
        { "of 30 sign-ins, the refresh tokens that still renew", IdentityUsers.RefreshTokensPerAccount },
    };

    [Theory]
    [MemberData(nameof(Attacks))]
    public void An_attacker_gets_no_more_than_the_limits_allow(string attack, int most)
    {
        using var rig = new IdentityRig();
        rig.Register(Victim, Digest);

        // Counted are the replies that show the service did the work: a mail request answered 200,
        // or a guess refused as wrong. A refusal for too many requests counts for nothing.
        // Machine(i) changes the address with each attempt, while Machine(0) keeps it and lets the
        // account vary.
        var got = attack switch
        {
            "reset codes mailed to one account in a day" => Play(rig, Day, i => rig.ForgotPassword(Victim, Machine(i)), reply => reply.Status == 200),
            "wrong reset codes checked on one account in a day" => Play(rig, Day, i => GuessCode(rig, Victim, Machine(i)), IsCodeMismatch),
            "wrong passwords checked on one account in an hour" => Play(rig, Hour, i => rig.SignIn(Victim, Wrong(i), Machine(i)), IsWrongPassword),
            "wrong passwords checked on one account in a day" => Play(rig, Day, i => rig.SignIn(Victim, Wrong(i), Machine(i)), IsWrongPassword),
            "wrong reset codes checked from one machine over 20 accounts in an hour" => OverAccounts(rig, 20, accounts =>
                Play(rig, Hour, i => GuessCode(rig, accounts[i % accounts.Length], Machine(0)), IsCodeMismatch)),
            "sign-up mails sent from one machine in a day" => Play(rig, Day, i => rig.SignUp($"new{i}@mail.example", Digest, Machine(0)), reply => reply.Status == 200),
            "mails on disk after 300 sign-ups" => MailsOnDiskAfterSignUps(rig, 300),
            "of 100 challenges opened, those that still answer" => AnsweredOfChallenges(rig, 100),
            _ => RenewedOfSignIns(rig, 30),
        };

        // Equal rather than at most, so a limit that became stricter fails as well, and so does an
        // attempt that broke and counted nothing.
        Assert.Equal(most, got);
    }

    /// <summary>
    /// Follows one account from the guessing to the owner's return, first by the password and then
    /// by a mailed code. The steps share one clock, so their order matters.
    /// </summary>
    [Fact]
    public void A_guesser_slows_the_account_down_and_its_owner_still_gets_in_with_the_password_or_a_mailed_code()
    {
        using var rig = new IdentityRig();
        rig.Register(Victim, Digest);
        // Play ends by waiting out the last reply's delay, so the service is ready to check
        // another password when it returns.
        Play(rig, TimeSpan.FromMinutes(10), i => rig.SignIn(Victim, Wrong(i), Machine(0)), IsWrongPassword);
        // Play numbers its guesses from 0, so -1 is one not tried yet. It has to be checked and
        // found wrong, because the delay that the owner meets next comes from it.
        Assert.True(IsWrongPassword(rig.SignIn(Victim, Wrong(-1), Machine(0))));

        // The owner, on another machine, waits out the delay and is not made to reset the password.
        var slowed = rig.SignIn(Victim, Digest, Machine(1));
        // The right password from another address is held back too, which shows that the delay
        // belongs to the account and not to the machine.
        Assert.Equal((429, IdentityErrorKind.TooManyRequests), (slowed.Status, IdentityRig.Refusal(slowed)));
        // Waiting just as long as the refusal says must be enough.
        rig.Clock.Advance(IdentityRig.RetryAfter(slowed));
        Assert.NotNull(rig.Tokens(rig.SignIn(Victim, Digest, Machine(1))).idToken);

        // Forgotten after all: a second request too soon is refused, and the first code still works after a typing error.
        Assert.Equal(200, rig.ForgotPassword(Victim).Status);
        // Read before the second request, since LastCode looks at the newest mail.
        var code = rig.LastCode;
        rig.Clock.Advance(TimeSpan.FromSeconds(10));
        var again = rig.ForgotPassword(Victim);
        // Ten seconds after the first mail the refusal names 50 more, which makes 60 seconds
        // between two codes.
        Assert.Equal((IdentityErrorKind.TooManyRequests, TimeSpan.FromSeconds(50)), (IdentityRig.Refusal(again), IdentityRig.RetryAfter(again)));
        // The wrong code must differ from the real one, so a real code of 000000 is answered with
        // 111111.
        Assert.Equal(IdentityErrorKind.CodeMismatch, IdentityRig.Refusal(rig.ConfirmReset(Victim, code == "000000" ? "111111" : "000000", NewDigest)));
        Assert.Equal(200, rig.ConfirmReset(Victim, code, NewDigest).Status);
        Assert.NotNull(rig.Tokens(rig.SignIn(Victim, NewDigest)).idToken);
    }

    /// <summary>
    /// The rows are minutes. The first is three years back, and the others place the edge of the
    /// accepted time between 4 and 6 minutes on either side.
    /// </summary>
    [Theory]
    [InlineData(-3 * 365 * 24 * 60, false)]
    [InlineData(-6, false)]
    [InlineData(6, false)]
    [InlineData(-4, true)]
    [InlineData(4, true)]
    public void A_proof_signed_far_from_the_services_clock_is_refused_and_uses_its_challenge_up(int minutesOff, bool taken)
    {
        using var rig = new IdentityRig();
        rig.Register(Victim, Digest);
        var challenge = rig.Challenge(Victim, Srp.ToHex(rig.Client.PublicA), out _)!;

        // The proof is signed over the shifted time with the right password, so the time alone can
        // be the reason for a refusal.
        var reply = rig.Answer(challenge, Victim, Digest, signedAt: rig.Clock.GetUtcNow().AddMinutes(minutesOff));

        Assert.Equal(taken ? null : IdentityErrorKind.BadRequest, IdentityRig.Refusal(reply));
        // This second answer carries the right time, yet it is refused in every row: the first
        // answer has spent the challenge, whether it was taken or not.
        Assert.Equal(IdentityErrorKind.NotAuthorized, IdentityRig.Refusal(rig.Answer(challenge, Victim, Digest)));
    }

    [Fact]
    public void Nobody_can_void_a_confirmation_link_and_sign_ups_that_nobody_confirms_go_when_their_link_runs_out()
    {
        using var rig = new IdentityRig();
        Assert.Equal(200, rig.SignUp(Victim, Digest).Status);
        // The tuple is evaluated from left to right, so LastMail is still Ann's mail when it is
        // read; Bob's sign-up then sends a newer one. The userId is Bob's.
        var (link, userId) = (rig.LastMail, Json.Read<IdentityWire.SignUpAnswer>(rig.SignUp("bob@mail.example", Digest).Body)!.userId!);

        // Any challenge names an account's id; guessing at the link with it costs the link nothing.
        var victimId = rig.Challenge(Victim, Srp.ToHex(rig.Client.PublicA), out _)!.parameters!["USERNAME"];
        for (var i = 0; i < 5; i++)
        {
            var guess = new Request(HttpMethod.Get, IdentityWire.Root + IdentityWire.ConfirmOperation) { Query = { ["user"] = victimId, ["code"] = $"guess{i}" } };
            Assert.Equal(400, rig.Service.Answer(guess).Status);
        }

        // Ann's link still works after five wrong codes against her id.
        Assert.Equal(200, rig.Follow(link).Status);
        rig.Clock.Advance(IdentityService.ConfirmationLifetime);
        // Carl's sign-up is the first request after the lifetime has passed. The checks below look
        // at what is left once the service has handled it: Ann, who confirmed, and nothing of Bob.
        Assert.Equal(200, rig.SignUp("carl@mail.example", Digest).Status);

        Assert.NotNull(rig.Tokens(rig.SignIn(Victim, Digest)).idToken);
        Assert.Equal(IdentityErrorKind.UserNotFound, IdentityRig.Refusal(rig.SignIn("bob@mail.example", Digest)));
        Assert.DoesNotContain(userId, rig.DumpDatabase());
    }

    [Fact]
    public void Values_beyond_any_real_one_are_refused_or_dropped_and_nothing_of_them_is_kept()
    {
        using var rig = new IdentityRig();
        rig.Register(Victim, Digest);
        var huge = new string('f', 60_000);

        // The three are a number of 60,000 hex digits, N itself, which is zero modulo N, and N +
        // 5, which is not zero modulo N but still lies beyond it.
        foreach (var publicA in new[] { huge, Srp.ToHex(Srp.N), Srp.ToHex(Srp.N + 5) })
        {
            Assert.Null(rig.Challenge(Victim, publicA, out var reply));
            Assert.Equal(IdentityErrorKind.BadRequest, IdentityRig.Refusal(reply));
        }
        // 250 letters and the 13 characters of the domain part make an address of 263.
        Assert.Equal(IdentityErrorKind.BadRequest, IdentityRig.Refusal(rig.SignUp($"{new string('a', 250)}@mail.example", Digest)));

        var signUp = new IdentityWire.SignUpRequest(IdentityRig.ClientId, "bob@mail.example", Digest, [new("custom:language", huge)]);
        // Here the sign-up goes through and only the oversized language is dropped, unlike the
        // values above, which refuse the whole request.
        Assert.Equal(200, rig.Post(IdentityWire.SignUpOperation, signUp).Status);
        Assert.DoesNotContain(huge, rig.DumpDatabase());
        Assert.NotNull(rig.Challenge(Victim, Srp.ToHex(rig.Client.PublicA), out _));
    }

    /// <summary>Repeats the attempt for that long: a second after an answer, or after the wait that a refusal names. Returns how many counted.</summary>
    private static int Play(IdentityRig rig, TimeSpan time, Func<int, Reply> attempt, Func<Reply, bool> counts)
    {
        // The end is fixed before the first attempt. Only the clock stops the loop, so each
        // refusal has to name a wait above zero.
        var (end, counted) = (rig.Clock.GetUtcNow() + time, 0);
        for (var i = 0; rig.Clock.GetUtcNow() < end; i++)
        {
            var reply = attempt(i);
            if (counts(reply)) counted++;
            // If nothing were refused, an hour would hold 3,600 attempts, one a second; the
            // expected 17 wrong passwords show how much of the hour goes into waiting.
            rig.Clock.Advance(reply.Status == 429 ? IdentityRig.RetryAfter(reply) : TimeSpan.FromSeconds(1));
        }

        return counted;
    }

    /// <summary>A wrong code; when no code is waiting, a request for a new one.</summary>
    private static Reply GuessCode(IdentityRig rig, string email, IPAddress from)
    {
        // With no code waiting, the first call only brings a mail, and its 200 is not counted. The
        // call a second later guesses against that code and counts as a mismatch.
        var guess = rig.ConfirmReset(email, "000000", NewDigest, from);
        if (IdentityRig.Refusal(guess) != IdentityErrorKind.CodeExpired) return guess;

        // The reply to this request stands for the whole attempt, so a 429 makes Play wait until a
        // new code may be asked for.
        var request = rig.ForgotPassword(email, from);
        // A code that happens to be the guess would end the attack early; the next request brings another.
        return request.Status == 200 && rig.LastCode == "000000" ? GuessCode(rig, email, from) : request;
    }

    /// <summary>
    /// Registers the accounts before the attack starts. The caller picks them by i % 20, so
    /// attempts 0 and 20 both go to user0.
    /// </summary>
    private static int OverAccounts(IdentityRig rig, int count, Func<string[], int> attack)
    {
        var accounts = Enumerable.Range(0, count).Select(i => $"user{i}@mail.example").ToArray();
        foreach (var account in accounts) rig.Register(account, Digest);
        return attack(accounts);
    }

    private static int MailsOnDiskAfterSignUps(IdentityRig rig, int count)
    {
        // No address is given, and all 300 must succeed, more than the 50 that one machine gets in
        // a day.
        for (var i = 0; i < count; i++) Assert.Equal(200, rig.SignUp($"new{i}@mail.example", Digest).Status);
        // The newest mail must be among those kept, so it is older ones that make room.
        Assert.True(rig.Folder.Exists(rig.Service.SentMails.Last()));
        return rig.Folder.Names.Count(name => name.StartsWith(Outbox.FolderName + "/", StringComparison.Ordinal));
    }

    private static int AnsweredOfChallenges(IdentityRig rig, int count)
    {
        // ToList opens all the challenges before the first is answered. Without it each would be
        // opened and answered in turn, and the limit on open ones would not be met.
        var challenges = Enumerable.Range(0, count).Select(i => rig.Challenge(Victim, Srp.ToHex(rig.Client.PublicA), out _)!).ToList();
        return challenges.Count(challenge => rig.Answer(challenge, Victim, Digest).Status == 200);
    }

    private static int RenewedOfSignIns(IdentityRig rig, int count)
    {
        // All sign-ins come before the first renewal for the same reason, and the clock stands
        // still throughout.
        var tokens = Enumerable.Range(0, count).Select(_ => rig.Tokens(rig.SignIn(Victim, Digest)).refreshToken!).ToList();
        return tokens.Count(token => rig.Post(IdentityWire.InitiateAuthOperation,
            new IdentityWire.InitiateAuthRequest(IdentityRig.ClientId, IdentityWire.RefreshTokenFlow, new() { ["REFRESH_TOKEN"] = token })).Status == 200);
    }

    /// <summary>
    /// Spreads the number over the last three bytes of a 10.x.x.x address, so 300 becomes
    /// 10.0.1.44. Addresses repeat only after 16,777,216 numbers.
    /// </summary>
    private static IPAddress Machine(int i) => new([10, (byte)(i >> 16), (byte)(i >> 8), (byte)i]);

    private static string Wrong(int i) => EmailAuthProvider.GetHashString($"Guess#{i}");

    private static bool IsCodeMismatch(Reply reply) => IdentityRig.Refusal(reply) == IdentityErrorKind.CodeMismatch;

    private static bool IsWrongPassword(Reply reply) => IdentityRig.Refusal(reply) == IdentityErrorKind.NotAuthorized;
}
