/*
 * Signs the player in through the games service and hands out the newest server auth code as the
 * login record. The start check authenticates without interaction and SignIn with it; both answers
 * go to OnAuthenticationSuccess, which leads to TakeAuthentication or Decline. ReAddLogin skips
 * that and asks a signed-in service for a fresh code. The stored preference is the player id or
 * "DECLINED", and decides IsSignedIn and whether the start check asks at all. Keep adds each code
 * to the list whose last entry getAuthenticationLogin uses.
 */
namespace Vorl;

/// <summary>The sign-in with the platform's games service, proven to the player network by a one-time server auth code.</summary>
public class PlayGamesJoogleAuthProvider : AuthProviderComponent
{
    public const string PreferenceKey = "GPS_SERVER_AUTH";
    public const string Declined = "DECLINED";

    // A code is good for one exchange, so one that came before is never handed out again.
    private readonly List<string?> usedServerAuthCodes = [];
    /// <summary>
    /// Set through DisableLogin by the older provider and not cleared again; from then on SignIn
    /// and ReAddLogin report false and no record is given.
    /// </summary>
    private bool ignoreLogin;
    private bool syncInProgress;
    /// <summary>
    /// Raised by SignOut and lowered by Keep, so the codes can stay in the list for the repeat
    /// check without being handed out.
    /// </summary>
    private bool signedOut;

    public override string? Username => Service is { IsSignedIn: true } service ? service.DisplayName : null;
    /// <summary>
    /// Goes by the preference alone, so it holds across runs, while Username needs the service to
    /// be signed in at this moment.
    /// </summary>
    public override bool IsSignedIn => Preferences.HasKey(PreferenceKey) && Stored != Declined;
    public override bool SyncInProgress => syncInProgress;
    public override string AchievementIcon => "Social/games_achievements";
    public override string LeaderboardIcon => "Social/games_leaderboards";
    public override string SignInIcon => "Social/games_controller";

    private static IGamesService? Service => PlatformManager.GamesService;
    private static IPreferences Preferences => Device.Preferences;
    private static string Stored => Preferences.GetString(PreferenceKey);

    public override void OnAchievement() => Service?.ShowAchievements();

    public override void OnLeaderboards() => Service?.ShowLeaderboards();

    /// <summary>A sign-out in this run withholds the last code, which was sent already, until a new one arrives.</summary>
    public override AuthenticationLoginMethod? getAuthenticationLogin()
    {
        // The last entry can itself be null, when the service authenticated without giving a code;
        // that also means no record.
        if (usedServerAuthCodes.Count == 0 || ignoreLogin || signedOut || usedServerAuthCodes[^1] is not { } code) return null;

        return new("joogle", Service?.PlayerId, code, null);
    }

    public override Dictionary<string, string> getPlayerPrefValues() =>
        Preferences.HasKey(PreferenceKey) ? new() { [PreferenceKey] = Stored } : [];

    public void DisableLogin() => ignoreLogin = true;

    public override void SignIn()
    {
        if (ignoreLogin)
        {
            Report(false);
            return;
        }

        Log.Info("PlayGamesAuthProvider::SignIn authService");
        syncInProgress = true;
        AuthenticateWithServerAuth(interactive: true);
    }

    public override void SignOut()
    {
        Log.Info("PlayGamesAuthProvider::SignOut");
        Service?.SignOut();
        // Deletes the key instead of storing "DECLINED", so the next start still tries a sign-in
        // without interaction.
        Preferences.DeleteKey(PreferenceKey);
        syncInProgress = false;
        signedOut = true;
    }

    public override void ReAddLogin()
    {
        if (ignoreLogin)
        {
            Report(false);
            return;
        }

        Log.Info("PlayGamesJoogleAuthProvider::ReAddLogin");
        // ReAddLogin does not raise syncInProgress, so the answer is told not to clear it either.
        if (Stored == Declined) Report(false);
        else if (Service is { IsSignedIn: true } service) service.RequestServerAuthCode(code => ReportFresh(code, clearSync: false));
        else
        {
            // The service no longer holds a sign-in, so the stored id is dropped too; otherwise
            // IsSignedIn would stay true.
            SignOut();
            Report(false);
        }
    }

