namespace Vorl;

// A chain is one login and at most one retry; a run that has no account yet gets one more chain when it is online.
public sealed partial class TuvoManagerImpl
{
    private const int LoginsPerChain = 2;

    private bool tuvoLoginInProgress;
    private int triedLogins;
    private bool loginAfterReconnect;

    /// <summary>From a login record's method id to the key of its sign-in provider.</summary>
    public static IReadOnlyDictionary<string, string> AUTH_PROVIDER_MAPPING { get; } = new Dictionary<string, string>
    {
        ["steam"] = "Steam",
        ["google"] = "Google+",
        ["joogle"] = "Google Play Games",
        ["gamecenter"] = "GameCenter",
        ["facebook"] = "Facebook",
        ["email"] = "Email",
    };

    // Before its first attempt the clock has not failed either, and the one reconnect would be spent while offline.
    private bool IsReconnectDue =>
        !loginAfterReconnect && !tuvoLoginInProgress && TuvoUser is null && Platform is { LoginStarted: true }
        && QuorvantTime.Instance is { initialized: true, failed: false };

    public override void Login(bool isRetry)
    {
        if (isRetry && triedLogins >= LoginsPerChain) return;

        triedLogins = isRetry ? triedLogins + 1 : 1;
        tuvoLoginInProgress = true;
        MainThreadDispatcher.ExecuteOnMainThread(tuvoDataProvider.Login(Platform.GetAuthenticationLoginMethods(), OnLoginAnswered, handleTuvoErrors));
        Log.Info("Tuvo - Started Login Routine");
    }

    protected override void OnFrame()
    {
        if (!IsReconnectDue) return;

        TuvoIsReady = false;
        loginAfterReconnect = true;
        Login(isRetry: false);
    }

    private static bool IsFailureOfKnownMethod(TuvoErrorResponse error) =>
        error.errorCode == nameof(TuvoErrorCodes.AUTH_FAILED)
        && AUTH_PROVIDER_MAPPING.ContainsKey(error.errorData?.GetValueOrDefault("authMethod")?.ToString() ?? "");

    private void OnLoginAnswered(TuvoUser? user)
    {
        if (user is null) return;

        (TuvoIsReady, LoginFailed, tuvoLoginInProgress) = (true, false, false);
        ReplaceAccount(user, $"Login Received Tuvo User: {user}", onTuvoUserAvailable);
        GetNews();
    }

    private void handleTuvoErrors(List<TuvoErrorResponse> errors)
    {
        var asksForRetry = errors.Exists(IsFailureOfKnownMethod);
        (TuvoIsReady, tuvoLoginInProgress) = (false, false);
        LoginFailed = !asksForRetry || triedLogins >= LoginsPerChain;
        if (errors.Count > 0) ReportAuthFailure(errors);

        // Once for all errors: the providers' reports are counted, and a second round of them would start a new chain.
        if (asksForRetry) Platform.RetryLoginAfterAuthFail();
    }

    private void ReportAuthFailure(List<TuvoErrorResponse> errors)
    {
        Dictionary<string, object> parameters = new() { ["attempt"] = triedLogins };
        foreach (var (index, error) in errors.Index())
        {
            parameters[$"errorMessage{index}"] = error.errorMessage ?? "";
            foreach (var (_, value) in error.errorData ?? [])
            {
                if (value?.ToString() is { } name) parameters.TryAdd(name, true);
            }
        }

        Tracking.TrackEvent("TuvoAuthFailed", parameters);
    }
}
