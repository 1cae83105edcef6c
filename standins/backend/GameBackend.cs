/*
 * Answers the game's register, save and index requests. Answer checks the size and picks the
 * handler, Serve checks the method and the game and opens a database transaction, and AsUser, for
 * all but registering, finds the user from the headers. Malformed input comes back as a status
 * code, not an exception. A save goes on to SaveExchange; TransactionAccepted lets other services
 * join in, within the same database transaction.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vorl.StandIns;

/// <summary>A logged transaction that the backend has taken for the first time.</summary>
/// <param name="AccountId">The player-network account that the request named, unchecked.</param>
public sealed record AcceptedTransaction(string UserId, string? AccountId, Transaction Transaction, TransactionDefinition Definition);

/// <summary>The game's own server: it registers game users, keeps their saves and draws their random rewards.</summary>
public sealed class GameBackend : IEndpoint
{
    private const int MaxBodyLength = 4 * 1024 * 1024;
    private const int MaxFieldLength = 4096;

    /// <summary>
    /// Null members are left out of the packed replies; the other options are the shared ones.
    /// </summary>
    private static readonly JsonSerializerOptions replyOptions = new(Json.Options) { DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull };
    private static readonly Reply wrongInput = new(400, "Wrong input");

    public GameBackend(Database database, TimeProvider clock, IResources content)
    {
        (Database, Clock, Rules, Users) = (database, clock, new GameRules(content), new GameUsers(database));
        database.Require(SaveStore.Schema + TransactionHistory.Schema);
    }

    /// <summary>Raised once for each transaction, inside the database transaction of its save.</summary>
    public event Action<AcceptedTransaction>? TransactionAccepted;

    public GameUsers Users { get; }

    /// <summary>Draws the rewards.</summary>
    public Random Random { get; set; } = new();

    /// <summary>Finds a campaign by its hash id, for the transactions that were executed under its definitions.</summary>
    public Func<string, TuvoCampaign?> FindCampaign { get; set; } = _ => null;

    internal Database Database { get; }
    internal TimeProvider Clock { get; }
    internal GameRules Rules { get; }

    public Reply Answer(Request request)
    {
        // Checked before anything is parsed; a body of exactly 4,194,304 still passes.
        if (request.Body.Length > MaxBodyLength) return new Reply(413, "Request too large");

        // Only the last path segment counts, so a route's prefix does not matter here. A trailing
        // slash leaves an empty segment and gives 404.
        return request.Path.Split('/')[^1] switch
        {
            "register" => Serve(request, HttpMethod.Post, () => Register(request)),
            "save" => Serve(request, HttpMethod.Put, () => AsUser(request, Save)),
            "index" => Serve(request, HttpMethod.Post, () => AsUser(request, SignIn)),
            _ => new Reply(404, "Not found"),
        };
    }

    internal void Announce(AcceptedTransaction accepted) => TransactionAccepted?.Invoke(accepted);

    /// <summary>
    /// The method is checked first, then the game id, and only then does a transaction open.
    /// Everything in the answer, the user's lookup included, therefore runs inside it.
    /// </summary>
    private Reply Serve(Request request, HttpMethod method, Func<Reply> answer)
    {
        if (request.Method != method) return new Reply(405, "Method not allowed");

        return request.Headers.GetValueOrDefault("gameid") == Rules.GameId ? Database.InTransaction(answer) : new Reply(400, "Unknown game");
    }

    /// <summary>
    /// The handler runs only with a user that Authorize returned; a null from it becomes 403, so
    /// handlers need no check of their own.
    /// </summary>
    private Reply AsUser(Request request, Func<Request, IdentData, Reply> answer) =>
        Users.Authorize(request.Headers.GetValueOrDefault("userid"), request.Headers.GetValueOrDefault("gameauthtoken")) is { } user
            ? answer(request, user)
            : new Reply(403, "auth error");

    /// <summary>
    /// Runs without AsUser, as the caller has no user id yet. PlatformName must be present and not
    /// empty, while PushToken may be missing, and a missing or empty UserBucket becomes the default
    /// bucket.
    /// </summary>
    private Reply Register(Request request)
    {
        if (ReadFields(request, "PlatformName") is not { } fields) return wrongInput;

        var user = Users.Add(new IdentData
        {
            GameId = Rules.GameId,
            Platform = fields["PlatformName"],
            PushToken = fields.GetValueOrDefault("PushToken"),
            UserBucket = fields.GetValueOrDefault("UserBucket") is { Length: > 0 } bucket ? bucket : TransactionDefinition.DefaultBucket,
            TransactionVersion = Rules.TransactionsVersion,
            CreationTime = Clock.GetUtcNow().ToUnixTimeSeconds(),
        });
        return Pack(new DataModel { Base = SyncStamp.NewCopy(0).PutOn(user) });
    }

    private Reply Save(Request request, IdentData user)
    {
        // Both the packed text and its meta part must be there, else the reply is 400.
        if (TryRead(() => Json.Read<SaveBody>(request.Body))?.SaveJson is not { Wrapper: { } packedText, Meta: { } meta }) return wrongInput;
        // The hash covers the text as it was sent, still packed, so it is compared before
        // unpacking. A mismatch gives 409, whereas text that matches but cannot be unpacked gives
        // 400.
        if (SerializationHelper.Hash(packedText, Rules.Salt) != meta.Hash) return new Reply(409, "The save does not match its hash");
        if (TryRead(() => Upload.Unpack(packedText)) is not { } upload) return wrongInput;

        return Pack(new SaveExchange(this, user, request.Headers.GetValueOrDefault("vexahubid"), upload).Answer());
    }

    /// <summary>Nobody vouches for the outside token here, so the answer names a game user but never opens it.</summary>
    private Reply SignIn(Request request, IdentData user) => ReadFields(request, "authMethod", "playerId", "token") is { } fields
        ? new Reply(200, Json.Write(new { UserId = Users.SignIn(user.UserId!, fields["authMethod"]!, fields["playerId"]!) }), "application/json")
        : wrongInput;

    /// <summary>
    /// Gives all the fields or null. The length limit holds for optional fields too, so one of 4097
    /// characters rejects the request; a null value passes unless its name is required.
    /// </summary>
    private static Dictionary<string, string?>? ReadFields(Request request, params string[] required) =>
        TryRead(() => Json.Read<Dictionary<string, string?>>(request.Body)) is { } fields
        && required.All(name => !string.IsNullOrEmpty(fields.GetValueOrDefault(name)))
        && !fields.Values.Any(value => value?.Length > MaxFieldLength)
            ? fields
            : null;

    /// <summary>
    /// Turns only these three kinds of exception, the signs of unreadable input, into null. Others
    /// go on to the caller, so a fault elsewhere is not reported as wrong input.
    /// </summary>
    private static T? TryRead<T>(Func<T?> read) where T : class
    {
        try
        {
            return read();
        }
        catch (Exception error) when (error is JsonException or FormatException or InvalidDataException)
        {
            return null;
        }
    }

    private static Reply Pack(DataModel reply) => new(200, SerializationHelper.SyncZip(JsonSerializer.Serialize(reply, replyOptions)));

    internal sealed record SaveBody(SaveTransferObject? SaveJson);
}
