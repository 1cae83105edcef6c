namespace Zumbra.Tests;

/// <summary>The player network's server, spoken to without an app. It takes an "email" identity whose token is "good".</summary>
internal sealed class NetworkServerRig : IIdentityVerifier, IDisposable
{
    public const string GameId = "test";

    public NetworkServerRig()
    {
        Services = new StandInServices(new MemoryFolder(Clock), Clock, new TextResources());
        Services.Network.AddVerifier("email", this);
    }

    /// <summary>
    /// Property initializers run before the constructor's body, which already needs the clock for
    /// the folder and the services.
    /// </summary>
    public ManualClock Clock { get; } = new();
    public StandInServices Services { get; }

    public static LoginRecord Identity(string player) => new("email", player, "good");

    public static IEnumerable<string?> GamesOf(TuvoUser user) => user.GetSavegames(GameId).Select(game => game.id);

    /// <summary>
    /// Fails the test unless the request succeeded, so callers that expect a refusal must look at
    /// the reply itself.
    /// </summary>
    public static TuvoUser Account(Reply reply)
    {
        Assert.Equal(200, reply.Status);
        return Json.Read<TuvoUser>(reply.Body)!;
    }

    public Reply PostText(string path, string body) => Services.Server.Answer(new Request(HttpMethod.Post, $"/live/{path}", body));

    public Reply Post(string path, object record) => PostText(path, Json.Write(record));

    /// <summary>
    /// Overwrites the request's account id, token and game id with those of the user. A test that
    /// wants a wrong token therefore passes a user that carries it.
    /// </summary>
    public Reply Send(string path, TuvoUser user, TuvoOperationalRequest request)
    {
        (request.id, request.tuvoAuthToken, request.gameId) = (user.id, user.authToken, GameId);
        return Post(path, request);
    }

    /// <summary>
    /// Without a stored account the first record has an empty id and token, as on a new device, and
    /// the server makes an account unless an identity leads to an existing one.
    /// </summary>
    public TuvoUser LogIn(TuvoUser? stored = null, params string[] identities) =>
        Account(Post("auth", identities.Select(Identity).Prepend(new("tuvo", stored?.id ?? "", stored?.authToken ?? "")).ToList()));

    /// <summary>
    /// Reads the account from the server's store without logging in, so looking does not change the
    /// last login.
    /// </summary>
    public TuvoUser Stored(TuvoUser user) => Services.Accounts.Find(user.id)!;

    /// <summary>
    /// Creates a game user in the backend only. It belongs to no network account until it is added
    /// to one.
    /// </summary>
    public TuvoGame Register(string? pushToken = null)
    {
        var identity = Services.Backend.Users.Add(new IdentData { PushToken = pushToken });
        return new TuvoGame { id = identity.UserId, authToken = identity.AuthToken };
    }

    /// <summary>
    /// Registers a new game user if none is given, and checks that the answer lists it. Adding one
    /// that is already linked passes too.
    /// </summary>
    public TuvoGame AddGame(TuvoUser user, TuvoGame? game = null)
    {
        game ??= Register();
        Assert.Contains(game.id, GamesOf(Account(Send("addsavegame", user, new TuvoAddGameRequest { userId = game.id, authToken = game.authToken }))));
        return game;
    }

    /// <summary>Has the backend announce a purchase, as it does for an uploaded one.</summary>
    public void Buy(TuvoGame game, int cents, string order, TuvoUser? named = null) => Services.Backend.Announce(new(game.id!, named?.id,
        new Transaction("Pack", buy: true, consume: true) { Info = $"{order}==--==receipt" },
        new TransactionDefinition { Cost = new() { Type = "RLM", Amount = -cents } }));

    /// <summary>Every value of every table.</summary>
    public string DumpDatabase() => string.Join(' ', Services.Database
        .Query($"SELECT name FROM sqlite_schema WHERE type = 'table'", row => row.GetString(0))
        .SelectMany(table => Services.Database.Query(
            System.Runtime.CompilerServices.FormattableStringFactory.Create($"SELECT * FROM {table}"),
            row => string.Join(' ', Enumerable.Range(0, row.FieldCount).Select(row.GetValue)))));

    public void Dispose() => Services.Dispose();

    /// <summary>
    /// The id that comes back becomes the identity, and null refuses the record.
    /// </summary>
    string? IIdentityVerifier.Verify(string playerId, string token) => token == "good" ? playerId : null;
}
