/*
 * Signs the player in through the game centre's local user and keeps the resulting id in the
 * preferences. The start check, the frame step, SignIn and ReAddLogin all lead to
 * DoSyncInProgressIfNecessary, which starts the authentication. Its answer goes to
 * OnAuthenticationDone, which stores the id and asks for the signature, and OnSignature then takes
 * the signature as the login's token. OnFrame counts down over both steps while syncInProgress is
 * set. The reportOwed flag is shared by the time-out and the answers, so that just the first of
 * them reports.
 */
using System.Collections;

namespace Vorl;

/// <summary>
/// The sign-in with the game centre, proven by its identity verification signature. Nothing registers it; it is kept for a
/// platform that has one. It authenticates at most once a run, and an authentication that comes after its time-out starts the
/// whole login again instead of reporting.
/// </summary>
public class GameCenterAuthProvider : AuthProviderComponent
{
    public const string PreferenceKey = "GC_ID";
    public const string None = "NONE";
    private const float AuthenticateSeconds = 3;

    private bool syncInProgress;
    /// <summary>
    /// Set by the first authentication and not cleared again, so it spans sign-outs in the same
    /// run.
    /// </summary>
    private bool didAuthenticateBefore;
    /// <summary>
    /// Seconds left for the running authentication; it falls only while syncInProgress is set and
    /// the clock has not failed.
    /// </summary>
    private float authenticateTimeout;
    private bool timedOut = true;
    private bool reportOwed;
    private string? authToken;

    public override string? Username => User is { Authenticated: true } user ? user.UserName : null;
    /// <summary>
    /// A missing key and a stored "NONE" both count as signed out, but OnFrame treats them
    /// differently: only the missing key starts an authentication.
    /// </summary>
    public override bool IsSignedIn => Preferences.HasKey(PreferenceKey) && Stored != None;
    public override bool SyncInProgress => syncInProgress;
    public override string AchievementIcon => "Social/neutral_achievements";
    public override string LeaderboardIcon => "Social/neutral_leaderboards";
    public override string SignInIcon => "";

    private static ISocialLocalUser? User => Services.Find<ISocialLocalUser>();
    private static IPreferences Preferences => Device.Preferences;
    private static QuorvantTime Clock => QuorvantTime.Instance;
    private static string Stored => Preferences.GetString(PreferenceKey);

    public override void OnAchievement() => User?.ShowAchievements();

    public override void OnLeaderboards() => User?.ShowLeaderboards();

    /// <summary>A signed-out player gives no record, though the signature of this run is still at hand.</summary>
    public override AuthenticationLoginMethod? getAuthenticationLogin() => authToken is null || !IsSignedIn ? null : new("gamecenter", Stored, authToken, null);

    /// <summary>
    /// After a sign-out this still gives an entry, GC_ID with "NONE"; it is empty only before the
    /// key was first written.
    /// </summary>
    public override Dictionary<string, string> getPlayerPrefValues() => Preferences.HasKey(PreferenceKey) ? new() { [PreferenceKey] = Stored } : [];

    public override void SignIn() => DoSyncInProgressIfNecessary();

    /// <summary>
    /// Stores "NONE" rather than deleting the key, because a missing key would make OnFrame take
    /// this for a first start and authenticate again.
    /// </summary>
    public override void SignOut() => Preferences.SetString(PreferenceKey, None);

    public override void ReAddLogin()
    {
        Log.Info("GameCenterAuthProvider::ReAddLogin");
        if (IsSignedIn) DoSyncInProgressIfNecessary();
        else Report(false);
    }

    /// <summary>
    /// Replaces the base's direct ReAddLogin, since the check has to wait for the clock first.
    /// </summary>
    protected override void CheckAtStart()
    {
        Log.Info("GameCenterAuthProvider started!");
        StartRoutine(WaitForOnlineStateAndAuthenticate());
    }

    protected override void OnFrame()
    {
        // A failed clock also stops the countdown below, so no time-out is reported while it
        // lasts.
        if (Clock.failed) return;

        if (!Preferences.HasKey(PreferenceKey))
        {
            Log.Info("Auto-sign in for the first time");
            // Written before the authentication starts, so the next frame finds the key and does
            // not enter this branch again.
            Preferences.SetString(PreferenceKey, None);
            DoSyncInProgressIfNecessary();
        }

        if (syncInProgress && authenticateTimeout > 0) CountDown(Time.Delta);
    }

    /// <summary>
    /// Looks at the clock once a frame. Until initialized is set this routine reports nothing,
    /// whatever failed says.
    /// </summary>
    private IEnumerator WaitForOnlineStateAndAuthenticate()
    {
        while (!Clock.initialized) yield return null;

        AuthenticateAtStart();
    }

