/*
 * Stands in for three platform sign-in services so that tests decide when and how each request
 * ends. A request only stores its callback; the test later calls Answer or GiveCode, or invokes
 * the stored callback property itself. The games service queues its callbacks, while the other two
 * keep just the latest one. Nothing here uses threads or timers, so a callback runs inside the
 * test's own call.
 */
namespace Zumbra.Tests;

/// <summary>A games service whose answers wait until the test gives them.</summary>
internal sealed class ScriptedGamesService : IGamesService
{
    /// <summary>
    /// Requests are answered oldest first. Answering when none is waiting throws, which fails a
    /// test that expected a request.
    /// </summary>
    private readonly Queue<Action<bool, string?>> authentications = [];
    private readonly Queue<Action<string?>> codeRequests = [];

    /// <summary>Whether each authentication was interactive.</summary>
    public List<bool> Asked { get; } = [];

    public GamesServiceRequest? Request { get; private set; }
    public bool IsSignedIn { get; set; }
    public string? PlayerId => IsSignedIn ? "player-7" : null;
    public string? DisplayName => IsSignedIn ? "Robin" : null;
    public string? ServerAuthCode { get; set; }
    public string? IdToken { get; set; }
    /// <summary>
    /// Counts the requests still waiting, not those ever made, so it falls with each GiveCode.
    /// </summary>
    public int CodeRequests => codeRequests.Count;

    public void Initialize(GamesServiceRequest request) => Request = request;

    public void Authenticate(bool interactive, Action<bool, string?> answer)
    {
        Asked.Add(interactive);
        authentications.Enqueue(answer);
    }

    /// <summary>Ends the oldest authentication; a success hands out the code, or the id token.</summary>
    public void Answer(bool success, string? reason = null, string? code = null)
    {
        // The sign-in state and the code are set before the callback runs, because the callback
        // may read them at once. A failure leaves earlier codes in place.
        IsSignedIn = success;
        if (success && Request == GamesServiceRequest.IdToken) IdToken = code;
        else if (success) ServerAuthCode = code;
        authentications.Dequeue()(success, reason);
    }

    public void RequestServerAuthCode(Action<string?> answer) => codeRequests.Enqueue(answer);

    /// <summary>
    /// The code goes to the waiting callback only; ServerAuthCode keeps its old value.
    /// </summary>
    public void GiveCode(string? code) => codeRequests.Dequeue()(code);

    public void SignOut() => IsSignedIn = false;

    public void ShowAchievements() { }

    public void ShowLeaderboards() { }

    public void ReportProgress(string achievementId, double progress, Action<bool> answer) => answer(IsSignedIn);

    public void ReportScore(long score, string leaderboardId, Action<bool> answer) => answer(IsSignedIn);
}

/// <summary>A social network SDK whose answers wait until the test gives them.</summary>
internal sealed class ScriptedSocialNetwork : ISocialNetwork
{
    /// <summary>
    /// Stays null until a renewal is requested, so a test can use null as proof that none was.
    /// </summary>
    public Action<string?>? Refresh { get; private set; }
    public Action<SocialLoginResult>? Login { get; private set; }
    public Action<IReadOnlyDictionary<string, object?>?>? Me { get; private set; }
    public List<string> Queries { get; } = [];
    public int LogOuts { get; private set; }
    public bool IsLoggedIn { get; set; }
    public string GraphAddress => SocialNetworkStandIn.Graph;

    public void RefreshAccessToken(Action<string?> answer) => Refresh = answer;

    public void LogInWithReadPermissions(IReadOnlyList<string>? permissions, Action<SocialLoginResult> answer) => Login = answer;

    public void Query(string pathAndQuery, HttpMethod method, Action<IReadOnlyDictionary<string, object?>?> answer)
    {
        // An HttpMethod prints as its verb, giving entries such as "GET /me?fields=first_name".
        Queries.Add($"{method} {pathAndQuery}");
        Me = answer;
    }

    public void LogOut()
    {
        IsLoggedIn = false;
        // Counts calls, even when nobody was logged in.
        LogOuts++;
    }
}

/// <summary>A game centre whose answers wait until the test gives them.</summary>
internal sealed class ScriptedLocalUser : ISocialLocalUser
{
    public Action<bool>? Authentication { get; private set; }
    public Action<bool, string>? Signature { get; private set; }
    public int Authentications { get; private set; }
    public bool Authenticated { get; set; }
    public string Id => Authenticated ? "G:1234" : "";
    public string LegacyId { get; set; } = "";
    public string UserName => Authenticated ? "Robin" : "";

    public void Authenticate(Action<bool> answer)
    {
        Authentications++;
        Authentication = answer;
    }

    public void Answer(bool success)
    {
        // Must be set before the callback, since Id and UserName are empty until Authenticated is
        // true.
        Authenticated = success;
        Authentication!(success);
    }

    /// <summary>
    /// Only keeps the callback; a test invokes Signature to deliver the record or a refusal.
    /// </summary>
    public void GenerateIdentityVerificationSignature(Action<bool, string> answer) => Signature = answer;

    public void ShowAchievements() { }

    public void ShowLeaderboards() { }
}
