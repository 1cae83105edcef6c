/*
 * Builds the bodies of the backend requests and starts them. OnCreated has to run before any
 * request, since it sets the game id and the address they use. With cloud saves off, SaveToCloud
 * and Register send nothing and only call back. User id, account and token are read from
 * VorlMain's managers at each use, so a changed user counts from the next request on.
 */
using System.Collections;

namespace Vorl;

/// <summary>The client of the game's backend: it registers the device, uploads saves and applies what comes back.</summary>
public partial class RemoteDataProvider : Component
{
    private const int TIMEOUT = 15;

    private string gameId = "";
    private string stageUrl = "";
    /// <summary>
    /// The reason of the latest refused reply, which keeps the same one from being logged twice in
    /// a row.
    /// </summary>
    private string? lastRefusal;

    /// <summary>
    /// Either source can switch it on. The remote value is asked for only when the constant is
    /// false, so it cannot switch a true constant off.
    /// </summary>
    public bool UseCloudSave =>
        Constants.Instance.GetBool(Constants.Type.UseCloudSave)
        || Constants.Instance.GetRemoteBool(nameof(Constants.Type.UseCloudSave), newUser: false, sendEvent: false);

    private static DataManager Data => VorlMain.Instance.DataManager;
    private static TuvoUser? Account => VorlMain.Instance.TuvoManager.TuvoUser;
    private static string userId => VorlMain.Instance.PlatformManager.UserId;
    private static string? authToken => VorlMain.Instance.PlatformManager.GameAuthToken;
    private static string authStageUrl => Constants.GetSetting("BackendSignInUrl", "https://auth.vorl.example/live/");

    /// <summary>Uploads a packed save; the callback gets the error text, or null.</summary>
    public virtual void SaveToCloud(string saveAsString, Action<string?> doneCallback)
    {
        // With cloud saves off the callback gets null, the same as after a successful upload.
        if (UseCloudSave) StartRoutine(sendWebRequestAndHandleError(SaveMethod, CreateSaveBody(saveAsString), HttpMethod.Put, doneCallback));
        else doneCallback(null);
    }

    /// <summary>The callback gets the new game user's id and token, or nulls.</summary>
    public virtual void Register(string? deviceId, string identityId, string? userBucket, bool updateOnly, Action<string?, string?>? doneCallback)
    {
        if (!UseCloudSave)
        {
            doneCallback?.Invoke(null, null);
            return;
        }

        var version = Constants.Instance.GetFullVersion();
        var body = Json.Write(new { VorlMain.Instance.PlatformName, UserBucket = userBucket, IdentId = identityId, PushToken = deviceId, Version = version });
        // Held from before the send and compared by reference later: an identity counts as new
        // once its object was replaced, even if the new one has equal contents.
        var known = Data.CurrentData?.Base;
        StartRoutine(sendWebRequestAndHandleError("register", body, HttpMethod.Post, error =>
        {
            // A reply that names no game user leaves the device's own identity, which is no new registration.
            var identity = error is null && Data.CurrentData?.Base is { } current && !ReferenceEquals(current, known) ? current : null;
            // An error gives two nulls, and that includes a reply that replaced the game, since it
            // reports an error text too.
            doneCallback?.Invoke(identity?.UserId, identity?.AuthToken);
        }));
    }

    /// <summary>The callback gets the answer's text and whether there is one.</summary>
    public IEnumerator DoGenericAuth(string authMethod, string playerId, string identityId, string token, Action<string?, bool> doneCallback)
    {
        var game = Constants.Instance.GetRemoteString(nameof(Constants.Type.GamePrefix), newUser: false, sendEvent: false);
        var body = Json.Write(new { authMethod, playerId, identity = identityId, token, gameId = game });
        // Only builds the routine, which the caller has to run. A failed request gives null and
        // false.
        return sendAuthRequestAndHandleError("index", body, result => doneCallback(result, !string.IsNullOrEmpty(result)));
    }

    protected override void OnCreated()
    {
        gameId = Constants.Instance.GetString(Constants.Type.GamePrefix) ?? "";
        var builtIn = $"{Constants.GetSetting("BackendUrl", "https://backend.vorl.example").TrimEnd('/')}/{gameId.ToLowerInvariant()}";
        // Method names are appended directly, so exactly one slash must end the address: a setting
        // that ends in "live//" becomes "live/", and a save goes to "live/save".
        stageUrl = Constants.GetSetting(nameof(Constants.Type.LiveUrl), builtIn).Trim().TrimEnd('/') + "/";
        Log.Info($"Backend address: {stageUrl}");
    }

    private static string CreateSaveBody(string packedSave)
    {
        var league = createLeagueJson() is { } json ? $"\"LeageJson\": {json}," : "";
        // The parts are JSON already and go in unquoted. The league part brings its own comma, so
        // the body stays valid without it.
        return $"{{\"SaveJson\": {createSaveTransferObjectString(packedSave)},{league}\"Version\": {Json.Write(Constants.Instance.GetFullVersion())}}}";
    }

    /// <summary>
    /// The hash covers the packed text exactly as it is sent. BackendReply checks a returned save
    /// with the same salt, so the two have to change together.
    /// </summary>
    private static string createSaveTransferObjectString(string saveAsZippedString) =>
        Json.Write(new SaveTransferObject { Wrapper = saveAsZippedString, Meta = { Hash = SerializationHelper.Hash(saveAsZippedString, Constants.Salt) } });

    /// <summary>
    /// Null without an account, without leagues, or when none is listed under the current user id.
    /// </summary>
    private static string? createLeagueJson() => Account?.leagues?.GetValueOrDefault(userId) is { } league ? Json.Write(league) : null;
}
