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

    public string LastMail => Folder.ReadText(Service.SentMails.Last());

    public Reply Post(string operation, object record) => Service.Answer(new Request(HttpMethod.Post, IdentityWire.Root + operation, Json.Write(record)));

    public static IdentityErrorKind? Refusal(Reply reply) =>
        reply.Status == 200 ? null : Enum.Parse<IdentityErrorKind>(Json.Read<IdentityWire.Error>(reply.Body)!.error);

    /// <summary>Signs up and follows the confirmation link.</summary>
    public void Register(string email, string digest)
    {
        Assert.Equal(200, Post(IdentityWire.SignUpOperation, new IdentityWire.SignUpRequest(ClientId, email, digest, [])).Status);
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

    public IdentityWire.AuthAnswer? Challenge(string email, string publicA, out Reply reply)
    {
        reply = Post(IdentityWire.InitiateAuthOperation, new IdentityWire.InitiateAuthRequest(ClientId, IdentityWire.SrpFlow, new() { ["USERNAME"] = email, ["SRP_A"] = publicA }));
        return reply.Status == 200 ? Json.Read<IdentityWire.AuthAnswer>(reply.Body) : null;
    }

    /// <summary>The whole password proof, as the game makes it.</summary>
    public Reply SignIn(string email, string digest)
    {
        var client = new SrpClient();
        var challenge = Challenge(email, Srp.ToHex(client.PublicA), out var first)?.parameters;
        if (challenge is null) return first;

        var timestamp = Srp.Timestamp(Clock.GetUtcNow());
        var signature = client.Sign(PoolName, challenge["USERNAME"], digest, Srp.FromHex(challenge["SALT"]), Srp.FromHex(challenge["SRP_B"]),
            Convert.FromBase64String(challenge["SECRET_BLOCK"]), timestamp);
        return Post(IdentityWire.RespondOperation, new IdentityWire.RespondRequest(ClientId, IdentityWire.PasswordClaimChallenge, new()
        {
            ["PASSWORD_CLAIM_SECRET_BLOCK"] = challenge["SECRET_BLOCK"],
            ["PASSWORD_CLAIM_SIGNATURE"] = signature,
            ["USERNAME"] = email,
            ["TIMESTAMP"] = timestamp,
        }));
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
