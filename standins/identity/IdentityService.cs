using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Numerics;
using System.Security.Cryptography;
using static Vorl.IdentityWire;

namespace Vorl.StandIns;

/// <summary>
/// The identity service's user pool: sign-up with a confirmation link by mail, the password proof, renewal with a refresh
/// token and the password reset with a mailed code. It keeps a salt and a verifier of each password, never the password or
/// its digest, and it checks the tokens it issued for the player network. It answers one request at a time, so that a
/// limit counted for one cannot be slipped past by another at the same moment.
/// </summary>
public sealed class IdentityService : IEndpoint, IIdentityVerifier, IDisposable
{
    public const int ResetCodeTries = 3;
    public static readonly TimeSpan ResetCodeLifetime = TimeSpan.FromMinutes(15);
    public static readonly TimeSpan ConfirmationLifetime = TimeSpan.FromDays(2);
    public static readonly TimeSpan TokenLifetime = TimeSpan.FromHours(1);
    public static readonly TimeSpan RefreshTokenLifetime = TimeSpan.FromDays(30);

    /// <summary>How far the time that a password proof signs may lie from the service's clock.</summary>
    public static readonly TimeSpan ProofClockSkew = TimeSpan.FromMinutes(5);

    /// <summary>The longest address that mail can be sent to.</summary>
    public const int LongestEmail = 254;

    /// <summary>Longer than the name of any language, so anything longer is no language.</summary>
    public const int LongestLanguage = 32;

    private const string ConfirmMail = "confirm";
    private const string ResetMail = "reset";

    /// <summary>The hexadecimal digits of N, with room for leading zeros.</summary>
    private static readonly int LongestNumber = 2 * Srp.ToHex(Srp.N).Length;

    private readonly Lock gate = new();
    private readonly TimeProvider clock;
    private readonly string clientId;
    private readonly string poolName;
    private readonly IdentityUsers users;
    private readonly TokenIssuer tokens;
    private readonly PasswordProofs proofs;
    private readonly Outbox outbox;
    private readonly IdentityLimits limits;
    private readonly StandInPhrases phrases = new();
    private readonly Router router;
    private readonly MailLinks mailLinks;

    public IdentityService(Database database, IDataFolder folder, TimeProvider clock, IResources content)
    {
        var settings = FlatJson.Parse(content.ReadText(Constants.ResourceName) ?? "{}", Constants.ResourceName);
        clientId = settings.GetValueOrDefault(EmailAuthProvider.ClientIdSetting) ?? "";
        poolName = settings.GetValueOrDefault(EmailAuthProvider.PoolNameSetting) ?? "";
        var region = settings.GetValueOrDefault(EmailAuthProvider.RegionSetting) ?? "";
        var poolSettings = new IdentitySettings(database);
        this.clock = clock;
        users = new IdentityUsers(database, clock);
        tokens = new TokenIssuer(poolSettings, clock, $"{region}_{poolName}", clientId);
        proofs = new PasswordProofs(poolName, clock);
        outbox = new Outbox(folder, database, clock);
        limits = new IdentityLimits(new Throttle(database, clock));
        var confirmation = new ConfirmationPage(users, phrases);
        mailLinks = new MailLinks(new Router(($"{Root}{ConfirmOperation}", confirmation)), poolSettings);
        router = new Router(
            ($"{Root}{SignUpOperation}", new JsonEndpoint<SignUpRequest>((signUp, web) => SignUp(signUp, web.Peer))),
            ($"{Root}{InitiateAuthOperation}", new JsonEndpoint<InitiateAuthRequest>((initiate, web) => InitiateAuth(initiate, web.Peer))),
            ($"{Root}{RespondOperation}", new JsonEndpoint<RespondRequest>((respond, web) => Respond(respond, web.Peer))),
            ($"{Root}{ForgotPasswordOperation}", new JsonEndpoint<ForgotPasswordRequest>((forgot, web) => ForgotPassword(forgot, web.Peer))),
            ($"{Root}{ConfirmForgotPasswordOperation}", new JsonEndpoint<ConfirmForgotPasswordRequest>((reset, web) => ConfirmForgotPassword(reset, web.Peer))),
            ($"{Root}{ConfirmOperation}", confirmation));
    }

    /// <summary>Where the links in the mails lead: the server that serves this service. Without one, a listener on loopback answers them.</summary>
    public Uri? LinkAddress { get; set; }

    /// <summary>The folder in which the player reads the service's mails.</summary>
    public string OutboxLocation => outbox.Location;

    /// <summary>The names in the stand-ins' folder of the mails sent in this run, oldest first.</summary>
    public IReadOnlyCollection<string> SentMails => outbox.Sent;

