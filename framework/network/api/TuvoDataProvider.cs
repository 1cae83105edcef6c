/*
 * Sends the login, save game and account deletion requests, and holds the helpers that the league
 * and tracking methods share. Each public method returns a routine from Post, directly or through
 * PostForAccount, and nothing is sent until it runs. Post writes the body, sends it, waits and
 * calls its handler whether or not the request succeeded. The handlers read answers through
 * helpers that turn a failed request or unreadable JSON into null.
 */
using System.Collections;
using System.Text.Json;

namespace Vorl;

/// <summary>The transport of the player network: one routine for each endpoint. A failure reaches the callback, never the caller.</summary>
public sealed partial class TuvoDataProvider : Component
{
    /// <summary>The setting that holds the network's address, up to but without "/live".</summary>
    public const string AddressSetting = "PlayerNetworkAddress";

    private const double TimeoutSeconds = 15;

    /// <summary>
    /// On success only callback runs. On failure callback gets null first, then error gets a list
    /// that may be empty but is never null.
    /// </summary>
    public IEnumerator Login(List<AuthenticationLoginMethod> authenticationLoginMethods, Action<TuvoUser?> callback, Action<List<TuvoErrorResponse>>? error)
    {
        // One object serves the body, the log line and the masking of tokens, so what is hidden
        // from a refusal is what was sent.
        var login = new TuvoLoginRequest(authenticationLoginMethods);
        return Post("auth", login.Serialize, request =>
        {
            Log.Info($"TuvoDataProvider::Login Sent Login Request with parameters {login}");
            if (ReadAccount(request) is { } user)
            {
                callback(user);
                return;
            }

            // What came with a status of success may be a garbled account, tokens and all.
            var text = request.IsHttpError ? login.HideTokensIn(request.Text) : DescribeFailure(request);
            // The text is masked before this point because both the log and the error list are
            // made from it. The list is read for statuses 400 to 499 only: a 401 with a JSON list
            // gives its entries, a 503 gives none.
            Log.WebFailure(request.IsOutage, $"TuvoDataProvider::Login Error: {request.StatusCode} Text: {text}");
            callback(null);
            error?.Invoke(request.StatusCode is >= 400 and <= 499 ? ParseList<TuvoErrorResponse>(text) ?? [] : []);
        });
    }

    /// <summary>
    /// The authToken here belongs with the game's userId; the account's own token goes separately
    /// into tuvoAuthToken, through WithHead.
    /// </summary>
    public IEnumerator AddGame(string userId, string authToken, Dictionary<string, string>? meta, Action<TuvoUser?> callback) => PostForAccount(
        "addsavegame",
        () => new TuvoAddGameRequest { userId = userId, authToken = authToken, meta = meta, endpointData = TuvoEndpointData.CreateEndpointData() },
        request => callback(ReadAccount(request)));

    public IEnumerator UpdateGame(string userId, Dictionary<string, string>? meta, Action<TuvoUser?> callback) => PostForAccount(
        "updatesavegame",
        () => new TuvoUpdateGameRequest { userId = userId, meta = meta, endpointData = TuvoEndpointData.CreateEndpointData() },
        request => callback(ReadAccount(request)));

    /// <summary>
    /// Null tells that no complete account came back, not that the account is gone.
    /// </summary>
    public IEnumerator DeleteGame(string userId, Action<TuvoUser?> callback) => PostForAccount(
        "deletesavegame",
        () => new TuvoDeleteGameRequest { userId = userId, endpointData = TuvoEndpointData.CreateEndpointData() },
        request => callback(ReadAccount(request)));

    /// <summary>The network confirms with an empty answer; a web page from something in between confirms nothing.</summary>
    public IEnumerator DeleteTuvoAccount(Action<bool> callback) =>
        PostForAccount("delete", () => new TuvoOperationalRequest(), request => callback(request.Error is null && IsEmptyOrJson(request.Text)));

    private static WebRequest createPostWebRequest(string url, string body)
    {
        var request = WebRequest.Post(url, body);
        request.Timeout = TimeoutSeconds;
        return request;
    }

    /// <summary>The body is written when the routine starts, so it tells of that moment.</summary>
    private static IEnumerator Post(string endpoint, Func<string> writeBody, Action<WebRequest>? ended = null)
    {
        // Trailing slashes are trimmed, so a setting of "host" or "host/" gives "host/live/auth"
        // for the login.
        var request = createPostWebRequest($"{Constants.GetSetting(AddressSetting).TrimEnd('/')}/live/{endpoint}", writeBody());
        yield return request.Send();
        ended?.Invoke(request);
    }

    /// <summary>
    /// Record and head are both made inside the body writer, so an account that changes between the
    /// call and the start of the routine is the one sent.
    /// </summary>
    private static IEnumerator PostForAccount(string endpoint, Func<TuvoOperationalRequest> createRecord, Action<WebRequest> ended) =>
        Post(endpoint, () => Json.Write(WithHead(createRecord())), ended);

    private static TuvoOperationalRequest WithHead(TuvoOperationalRequest record)
    {
        // With nobody logged in, token and id are null and the request is sent all the same.
        var account = VorlMain.Instance.TuvoManager.TuvoUser;
        (record.tuvoAuthToken, record.id) = (account?.authToken, account?.id);
        (record.gameId, record.version) = (TuvoManager.ShippedGameId, TuvoManager.VEXAHUB_API_VERSION);
        return record;
    }

    /// <summary>
    /// Call it only once reading has failed: with no transport error it blames the answer, even a
    /// good one.
    /// </summary>
    private static string DescribeFailure(WebRequest request) => request.Error ?? "The answer could not be read.";

    /// <summary>Any JSON object reads as an account, and an empty one must not replace the player's.</summary>
    private static TuvoUser? ReadAccount(WebRequest request) => Read<TuvoUser>(request) is { } user && user.IsComplete() ? user : null;

    private static T? Read<T>(WebRequest request) where T : class => request.Error is null ? Parse<T>(request.Text) : null;

    private static List<T>? ReadList<T>(WebRequest request) where T : class => request.Error is null ? ParseList<T>(request.Text) : null;

    /// <summary>
    /// Null entries are dropped, so a list of one null and one object gives one item; null is
    /// returned only if the list itself could not be read.
    /// </summary>
    private static List<T>? ParseList<T>(string text) where T : class => Parse<List<T?>>(text)?.OfType<T>().ToList();

    private static T? Parse<T>(string text) where T : class
    {
        try { return Json.Read<T>(text); }
        catch (JsonException) { return null; }
    }

    /// <summary>
    /// Only the form counts: blank text, "{}" and "[1]" all pass, whatever they say, while
    /// "&lt;html&gt;" does not.
    /// </summary>
    private static bool IsEmptyOrJson(string text)
    {
        if (string.IsNullOrWhiteSpace(text)) return true;

        try
        {
            // The document is parsed only to see whether it throws; disposing of it returns its
            // pooled memory.
            using var document = JsonDocument.Parse(text);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
