/*
 * Signs the player in with an id token from the same games service that
 * PlayGamesJoogleAuthProvider uses. SignIn calls AuthenticateLegacyUser, which first shuts the
 * newer provider out and then authenticates; the answer ends in AddLogin or Decline, and each of
 * them reports once. The token and player id live in memory only, so a new run has no login record
 * until the player signs in again.
 */
namespace Vorl;

/// <summary>The older sign-in with the games service, proven by an id token. Nothing registers it; it is kept for a platform that needs it.</summary>
public class LegacyPlayGamesAuthProvider : AuthProviderComponent
{
    public const string PreferenceKey = "GPS_ID";
    public const string Declined = "NONE";

    /// <summary>
    /// Set by AddLogin and cleared by SignOut, together with userId, so a record does not mix two
    /// sign-ins.
    /// </summary>
    private string? token;
    private string? userId;

    /// <summary>The newer provider, which a sign-in here disables and signs out.</summary>
    public PlayGamesJoogleAuthProvider? PlayGamesJoogleAuthProvider { get; set; }

    public override string? Username => Service is { IsSignedIn: true } service ? service.DisplayName : null;
    public override string AchievementIcon => "Social/games_achievements";
    public override string LeaderboardIcon => "Social/games_leaderboards";
    public override string SignInIcon => "Social/games_controller";

    private static IGamesService? Service => PlatformManager.GamesService;
    private static IPreferences Preferences => Device.Preferences;

    public override void OnAchievement() => Service?.ShowAchievements();

    public override void OnLeaderboards() => Service?.ShowLeaderboards();

    public override AuthenticationLoginMethod? getAuthenticationLogin() => string.IsNullOrEmpty(token) ? null : new("google", userId, token, null);

    public override Dictionary<string, string> getPlayerPrefValues() =>
        Preferences.HasKey(PreferenceKey) ? new() { [PreferenceKey] = Preferences.GetString(PreferenceKey) } : [];

    /// <summary>
    /// Restores nothing: it reports false without looking at the stored preference or the token in
    /// memory.
    /// </summary>
    public override void ReAddLogin()
    {
        Log.Info("LegacyPlayGamesAuthProvider::ReAddLogin");
        Report(false);
    }

    public override void SignIn() => AuthenticateLegacyUser(silent: false);

    /// <summary>The id token goes with the sign-in it came from.</summary>
    public override void SignOut()
    {
        Log.Info("LegacyPlayGamesAuthProvider::SignOut");
        Preferences.DeleteKey(PreferenceKey);
        (token, userId) = (null, null);
    }

    public void AuthenticateLegacyUser(bool silent)
    {
        // Both providers share one service, so the sign-outs must come before Initialize and
        // Authenticate; afterwards they would end the new sign-in. The newer provider's SignOut
        // also deletes its own preference.
        PlayGamesJoogleAuthProvider?.DisableLogin();
        Service?.SignOut();
        PlayGamesJoogleAuthProvider?.SignOut();
        Log.Info("LegacyPlayGamesAuthProvider::AuthenticateLegacyUser");
        if (Service is not { } service)
        {
            // This reason does not contain "canceled", so Decline reports false and leaves the
            // preference as it is.
            OnLegacyAuthenticationDone(false, "There is no games service on this platform.");
            return;
        }

        // Asks for an id token, where the newer provider initializes the same service for a server
        // auth code.
        service.Initialize(GamesServiceRequest.IdToken);
        service.Authenticate(interactive: !silent, OnLegacyAuthenticationDone);
    }

    protected override void CheckAtStart()
    {
        Log.Info("LegacyPlayGamesAuthProvider started!");
        ReAddLogin();
    }

    private void OnLegacyAuthenticationDone(bool success, string? reason)
    {
        if (success && Service is { } service) AddLogin(service.IdToken, service.PlayerId);
        else Decline(reason);
    }

    private void AddLogin(string? idToken, string? playerId)
    {
        Log.Info("LegacyPlayGamesAuthProvider::OnLegacyAuthenticationDone signed in");
        // The preference keeps the key present even without a token, but getAuthenticationLogin
        // goes by the field and then gives no record.
        Preferences.SetString(PreferenceKey, idToken ?? "");
        (token, userId) = (idToken, playerId);
        // Comes after the fields are set, so a listener can fetch the record from
        // getAuthenticationLogin straight away.
        Report(true);
        Tracking.TrackEvent("SignInGoogle");
        VorlMain.Instance.PlatformManager.InvokeOnNewerSaveGamesAvailable();
    }

    private void Decline(string? reason)
    {
        Log.Info("LegacyPlayGamesAuthProvider::OnLegacyAuthenticationDone unsuccessful");
        // The match is exact in case and spelling: "user canceled" counts as declined, while
        // "Canceled" or "cancelled" is treated like another failure and leaves the preference
        // alone.
        if (reason?.Contains("canceled", StringComparison.Ordinal) == true)
        {
            Log.Info("LegacyPlayGamesAuthProvider::OnLegacyAuthenticationDone player declined");
            Preferences.SetString(PreferenceKey, Declined);
        }

        Report(false);
    }
}