    /// <summary>A first start has no id yet and reports nothing here: the frame step authenticates it.</summary>
    private void AuthenticateAtStart()
    {
        try
        {
            if (!Preferences.HasKey(PreferenceKey)) return;

            if (Stored == None) Report(false);
            else DoSyncInProgressIfNecessary();
        }
        catch (Exception error)
        {
            Log.Error($"GameCenterAuthProvider.Start: {error.Message}");
            Tracking.TrackException("GameCenterAuthenticationException", error);
            // This also stops the countdown in OnFrame, which would otherwise report a time-out on
            // top of the failure below.
            syncInProgress = false;
            if (Preferences.HasKey(PreferenceKey)) Report(false);
        }
    }

    private void DoSyncInProgressIfNecessary()
    {
        // A second call in the same run, or one with a failed clock, is answered with false at
        // once and does not reach the game centre.
        if (didAuthenticateBefore || Clock.failed)
        {
            timedOut = true;
            Report(false);
            return;
        }

        Log.Info("GameCenterAuthProvider::SetSyncInProgressIfNecessary SyncInProgress = true");
        (syncInProgress, authenticateTimeout, didAuthenticateBefore, reportOwed) = (true, AuthenticateSeconds, true, true);
        // The flags must be set before this call: without a user, OnAuthenticationDone(false) runs
        // right here, and ReportOwed would stay silent if reportOwed were not yet true.
        if (User is { } user) user.Authenticate(OnAuthenticationDone);
        else OnAuthenticationDone(false);
    }

    private void CountDown(float elapsed)
    {
        // With 3 seconds to start from and frames of 0.5, the sixth frame brings this to 0 and the
        // time-out follows.
        authenticateTimeout -= elapsed;
        if (authenticateTimeout > 0) return;

        Log.Info("GameCenterAuthProvider::Update timeout for authentication, setting SyncInProgress = false");
        Tracking.TrackEvent("GameCenterTimeout");
        (syncInProgress, timedOut) = (false, true);
        ReportOwed(false);
    }

    private void OnAuthenticationDone(bool success)
    {
        var user = User;
        // A failure gives "NONE". On success a non-empty LegacyId wins: "a" and "b" give "a",
        // while an empty LegacyId and "b" give "b".
        var id = !success || user is null ? None : user.LegacyId is { Length: > 0 } legacy ? legacy : user.Id;
        Log.Info($"OnAuthenticationDone success {success}, token: {id}");
        // Stored before the signature is asked for, so IsSignedIn already holds when the token
        // arrives. A failure overwrites an earlier id and thereby signs the player out.
        Preferences.SetString(PreferenceKey, id);

        // syncInProgress stays set until OnSignature, so the same countdown covers the wait for
        // the signature.
        if (success && user is not null) ILocalUserExtension.GenerateIdentityVerificationSignature(user, (signed, recordOrError) => OnSignature(id, signed, recordOrError));
        else
        {
            ShowTransactionMessage("Code 2");
            Log.Info("GameCenterAuthProvider::OnAuthenticationDone SyncInProgress = false");
            syncInProgress = false;
            ReportOwed(false);
        }
    }

    /// <summary>The record is the proof itself, and never logged.</summary>
    private void OnSignature(string id, bool signed, string recordOrError)
    {
        syncInProgress = false;
        Log.Info("GameCenterAuthProvider::OnAuthenticationDone SyncInProgress = false");
        if (signed)
        {
            OnAuthenticationSuccess(recordOrError);
            return;
        }

        Log.Error($"GenerateIdentity failed: {recordOrError}");
        ShowTransactionMessage("Code 3" + recordOrError);
        ReportOwed(false);
    }

    private void OnAuthenticationSuccess(string record)
    {
        // Kept before either path below, because both lead to a login that may ask
        // getAuthenticationLogin for it.
        authToken = record;
        if (timedOut)
        {
            // The restarted login takes the place of the report, so the debt is dropped.
            reportOwed = false;
            VorlMain.Instance.PlatformManager.RetryLoginAfterAuthFail();
            timedOut = false;
            Tracking.TrackEvent("GameCenterSuccessAuthenticationAfterTimeout");
            return;
        }

        ReportOwed(true);
        Tracking.TrackEvent("SignInGameCenter");
    }

    /// <summary>One report for each authentication: an answer that comes after the time-out has been reported already.</summary>
    private void ReportOwed(bool success)
    {
        if (!reportOwed) return;

        // Cleared before the call, so a listener that leads back here finds nothing owed.
        reportOwed = false;
        Report(success);
    }

    private static void ShowTransactionMessage(string argument)
    {
        // A message that comes before popups are ready is dropped, not queued.
        if (VorlMain.Instance.IsReadyForInfoPopups) VorlMain.Instance.ShowInfoPopup(InfoTypes.GAMECENTER_FAILED, argument);
    }
}
