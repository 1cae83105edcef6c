using System.Net;
using System.Net.Sockets;
using System.Numerics;
using System.Security.Cryptography;
using static Vorl.IdentityWire;

namespace Vorl.StandIns;

/// <summary>
/// The identity service's user pool: sign-up with a confirmation link by mail, the password proof, renewal with a refresh
/// token and the password reset with a mailed code. It keeps a salt and a verifier of each password, never the password or
/// its digest, and it checks the tokens it issued for the player network.
/// </summary>
public sealed class IdentityService : IEndpoint, IIdentityVerifier, IDisposable
{
    /// <summary>Wrong passwords in a row after which an account must reset its password.</summary>
    public const int ProofsBeforeReset = 5;

    public const int ResetCodeTries = 3;
    public static readonly TimeSpan ResetCodeLifetime = TimeSpan.FromMinutes(15);
    public static readonly TimeSpan ConfirmationLifetime = TimeSpan.FromDays(2);
    public static readonly TimeSpan TokenLifetime = TimeSpan.FromHours(1);
    public static readonly TimeSpan RefreshTokenLifetime = TimeSpan.FromDays(30);

    private readonly string clientId;
    private readonly string poolName;
    private readonly IdentityUsers users;
    private readonly TokenIssuer tokens;
    private readonly PasswordProofs proofs;
    private readonly Outbox outbox;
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
        users = new IdentityUsers(database, clock);
        tokens = new TokenIssuer(poolSettings, clock, $"{region}_{poolName}", clientId);
        proofs = new PasswordProofs(poolName, clock);
        outbox = new Outbox(folder, clock);
        var confirmation = new ConfirmationPage(users, phrases);
        mailLinks = new MailLinks(new Router(($"{Root}{ConfirmOperation}", confirmation)), poolSettings);
        router = new Router(
            ($"{Root}{SignUpOperation}", new JsonEndpoint<SignUpRequest>(SignUp)),
            ($"{Root}{InitiateAuthOperation}", new JsonEndpoint<InitiateAuthRequest>(InitiateAuth)),
            ($"{Root}{RespondOperation}", new JsonEndpoint<RespondRequest>(Respond)),
            ($"{Root}{ForgotPasswordOperation}", new JsonEndpoint<ForgotPasswordRequest>(ForgotPassword)),
            ($"{Root}{ConfirmForgotPasswordOperation}", new JsonEndpoint<ConfirmForgotPasswordRequest>(ConfirmForgotPassword)),
            ($"{Root}{ConfirmOperation}", confirmation));
    }

    /// <summary>Where the links in the mails lead: the server that serves this service. Without one, a listener on loopback answers them.</summary>
    public Uri? LinkAddress { get; set; }

    /// <summary>The folder in which the player reads the service's mails.</summary>
    public string OutboxLocation => outbox.Location;

    /// <summary>The names in the stand-ins' folder of the mails sent in this run, oldest first.</summary>
    public IReadOnlyCollection<string> SentMails => outbox.Sent;

    public Reply Answer(Request request) => router.Answer(request);

    /// <summary>An identity token and an access token of one account, both issued here and still valid, give that account's id.</summary>
    public string? Verify(string playerId, string token) =>
        tokens.Check(playerId, TokenIssuer.IdUse) is { } id && tokens.Check(token, TokenIssuer.AccessUse) == id && users.Find(id) is { Confirmed: true } ? id : null;

    public void Dispose() => mailLinks.Dispose();

    private static Reply Refuse(IdentityErrorKind kind, string message) => Replies.Json(new Error(kind.ToString(), message), 400);

    private static string Param(Dictionary<string, string>? values, string name) => values?.GetValueOrDefault(name) ?? "";

    private Reply SignUp(SignUpRequest request)
    {
        if (request.clientId != clientId) return UnknownClient();
        if (!EmailAuthProvider.IsValidEmail(request.username)) return Refuse(IdentityErrorKind.BadRequest, "The user name is no e-mail address.");
        if (!PoolPolicy.Accepts(request.password)) return Refuse(IdentityErrorKind.PasswordRefused, "The password does not satisfy the pool's policy.");
        if (!Outbox.CanDeliver(request.username)) return Refuse(IdentityErrorKind.DeliveryFailed, "No mail can be delivered to that address.");

        var language = request.attributes?.FirstOrDefault(attribute => attribute.name == "custom:language")?.value;
        try
        {
            return users.FindByEmail(request.username) is { Confirmed: true } ? Refuse(IdentityErrorKind.UsernameExists, "An account with that e-mail exists.")
                : Register(request.username, request.password, language);
        }
        catch (Exception error) when (error is IOException or HttpListenerException or SocketException)
        {
            return Refuse(IdentityErrorKind.DeliveryFailed, "The confirmation mail could not be delivered.");
        }
    }

    /// <summary>The mail goes first: an account whose link never left is no account.</summary>
    private Reply Register(string email, string password, string? language)
    {
        var user = WithPassword(new IdentityUser(Guid.NewGuid().ToString(), email, "", "", Confirmed: false, ResetRequired: false, FailedProofs: 0), password);
        var code = Base64UrlCode();
        var server = LinkAddress;
        var link = new Uri(server ?? mailLinks.Address, $"{Root.TrimStart('/')}{ConfirmOperation}?user={Uri.EscapeDataString(user.Id)}&code={code}");
        string Text(string key) => phrases.Text(language, key);
        outbox.Send("confirm", email, LabelsIn(language), Text("IdentityConfirmSubject"),
            (Text("IdentityConfirmWelcome"), null),
            (Text("IdentityConfirmLink"), link.AbsoluteUri),
            (Text(server is null ? "IdentityConfirmWhileGame" : "IdentityConfirmWhileServices"), null),
            (phrases.Format(language, "IdentityConfirmLifetime", ConfirmationLifetime.TotalHours), null),
            (Text("IdentityConfirmIgnore"), null));
        users.Put(user, language);
        users.AddCode(user.Id, IdentityUsers.ConfirmPurpose, code, ConfirmationLifetime, tries: 3);
        return Replies.Json(new SignUpAnswer(user.Id, false, Delivery(email)));
    }

    private Reply InitiateAuth(InitiateAuthRequest request)
    {
        if (request.clientId != clientId) return UnknownClient();

        return request.flow switch
        {
            SrpFlow => Challenge(Param(request.parameters, "USERNAME"), Param(request.parameters, "SRP_A")),
            RefreshTokenFlow => Renew(Param(request.parameters, "REFRESH_TOKEN")),
            _ => Refuse(IdentityErrorKind.BadRequest, "Unknown authentication flow."),
        };
    }

    private Reply Challenge(string email, string publicAHex)
    {
        if (!TryReadNumber(publicAHex, out var publicA)) return Refuse(IdentityErrorKind.BadRequest, "SRP_A is not a hexadecimal number.");
        if (Srp.IsZeroModN(publicA)) return Refuse(IdentityErrorKind.BadRequest, "SRP_A is 0 modulo N.");
        if (users.FindByEmail(email) is not { } user) return Refuse(IdentityErrorKind.UserNotFound, "There is no account with that e-mail.");

        var (publicB, block) = proofs.Open(user, publicA);
        return Replies.Json(new AuthAnswer(PasswordClaimChallenge, new()
        {
            ["USERNAME"] = user.Id,
            ["SALT"] = user.Salt,
            ["SRP_B"] = Srp.ToHex(publicB),
            ["SECRET_BLOCK"] = block,
        }, null));
    }

    private Reply Respond(RespondRequest request)
    {
        if (request.clientId != clientId) return UnknownClient();
        if (request.challenge != PasswordClaimChallenge) return Refuse(IdentityErrorKind.BadRequest, "Unknown challenge.");

        var answers = request.responses;
        var timestamp = Param(answers, "TIMESTAMP");
        if (!Srp.TryParseTimestamp(timestamp, out _)) return Refuse(IdentityErrorKind.BadRequest, "The timestamp is malformed.");
        if (users.FindByEmail(Param(answers, "USERNAME")) is not { } user) return Refuse(IdentityErrorKind.UserNotFound, "There is no account with that e-mail.");

        return proofs.Check(user, Param(answers, "PASSWORD_CLAIM_SECRET_BLOCK"), Param(answers, "PASSWORD_CLAIM_SIGNATURE"), timestamp) switch
        {
            ProofCheck.Proven => Proven(user),
            ProofCheck.Wrong => WrongPassword(user),
            _ => Refuse(IdentityErrorKind.NotAuthorized, "The challenge has run out or was answered already."),
        };
    }

    /// <summary>Only one who knows the password learns whether the account is confirmed or must reset it.</summary>
    private Reply Proven(IdentityUser user)
    {
        if (user.FailedProofs > 0 && !user.ResetRequired) users.Update(user = user with { FailedProofs = 0 });
        if (!user.Confirmed) return Refuse(IdentityErrorKind.UserNotConfirmed, "The account is not confirmed.");
        if (user.ResetRequired) return Refuse(IdentityErrorKind.PasswordResetRequired, "The account must reset its password.");

        var refreshToken = users.AddRefreshToken(user.Id, RefreshTokenLifetime);
        return Replies.Json(new AuthAnswer(null, null, IssueTokens(user, refreshToken)));
    }

    private Reply WrongPassword(IdentityUser user)
    {
        var failed = user.FailedProofs + 1;
        users.Update(user with { FailedProofs = failed, ResetRequired = user.ResetRequired || failed >= ProofsBeforeReset });
        return Refuse(IdentityErrorKind.NotAuthorized, "Incorrect user name or password.");
    }

    private Reply Renew(string refreshToken) =>
        users.FindByRefreshToken(refreshToken) is { } id && users.Find(id) is { Confirmed: true } user
            ? Replies.Json(new AuthAnswer(null, null, IssueTokens(user, null)))
            : Refuse(IdentityErrorKind.NotAuthorized, "The refresh token is not valid.");

    private Reply ForgotPassword(ForgotPasswordRequest request)
    {
        if (request.clientId != clientId) return UnknownClient();
        if (users.FindByEmail(request.username) is not { } user) return Refuse(IdentityErrorKind.UserNotFound, "There is no account with that e-mail.");
        if (!user.Confirmed) return Refuse(IdentityErrorKind.UserNotConfirmed, "The account is not confirmed.");

        var code = RandomNumberGenerator.GetInt32(1_000_000).ToString("D6", System.Globalization.CultureInfo.InvariantCulture);
        try
        {
            var language = users.LanguageOf(user.Id);
            outbox.Send("reset", user.Email, LabelsIn(language), phrases.Text(language, "IdentityResetSubject"),
                (phrases.Text(language, "IdentityResetText"), null),
                (code, null),
                (phrases.Format(language, "IdentityResetLifetime", ResetCodeLifetime.TotalMinutes, ResetCodeTries), null));
        }
        catch (IOException)
        {
            return Refuse(IdentityErrorKind.DeliveryFailed, "The reset code could not be delivered.");
        }

        users.AddCode(user.Id, IdentityUsers.ResetPurpose, code, ResetCodeLifetime, ResetCodeTries);
        return Replies.Json(new ForgotPasswordAnswer(Delivery(user.Email)));
    }

    private Reply ConfirmForgotPassword(ConfirmForgotPasswordRequest request)
    {
        if (request.clientId != clientId) return UnknownClient();
        if (users.FindByEmail(request.username) is not { } user) return Refuse(IdentityErrorKind.UserNotFound, "There is no account with that e-mail.");
        if (!user.Confirmed) return Refuse(IdentityErrorKind.UserNotConfirmed, "The account is not confirmed.");
        if (!PoolPolicy.Accepts(request.password)) return Refuse(IdentityErrorKind.PasswordRefused, "The password does not satisfy the pool's policy.");

        return users.CheckCode(user.Id, IdentityUsers.ResetPurpose, request.code ?? "") switch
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
        users.Update(WithPassword(user, password) with { ResetRequired = false, FailedProofs = 0 });
        users.RevokeRefreshTokens(user.Id);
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
        try
        {
            value = Srp.FromHex(hex);
            return hex.Length > 0;
        }
        catch (FormatException)
        {
            value = default;
            return false;
        }
    }
}