    public Reply Answer(Request request)
    {
        lock (gate) return router.Answer(request);
    }

    /// <summary>An identity token and an access token of one account, both issued here and still valid, give that account's id.</summary>
    public string? Verify(string playerId, string token) =>
        tokens.Check(playerId, TokenIssuer.IdUse) is { } id && tokens.Check(token, TokenIssuer.AccessUse) == id && users.Find(id) is { Confirmed: true } ? id : null;

    public void Dispose() => mailLinks.Dispose();

    private static Reply Refuse(IdentityErrorKind kind, string message) => Replies.Json(new Error(kind.ToString(), message), 400);

    /// <summary>Says when to try again, in whole seconds, in the message and in the header.</summary>
    private static Reply TooMany(TimeSpan wait)
    {
        var seconds = Math.Max(1, (long)Math.Ceiling(wait.TotalSeconds));
        var reply = Replies.Json(new Error(nameof(IdentityErrorKind.TooManyRequests), $"Too many attempts: try again in {seconds} s."), 429);
        reply.Headers["Retry-After"] = seconds.ToString(CultureInfo.InvariantCulture);
        return reply;
    }

    private static string Param(Dictionary<string, string>? values, string name) => values?.GetValueOrDefault(name) ?? "";

    private Reply SignUp(SignUpRequest request, IPAddress? source)
    {
        if (request.clientId != clientId) return UnknownClient();
        if (request.username is not { Length: <= LongestEmail } || !EmailAuthProvider.IsValidEmail(request.username))
            return Refuse(IdentityErrorKind.BadRequest, "The user name is no e-mail address.");
        if (!PoolPolicy.Accepts(request.password)) return Refuse(IdentityErrorKind.PasswordRefused, "The password does not satisfy the pool's policy.");
        if (!Outbox.CanDeliver(request.username)) return Refuse(IdentityErrorKind.DeliveryFailed, "No mail can be delivered to that address.");

        var language = request.attributes?.FirstOrDefault(attribute => attribute.name == "custom:language")?.value is { Length: <= LongestLanguage } named ? named : null;
        try
        {
            if (users.FindByEmail(request.username) is { Confirmed: true }) return Refuse(IdentityErrorKind.UsernameExists, "An account with that e-mail exists.");
            if (limits.MailWait(ConfirmMail, request.username, source) is var wait && wait > TimeSpan.Zero) return TooMany(wait);

            var reply = Register(request.username, request.password, language);
            limits.MailSent(ConfirmMail, request.username, source);
            return reply;
        }
        catch (Exception error) when (error is IOException or HttpListenerException or SocketException)
        {
            return Refuse(IdentityErrorKind.DeliveryFailed, "The confirmation mail could not be delivered.");
        }
    }

    /// <summary>The mail goes first: an account whose link never left is no account.</summary>
    private Reply Register(string email, string password, string? language)
    {
        var user = WithPassword(new IdentityUser(Guid.NewGuid().ToString(), email, "", "", Confirmed: false, ResetRequired: false), password);
        var code = Base64UrlCode();
        var server = LinkAddress;
        var link = new Uri(server ?? mailLinks.Address, $"{Root.TrimStart('/')}{ConfirmOperation}?user={Uri.EscapeDataString(user.Id)}&code={code}");
        string Text(string key) => phrases.Text(language, key);
        outbox.Send(ConfirmMail, email, LabelsIn(language), Text("IdentityConfirmSubject"),
            (Text("IdentityConfirmWelcome"), null),
            (Text("IdentityConfirmLink"), link.AbsoluteUri),
            (Text(server is null ? "IdentityConfirmWhileGame" : "IdentityConfirmWhileServices"), null),
            (phrases.Format(language, "IdentityConfirmLifetime", ConfirmationLifetime.TotalHours), null),
            (Text("IdentityConfirmIgnore"), null));
        users.Put(user, language);
        users.AddCode(user.Id, IdentityUsers.ConfirmPurpose, code, ConfirmationLifetime, tries: 3);
        return Replies.Json(new SignUpAnswer(user.Id, false, Delivery(email)));
    }

    private Reply InitiateAuth(InitiateAuthRequest request, IPAddress? source)
    {
        if (request.clientId != clientId) return UnknownClient();

        return request.flow switch
        {
            SrpFlow => Challenge(Param(request.parameters, "USERNAME"), Param(request.parameters, "SRP_A"), source),
            RefreshTokenFlow => Renew(Param(request.parameters, "REFRESH_TOKEN")),
            _ => Refuse(IdentityErrorKind.BadRequest, "Unknown authentication flow."),
        };
    }

