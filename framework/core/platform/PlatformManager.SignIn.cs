/*
 * Holds the sign-in providers by key and counts their reports; once as many have come in as there
 * are providers, the network login starts. A sign-in, a retry after a failure and the start of the
 * login each set the count back to zero, which opens a new round. The remaining calls look up one
 * provider by key and forward to it, and an unknown key yields null, false or no action.
 */
namespace Vorl;

// The sign-in providers, whose reports start the network login.
public sealed partial class PlatformManager
{
    private const string NetworkAuthMethod = "TUVO";

    /// <summary>
    /// The order matters: SocialSignOut takes the last provider that is still signed in.
    /// </summary>
    private readonly OrderedDictionary<string, SocialAuthProvider> authProviders = [];
    private readonly List<string> existingAuthMethods = [];
    private int finishedAuthProviders;
    /// <summary>
    /// Carries the fact of a retry from RetryLoginAfterAuthFail over the whole round of reports to
    /// the Network.Login call that ends it.
    /// </summary>
    private bool retryingLogin;

    public event Action? OnNewerSaveGamesAvailable;

    /// <summary>By key, in the order in which they were added.</summary>
    public IReadOnlyDictionary<string, SocialAuthProvider> AuthProviders => authProviders;

    /// <summary>The keys that a player can sign in with: all but the network's own.</summary>
    public IReadOnlyList<string> ExistingAuthMethods => existingAuthMethods;

    /// <summary>The last provider that was still signed in after the latest sign-out.</summary>
    public string? ActiveAuthMethod { get; private set; }

    public string PlatformSpecificAuthMethod => "Google Play Games";

    /// <summary>The network login has been started at least once.</summary>
    public bool LoginStarted { get; private set; }

    public bool SyncInProgress
    {
        get
        {
            foreach (var provider in authProviders.Values)
            {
                if (provider.SyncInProgress) return true;
            }

            return syncInProgress;
        }
    }

    /// <summary>
    /// With an unknown key nothing is chosen, so ReAddLogin runs on all the providers.
    /// </summary>
    public void SocialSignIn(string authMethod)
    {
        Log.Info($"PlatformManager::SocialSignIn {authMethod}");
        // Must come before SignIn: a report raised from within that call would otherwise be wiped
        // from the count.
        finishedAuthProviders = 0;
        var chosen = FindProvider(authMethod);
        chosen?.SignIn();
        foreach (var other in authProviders.Values.Where(provider => provider != chosen)) other.ReAddLogin();
    }

    public void SocialSignOut(string authMethod)
    {
        Log.Info($"PlatformManager::SocialSignOut {authMethod}");
        if (FindProvider(authMethod) is { } provider)
        {
            provider.SignOut();
            Tracking.SetUserProperty("AuthMethod", "None");
        }

        // Runs for an unknown key too. If Email and Facebook are both still signed in, this gives
        // Facebook, which was added later; if nobody is, null.
        ActiveAuthMethod = authProviders.Keys.LastOrDefault(IsSignedInWithAuthMethod);
    }

    public void RetryLoginAfterAuthFail()
    {
        Log.Error("PlatformManager::RetryLoginAfterAuthFail");
        finishedAuthProviders = 0;
        retryingLogin = true;
        foreach (var provider in authProviders.Values) provider.ReAddLogin();
    }

    /// <summary>
    /// OfType drops the nulls of providers that have no login to offer.
    /// </summary>
    public List<AuthenticationLoginMethod> GetAuthenticationLoginMethods() =>
        [.. authProviders.Values.Select(provider => provider.getAuthenticationLogin()).OfType<AuthenticationLoginMethod>()];

    public bool IsSignedInWithAuthMethod(string key) => FindProvider(key)?.IsSignedIn ?? false;

    public string? SignInIcon(string key) => FindProvider(key)?.SignInIcon;

    public string? AchievementIcon(string key) => FindProvider(key)?.AchievementIcon;

    public string? LeaderboardIcon(string key) => FindProvider(key)?.LeaderboardIcon;

    public void OnAchievements(string key)
    {
        Log.Info("PlatformManager::OnAchievements");
        FindProvider(key)?.OnAchievement();
    }

    public void OnLeaderboards(string key)
    {
        Log.Info("PlatformManager::OnLeaderboards");
        FindProvider(key)?.OnLeaderboards();
    }

    /// <summary>
    /// An event can be raised only by its own class, so other code goes through this method.
    /// </summary>
    public void InvokeOnNewerSaveGamesAvailable() => OnNewerSaveGamesAvailable?.Invoke();

    private SocialAuthProvider? FindProvider(string key) => authProviders.GetValueOrDefault(key);

    /// <summary>
    /// Without cloud save only two providers are added, and two reports complete a round. An
    /// exception stops the adding, but the providers added before it stay and count.
    /// </summary>
    private void AddAuthProviders()
    {
        try
        {
            AddAuthProvider<TuvoAuthProvider>(NetworkAuthMethod);
            AddAuthProvider<EmailAuthProvider>("Email");
            if (!Constants.Instance.GetBool(Constants.Type.UseCloudSave)) return;

            AddAuthProvider<PlayGamesJoogleAuthProvider>(PlatformSpecificAuthMethod);
            AddAuthProvider<FacebookAuthProvider>("Facebook");
        }
        catch (Exception error)
        {
            Log.Error($"PlatformManager::Start {error.Message}");
            Tracking.TrackException("PlatformManager.Start Init Auth: ", error);
        }
    }

    private void AddAuthProvider<T>(string key) where T : Component, SocialAuthProvider, new()
    {
        var provider = ViewObject.GetOrAdd<T>();
        authProviders.Add(key, provider);
        provider.OnAuthenticationFinished += onAuthProviderFinished;
        if (key != NetworkAuthMethod) existingAuthMethods.Add(key);
    }

    /// <summary>
    /// A failed sign-in counts like a successful one, so a provider that fails does not hold up the
    /// login. With four providers the fourth report starts it.
    /// </summary>
    private void onAuthProviderFinished(bool success)
    {
        finishedAuthProviders++;
        Log.Info($"PlatformManager::onAuthProviderFinished finished: {finishedAuthProviders}, overall: {authProviders.Count}");
        if (finishedAuthProviders == authProviders.Count) StartNetworkLogin();
    }

    private void StartNetworkLogin()
    {
        // Reset first: a login that is refused at once begins the next round of reports from within the call.
        var isRetry = retryingLogin;
        finishedAuthProviders = 0;
        retryingLogin = false;
        LoginStarted = true;
        Network.Login(isRetry);
    }
}