    /// <summary>A player who once cancelled is not asked again at start, only from a sign-in button.</summary>
    protected override void CheckAtStart()
    {
        try
        {
            Log.Info("PlayGamesAuthProvider started!");
            if (Stored == Declined)
            {
                Report(false);
                return;
            }

            // Raised before the call, because without a service the answer comes inside it and has
            // to be able to clear the flag.
            syncInProgress = true;
            AuthenticateWithServerAuth(interactive: false);
        }
        catch (Exception error)
        {
            Log.Error($"PlayGamesJoogleAuthProvider.Start: {error.Message}");
            syncInProgress = false;
            Report(false);
        }
    }

    private void AuthenticateWithServerAuth(bool interactive)
    {
        if (Service is not { } service)
        {
            // Goes through the usual answer so that the flag is cleared and false reported; the
            // text lacks "canceled", so the player is not marked as declined.
            OnAuthenticationSuccess(false, "There is no games service on this platform.");
            return;
        }

        service.Initialize(GamesServiceRequest.ServerAuthCode);
        service.Authenticate(interactive, OnAuthenticationSuccess);
    }

    private void OnAuthenticationSuccess(bool success, string? reason)
    {
        Log.Info($"PlayGamesAuthProvider::OnServerAuthenticationDone success = {success}, reason = {reason}");
        if (success && Service is { } service) TakeAuthentication(service);
        else Decline(reason);
    }

    private void TakeAuthentication(IGamesService service)
    {
        var code = service.ServerAuthCode;
        var id = service.PlayerId ?? "";
        // Has to be read before the new id is stored, or it would be true each time. A missing key
        // reads as "DECLINED". The result only goes into the log.
        var isOldId = Preferences.GetString(PreferenceKey, Declined) == id;
        Preferences.SetString(PreferenceKey, id);
        Log.Info($"PlayGamesAuthProvider::OnServerAuthenticationSuccess userId = {id}, isOldId = {isOldId}");

        // If the list ends in A and the service gives A again, a fresh code B is requested and
        // becomes the last entry. Until B arrives syncInProgress stays set and nothing is
        // reported.
        if (usedServerAuthCodes.Contains(code))
        {
            service.RequestServerAuthCode(fresh => ReportFresh(fresh, clearSync: true));
            return;
        }

        Keep(code);
        // Cleared before the report, so a listener that reads SyncInProgress sees the sign-in as
        // finished.
        syncInProgress = false;
        Report(true);
        Tracking.TrackEvent("SignInJoogle");
    }

    private void Decline(string? reason)
    {
        Log.Info("PlayGamesAuthProvider::OnServerAuthenticationDone unsuccessful");
        if (!string.IsNullOrEmpty(reason) && reason.Contains("canceled", StringComparison.Ordinal))
        {
            Log.Info("PlayGamesAuthProvider::OnServerAuthenticationDone player declined");
            // Keeps later starts from asking; a successful sign-in from the button replaces it
            // with the player id.
            Preferences.SetString(PreferenceKey, Declined);
        }

        // Other failures, such as a lost connection, keep the stored id, so IsSignedIn can stay
        // true after this report.
        Report(false);
        syncInProgress = false;
    }

    private void ReportFresh(string? code, bool clearSync)
    {
        // A null answer adds nothing and does not lift an earlier sign-out, yet true is reported
        // all the same.
        if (code is not null) Keep(code);
        Report(true);
        if (clearSync) syncInProgress = false;
    }

    private void Keep(string? code)
    {
        // Must go at the end, since getAuthenticationLogin takes the last entry as the current
        // code.
        usedServerAuthCodes.Add(code);
        signedOut = false;
    }
}