    /// <summary>A challenge is the first half of a guess, so a guesser who must wait gets none.</summary>
    private Reply Challenge(string email, string publicAHex, IPAddress? source)
    {
        // Every value of the group lies below N; a larger one would only make the challenge that keeps it large.
        if (!TryReadNumber(publicAHex, out var publicA) || publicA >= Srp.N) return Refuse(IdentityErrorKind.BadRequest, "SRP_A is not a hexadecimal number below N.");
        if (Srp.IsZeroModN(publicA)) return Refuse(IdentityErrorKind.BadRequest, "SRP_A is 0 modulo N.");
        if (users.FindByEmail(email) is not { } user) return Refuse(IdentityErrorKind.UserNotFound, "There is no account with that e-mail.");
        if (limits.PasswordWait(user.Id, source) is var wait && wait > TimeSpan.Zero) return TooMany(wait);

        var (publicB, block) = proofs.Open(user, publicA);
        return Replies.Json(new AuthAnswer(PasswordClaimChallenge, new()
        {
            ["USERNAME"] = user.Id,
            ["SALT"] = user.Salt,
            ["SRP_B"] = Srp.ToHex(publicB),
            ["SECRET_BLOCK"] = block,
        }, null));
    }

    private Reply Respond(RespondRequest request, IPAddress? source)
    {
        if (request.clientId != clientId) return UnknownClient();
        if (request.challenge != PasswordClaimChallenge) return Refuse(IdentityErrorKind.BadRequest, "Unknown challenge.");

        var answers = request.responses;
        var (timestamp, secretBlock) = (Param(answers, "TIMESTAMP"), Param(answers, "PASSWORD_CLAIM_SECRET_BLOCK"));
        if (!Srp.TryParseTimestamp(timestamp, out var signedAt)) return Refuse(IdentityErrorKind.BadRequest, "The timestamp is malformed.");
        if (users.FindByEmail(Param(answers, "USERNAME")) is not { } user) return Refuse(IdentityErrorKind.UserNotFound, "There is no account with that e-mail.");
        if (limits.PasswordWait(user.Id, source) is var wait && wait > TimeSpan.Zero) return TooMany(wait);

        // A claim signed at another time could be one recorded earlier; its challenge is used up all the same.
        if ((signedAt - clock.GetUtcNow()).Duration() > ProofClockSkew)
        {
            proofs.Discard(secretBlock);
            return Refuse(IdentityErrorKind.BadRequest, $"The timestamp is more than {ProofClockSkew.TotalMinutes} minutes from the service's clock.");
        }

        return proofs.Check(user, secretBlock, Param(answers, "PASSWORD_CLAIM_SIGNATURE"), timestamp) switch
        {
            ProofCheck.Proven => Proven(user),
            ProofCheck.Wrong => WrongPassword(user, source),
            _ => Refuse(IdentityErrorKind.NotAuthorized, "The challenge has run out or was answered already."),
        };
    }

    /// <summary>Only one who knows the password learns whether the account is confirmed or must reset it.</summary>
    private Reply Proven(IdentityUser user)
    {
        limits.PasswordProven(user.Id);
        if (!user.Confirmed) return Refuse(IdentityErrorKind.UserNotConfirmed, "The account is not confirmed.");
        if (user.ResetRequired) return Refuse(IdentityErrorKind.PasswordResetRequired, "The account must reset its password.");

        var refreshToken = users.AddRefreshToken(user.Id, RefreshTokenLifetime);
        return Replies.Json(new AuthAnswer(null, null, IssueTokens(user, refreshToken)));
    }

    /// <summary>Wrong passwords slow the next guesses down and lock nobody out: the owner gets in once the delay has passed.</summary>
    private Reply WrongPassword(IdentityUser user, IPAddress? source)
    {
        limits.WrongPassword(user.Id, source);
        return Refuse(IdentityErrorKind.NotAuthorized, "Incorrect user name or password.");
    }

    private Reply Renew(string refreshToken) =>
        users.FindByRefreshToken(refreshToken) is { } id && users.Find(id) is { Confirmed: true } user
            ? Replies.Json(new AuthAnswer(null, null, IssueTokens(user, null)))
            : Refuse(IdentityErrorKind.NotAuthorized, "The refresh token is not valid.");

