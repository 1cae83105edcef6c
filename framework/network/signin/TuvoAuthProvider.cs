/*
 * Supplies the network login from an account id and token kept in the preferences. CheckAtStart
 * subscribes to the account event, and onTuvoUserAvailable then stores whatever account arrives.
 * getAuthenticationLogin reloads both fields through loadUserData before it builds the record,
 * trying two local files ahead of the preferences. Starting, signing in and adding the login again
 * ask nobody, so each reports success at once.
 */
namespace Vorl;

/// <summary>The sign-in with the stored account of the player network.</summary>
public sealed class TuvoAuthProvider : AuthProviderComponent
{
    private const string UserIdKey = "VEXAHUB_USER_ID";
    private const string TokenKey = "VEXAHUB_AUTH_TOKEN";

    // Where older versions kept the account; never written.
    private const string tuvoDataPath = "vexahub.dat";
    private const string tuvoAuthDataPath = "vexahubAuth.dat";

    private string? tuvoId;
    private string? tuvoAuthToken;

    public override string Username => Preferences.GetString(UserIdKey);
    public override bool IsSignedIn => Preferences.HasKey(UserIdKey);

    private static IPreferences Preferences => Device.Preferences;

    public override void ReAddLogin() => Report(true);

    public override void SignIn() => Report(true);

    public override AuthenticationLoginMethod getAuthenticationLogin()
    {
        loadUserData();
        return new("tuvo", tuvoId, tuvoAuthToken, null);
    }

    /// <summary>
    /// A key that was never stored is left out, not returned as an empty string.
    /// </summary>
    public override Dictionary<string, string> getPlayerPrefValues() =>
        new[] { UserIdKey, TokenKey }.Where(Preferences.HasKey).ToDictionary(key => key, key => Preferences.GetString(key));

    protected override void CheckAtStart()
    {
        // The start's one report does not wait for an account; one that comes later is only
        // stored.
        VorlMain.Instance.TuvoManager.OnTuvoUserAvailable += onTuvoUserAvailable;
        Report(true);
    }

    private static string[] ReadParts(string file)
    {
        try
        {
            // A missing or unreadable file gives an empty array, which fails the two-part patterns
            // of both callers. "a;b" passes as two parts, "a;b;c" does not.
            return Device.Files.Exists(file) ? Device.Files.ReadText(file).Split(';') : [];
        }
        catch (IOException error)
        {
            Log.Warning($"TuvoAuthProvider::loadUserData Could not read {file}: {error.Message}");
            return [];
        }
    }

    private static void Delete(string file)
    {
        try { if (Device.Files.Exists(file)) Device.Files.Delete(file); }
        catch (IOException error) { Log.Warning($"TuvoAuthProvider::loadUserData Could not delete {file}: {error.Message}"); }
    }

    private void onTuvoUserAvailable(TuvoUser? account)
    {
        Log.Info("TuvoAuthProvider::onTuvoUserAvailable Storing the account id and token");
        // Compared before the new token overwrites the stored one; afterwards the two would always
        // match and Save would never run.
        var isNew = Preferences.GetString(TokenKey) != account?.authToken;
        Preferences.SetString(UserIdKey, account?.id ?? "");
        Preferences.SetString(TokenKey, account?.authToken ?? "");

        // The token is the only key to the account: a kill must not take it.
        if (isNew) Preferences.Save();
    }

    private void loadUserData()
    {
        // The order decides which source wins, and the first check also deletes its file.
        if (isTuvoDataValid()) Log.Info($"TuvoAuthProvider::loadUserData Using the local data of {tuvoDataPath}");
        else if (isTuvoAuthDataValid()) Log.Info($"TuvoAuthProvider::loadUserData Using the local auth data of {tuvoAuthDataPath}");
        else
        {
            (tuvoId, tuvoAuthToken) = (Preferences.GetString(UserIdKey), Preferences.GetString(TokenKey));
            Log.Info("TuvoAuthProvider::loadUserData Using the stored preference values");
        }
    }

    private bool isTuvoDataValid()
    {
        // Accepts the id only when the second part equals its salted hash. This file carries no
        // token, so only tuvoId is set here.
        tuvoId = ReadParts(tuvoDataPath) is [var id, var hash] && hash == SerializationHelper.Hash(id, Constants.Salt) ? id : null;
        // Deleted whether valid or not, so the next load moves on to the other sources.
        Delete(tuvoDataPath);
        return tuvoId is not null;
    }

    private bool isTuvoAuthDataValid()
    {
        (tuvoId, tuvoAuthToken) = ReadParts(tuvoAuthDataPath) is [var id, var token] ? (id, token) : (null, null);
        return tuvoId is not null;
    }
}
