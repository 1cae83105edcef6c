using System.Collections;
using System.Text.Json;

namespace Vorl;

/// <summary>The sign-in with the social network, proven to the player network by its access token and the player's business-scoped id.</summary>
public class FacebookAuthProvider : AuthProviderComponent
{
    public const string LoggedInKey = "FACEBOOK_LOGGED_IN";
    public const string BusinessIdKey = "FACEBOOK_TOKEN_FOR_BUSINESS";
    private const string MeQuery = "/me?fields=first_name,token_for_business";

    private string? username;
    private string? currentAccessToken;
    private bool syncInProgress;

    public override string? Username => username;
    public override bool IsSignedIn => Preferences.HasKey(LoggedInKey);
    public override bool SyncInProgress => syncInProgress;
    public override string AchievementIcon => "";
    public override string LeaderboardIcon => "";
    public override string SignInIcon => "";

    private static ISocialNetwork? Sdk => Services.Find<ISocialNetwork>();
    private static IPreferences Preferences => Device.Preferences;

    public override AuthenticationLoginMethod? getAuthenticationLogin() =>
        string.IsNullOrEmpty(currentAccessToken) || !Preferences.HasKey(BusinessIdKey)
            ? null
            : new("facebook", Preferences.GetString(BusinessIdKey), currentAccessToken, null);

    public override Dictionary<string, string> getPlayerPrefValues() =>
        new[] { LoggedInKey, BusinessIdKey }.Where(Preferences.HasKey).ToDictionary(key => key, key => Preferences.GetString(key));

    /// <summary>Each run starts without a token and takes a fresh one from the login that the SDK holds.</summary>
    public override void ReAddLogin()
    {
        Log.Info("FacebookAuthProvider::ReAddLogin");
        currentAccessToken = null;
        var sdk = Sdk;
        if (sdk is { IsLoggedIn: true } && Preferences.HasKey(BusinessIdKey))
        {
            sdk.RefreshAccessToken(TakeRefreshedToken);
            return;
        }

        Report(true);
        if (Preferences.HasKey(BusinessIdKey)) SignOut();
    }

    public override void SignIn()
    {
        syncInProgress = true;
        if (Sdk is { } sdk) sdk.LogInWithReadPermissions(null, login => OnLogin(sdk, login));
        else OnLogin(null, new SocialLoginResult(false, "There is no social network on this platform.", null));
    }

    /// <summary>The first name stays on show after a sign-out, as the last one known.</summary>
    public override void SignOut()
    {
        Preferences.DeleteKey(LoggedInKey);
        Preferences.DeleteKey(BusinessIdKey);
        currentAccessToken = null;
        Log.Info("FacebookAuthProvider::SignOut Signing out of FB");
        Sdk?.LogOut();
    }

    /// <summary>Reads the player's name and business-scoped id with a plain web request to the graph interface, in place of the SDK's query.</summary>
    public IEnumerator fetchTokenForBusiness(string accessToken)
    {
        // The token goes in a header rather than the address, which every hop on the way may log.
        var request = WebRequest.Get($"{Sdk?.GraphAddress}{MeQuery}");
        request.Headers["Authorization"] = $"Bearer {accessToken}";
        yield return request.Send();

        if (request.Error is null && ReadTextFields(request.Text) is { } fields && Store(fields, accessToken) is { } businessId)
        {
            Log.Info($"FacebookAuthProvider::fetchTokenForBusiness returned first_name = {username}, token_for_business = {businessId}");
            Report(true);
            Tracking.TrackEvent("SignInFacebook");
            yield break;
        }

        Log.Warning($"FacebookAuthProvider::fetchTokenForBusiness failed: {request.Error ?? "the answer lacks the name or the id"}");
        Report(false);
        SignOut();
    }

    protected override void OnCreated()
    {
        if (Preferences.HasKey(LoggedInKey)) username = Preferences.GetString(LoggedInKey);
    }

    /// <summary>
    /// Without a renewed token this run sends no record. The sign-in is forgotten only once the SDK has let go of its login,
    /// so that a start without a connection keeps it.
    /// </summary>
    private void TakeRefreshedToken(string? token)
    {
        currentAccessToken = token;
        Report(true);
        if (!string.IsNullOrEmpty(token)) return;

        Log.Warning("FacebookAuthProvider::ReAddLogin The login could not be renewed");
        if (Sdk is not { IsLoggedIn: true }) SignOut();
    }

    private void OnLogin(ISocialNetwork? sdk, SocialLoginResult login)
    {
        if (sdk is null || login.Cancelled || login.Error is not null || string.IsNullOrEmpty(login.AccessToken))
        {
            // The player's own cancel is no fault, nor is a network that is out of reach; only a login without an answer is.
            var message = $"FacebookAuthProvider::SignIn - Error while connecting with Facebook cancelled = {login.Cancelled}, error = {login.Error}";
            if (login.Cancelled) Log.Info(message);
            else if (sdk is not null && login.Error is not null) Log.Warning(message);
            else Log.Error(message);
            syncInProgress = false;
            Report(false);
            return;
        }

        // The login itself is over: the query that follows does not hold the sign-in button back.
        Log.Info("FacebookAuthProvider::SignIn Logged in, asking for the player's name and id");
        syncInProgress = false;
        sdk.Query(MeQuery, HttpMethod.Get, fields => OnMe(fields, login.AccessToken));
    }

    /// <summary>Without both fields there is nothing to sign in with, and nothing is stored.</summary>
    private void OnMe(IReadOnlyDictionary<string, object?>? fields, string accessToken)
    {
        var texts = fields?.Where(field => field.Value is string).ToDictionary(field => field.Key, field => (string)field.Value!);
        if (texts is null || Store(texts, accessToken) is null)
        {
            Log.Warning("FacebookAuthProvider::SignIn The graph answer lacks the name or the id");
            Report(false);
            return;
        }

        Tracking.TrackEvent("SignInFacebook");
        Report(true);
    }

    /// <returns>The business-scoped id, or null when the fields lack it or the name.</returns>
    private string? Store(IReadOnlyDictionary<string, string> fields, string accessToken)
    {
        if (fields.GetValueOrDefault("first_name") is not { } name || fields.GetValueOrDefault("token_for_business") is not { Length: > 0 } businessId) return null;

        username = name;
        Preferences.SetString(LoggedInKey, name);
        Preferences.SetString(BusinessIdKey, businessId);
        currentAccessToken = accessToken;
        return businessId;
    }

    private static Dictionary<string, string>? ReadTextFields(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(json)?
                .Where(field => field.Value.ValueKind == JsonValueKind.String)
                .ToDictionary(field => field.Key, field => field.Value.GetString()!);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