    /// <summary>A code sent within the last minute stays the one to type: a second request then is refused, not answered with another code.</summary>
    private Reply ForgotPassword(ForgotPasswordRequest request, IPAddress? source)
    {
        if (request.clientId != clientId) return UnknownClient();
        if (users.FindByEmail(request.username) is not { } user) return Refuse(IdentityErrorKind.UserNotFound, "There is no account with that e-mail.");
        if (!user.Confirmed) return Refuse(IdentityErrorKind.UserNotConfirmed, "The account is not confirmed.");
        if (limits.MailWait(ResetMail, user.Email, source) is var wait && wait > TimeSpan.Zero) return TooMany(wait);

        var code = RandomNumberGenerator.GetInt32(1_000_000).ToString("D6", System.Globalization.CultureInfo.InvariantCulture);
        try
        {
            var language = users.LanguageOf(user.Id);
            outbox.Send(ResetMail, user.Email, LabelsIn(language), phrases.Text(language, "IdentityResetSubject"),
                (phrases.Text(language, "IdentityResetText"), null),
                (code, null),
                (phrases.Format(language, "IdentityResetLifetime", ResetCodeLifetime.TotalMinutes, ResetCodeTries), null));
        }
        catch (IOException)
        {
            return Refuse(IdentityErrorKind.DeliveryFailed, "The reset code could not be delivered.");
        }

        users.AddCode(user.Id, IdentityUsers.ResetPurpose, code, ResetCodeLifetime, ResetCodeTries);
        limits.MailSent(ResetMail, user.Email, source);
        return Replies.Json(new ForgotPasswordAnswer(Delivery(user.Email)));
    }

    /// <summary>Wrong codes count against the account whichever code they were tried on, so new codes bring no new guesses.</summary>
    private Reply ConfirmForgotPassword(ConfirmForgotPasswordRequest request, IPAddress? source)
    {
        if (request.clientId != clientId) return UnknownClient();
        if (users.FindByEmail(request.username) is not { } user) return Refuse(IdentityErrorKind.UserNotFound, "There is no account with that e-mail.");
        if (!user.Confirmed) return Refuse(IdentityErrorKind.UserNotConfirmed, "The account is not confirmed.");
        if (!PoolPolicy.Accepts(request.password)) return Refuse(IdentityErrorKind.PasswordRefused, "The password does not satisfy the pool's policy.");
        if (limits.CodeWait(user.Id, source) is var wait && wait > TimeSpan.Zero) return TooMany(wait);

        var check = users.CheckCode(user.Id, IdentityUsers.ResetPurpose, request.code ?? "");
        if (check is CodeCheck.Wrong or CodeCheck.WrongAndVoid) limits.WrongCode(user.Id, source);
        return check switch
        {
            CodeCheck.Fits => Reset(user, request.password),
            CodeCheck.Wrong => Refuse(IdentityErrorKind.CodeMismatch, "The code is wrong."),
            CodeCheck.WrongAndVoid => Refuse(IdentityErrorKind.CodeMismatch, "The code is wrong, and it has no tries left: ask for a new one."),
            CodeCheck.Expired => Refuse(IdentityErrorKind.CodeExpired, "The code has run out: ask for a new one."),
            _ => Refuse(IdentityErrorKind.CodeExpired, "No code is waiting: ask for one."),
        };
    }

    /// <summary>A new password ends the sessions of the old one.</summary>
    private Reply Reset(IdentityUser user, string password)
    {
        users.Update(WithPassword(user, password) with { ResetRequired = false });
        users.RevokeRefreshTokens(user.Id);
        limits.CodeFitted(user.Id);
        return Replies.Json(new Empty());
    }

    private IdentityUser WithPassword(IdentityUser user, string password)
    {
        var salt = new BigInteger(RandomNumberGenerator.GetBytes(16), isUnsigned: true, isBigEndian: true);
        var verifier = Srp.Verifier(Srp.PrivateKey(poolName, user.Id, password, salt));
        return user with { Salt = Srp.ToHex(salt), Verifier = Srp.ToHex(verifier) };
    }

    private Tokens IssueTokens(IdentityUser user, string? refreshToken) => new(
        tokens.Issue(user, TokenIssuer.IdUse, TokenLifetime), tokens.Issue(user, TokenIssuer.AccessUse, TokenLifetime), refreshToken, (int)TokenLifetime.TotalSeconds);

    /// <summary>A mail is written in the language that the account signed up in.</summary>
    private MailLabels LabelsIn(string? language) => new(LocaHelper.LanguageTag(language),
        phrases.Text(language, "IdentityMailTo"), phrases.Text(language, "IdentityMailDate"), phrases.Text(language, "IdentityMailSubject"));

    private CodeDelivery Delivery(string email) => new(EmailAuthProvider.Mask(email), "EMAIL", outbox.Location);

    private static Reply UnknownClient() => Refuse(IdentityErrorKind.BadRequest, "Unknown app client.");

    private static string Base64UrlCode() => System.Buffers.Text.Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(24));

    private static bool TryReadNumber(string hex, out BigInteger value)
    {
        value = default;
        if (hex.Length > LongestNumber) return false;

        try
        {
            value = Srp.FromHex(hex);
            return hex.Length > 0;
        }
        catch (FormatException)
        {
            return false;
        }
    }
}
