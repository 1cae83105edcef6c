using System.Net;

namespace Zumbra.Tests;

/// <summary>The identity service alone, spoken to in its wire format; its mail links are not followed over a socket.</summary>
internal sealed class IdentityRig : IDisposable
{
    public const string ClientId = "testclient0000000000000000";
    public const string PoolName = "TestPool1";

    public IdentityRig()
    {
        Folder = new MemoryFolder(Clock);
        Database = Database.In(Folder);
        var consts = $$"""{ "EmailClientId": "{{ClientId}}", "EmailPoolName": "{{PoolName}}", "EmailRegion": "t1" }""";
        Service = new IdentityService(Database, Folder, Clock, new TextResources(("Consts", consts))) { LinkAddress = new Uri("http://links.test/") };
    }

    public ManualClock Clock { get; } = new();
    public MemoryFolder Folder { get; }
    public Database Database { get; }
    public IdentityService Service { get; }

    /// <summary>One key pair serves every proof of the rig, which only saves time.</summary>
    public SrpClient Client { get; } = new();

    public string LastMail => Folder.ReadText(Service.SentMails.Last());

    /// <param name="from">The address that a socket would name; none in the game.</param>
    public Reply Post(string operation, object record, IPAddress? from = null) =>
        Service.Answer(new Request(HttpMethod.Post, IdentityWire.Root + operation, Json.Write(record)) { Peer = from });

    public static IdentityErrorKind? Refusal(Reply reply) =>
        reply.Status == 200 ? null : Enum.Parse<IdentityErrorKind>(Json.Read<IdentityWire.Error>(reply.Body)!.error);

    /// <summary>The wait that a refusal for too many attempts names.</summary>
    public static TimeSpan RetryAfter(Reply reply) => TimeSpan.FromSeconds(int.Parse(reply.Headers["Retry-After"], System.Globalization.CultureInfo.InvariantCulture));

    public Reply SignUp(string email, string digest, IPAddress? from = null) =>
        Post(IdentityWire.SignUpOperation, new IdentityWire.SignUpRequest(ClientId, email, digest, []), from);

    public Reply ForgotPassword(string email, IPAddress? from = null) =>
        Post(IdentityWire.ForgotPasswordOperation, new IdentityWire.ForgotPasswordRequest(ClientId, email), from);

    public Reply ConfirmReset(string email, string code, string digest, IPAddress? from = null) =>
        Post(IdentityWire.ConfirmForgotPasswordOperation, new IdentityWire.ConfirmForgotPasswordRequest(ClientId, email, code, digest), from);

    public string LastCode => System.Text.RegularExpressions.Regex.Match(LastMail, @"<p>(\d{6})</p>").Groups[1].Value;

    /// <summary>Signs up and follows the confirmation link.</summary>
    public void Register(string email, string digest)
    {
        Assert.Equal(200, SignUp(email, digest).Status);
        Assert.Equal(200, Follow(LastMail).Status);
    }

    /// <summary>Follows the link in a mail, as the player does in the browser.</summary>
    public Reply Follow(string mail)
    {
        var link = new Uri(System.Net.WebUtility.HtmlDecode(System.Text.RegularExpressions.Regex.Match(mail, "href=\"([^\"]+)\"").Groups[1].Value));
        var request = new Request(HttpMethod.Get, link.AbsolutePath);
        foreach (var pair in link.Query.TrimStart('?').Split('&')) request.Query[pair.Split('=')[0]] = Uri.UnescapeDataString(pair.Split('=')[1]);
        return Service.Answer(request);
    }

    public IdentityWire.AuthAnswer? Challenge(string email, string publicA, out Reply reply, IPAddress? from = null)
    {
        reply = Post(IdentityWire.InitiateAuthOperation, new IdentityWire.InitiateAuthRequest(ClientId, IdentityWire.SrpFlow, new() { ["USERNAME"] = email, ["SRP_A"] = publicA }), from);
        return reply.Status == 200 ? Json.Read<IdentityWire.AuthAnswer>(reply.Body) : null;
    }

    /// <summary>The whole password proof, as the game makes it.</summary>
    public Reply SignIn(string email, string digest, IPAddress? from = null)
    {
        var challenge = Challenge(email, Srp.ToHex(Client.PublicA), out var first, from);
        return challenge is null ? first : Answer(challenge, email, digest, from);
    }

    /// <summary>The second half of the proof, over a challenge that the service gave.</summary>
    /// <param name="signedAt">The time that the proof names; the clock's by default.</param>
    public Reply Answer(IdentityWire.AuthAnswer challenge, string email, string digest, IPAddress? from = null, DateTimeOffset? signedAt = null)
    {
        var parameters = challenge.parameters!;
        var timestamp = Srp.Timestamp(signedAt ?? Clock.GetUtcNow());
        var signature = Client.Sign(PoolName, parameters["USERNAME"], digest, Srp.FromHex(parameters["SALT"]), Srp.FromHex(parameters["SRP_B"]),
            Convert.FromBase64String(parameters["SECRET_BLOCK"]), timestamp);
        return Post(IdentityWire.RespondOperation, new IdentityWire.RespondRequest(ClientId, IdentityWire.PasswordClaimChallenge, new()
        {
            ["PASSWORD_CLAIM_SECRET_BLOCK"] = parameters["SECRET_BLOCK"],
            ["PASSWORD_CLAIM_SIGNATURE"] = signature,
            ["USERNAME"] = email,
            ["TIMESTAMP"] = timestamp,
        }), from);
    }

    public IdentityWire.Tokens Tokens(Reply reply)
    {
        Assert.Equal(200, reply.Status);
        return Json.Read<IdentityWire.AuthAnswer>(reply.Body)!.tokens!;
    }

    /// <summary>Every value of every table.</summary>
    public string DumpDatabase() => string.Join(' ', Database
        .Query($"SELECT name FROM sqlite_schema WHERE type = 'table'", row => row.GetString(0))
        .SelectMany(table => Database.Query(
            System.Runtime.CompilerServices.FormattableStringFactory.Create($"SELECT * FROM {table}"),
            row => string.Join(' ', Enumerable.Range(0, row.FieldCount).Select(row.GetValue)))));

    public void Dispose()
    {
        Service.Dispose();
        Database.Dispose();
    }
}
