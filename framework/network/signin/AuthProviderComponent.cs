using System.Collections;

namespace Vorl;

/// <summary>The base of the sign-in providers. By itself it is never signed in and says so whenever it is asked.</summary>
public abstract class AuthProviderComponent : Component, SocialAuthProvider
{
    public event AuthenticationFinished? OnAuthenticationFinished;

    public virtual string? Username => null;
    public virtual bool IsSignedIn => false;
    public virtual bool SyncInProgress => false;
    public virtual string? AchievementIcon => null;
    public virtual string? LeaderboardIcon => null;
    public virtual string? SignInIcon => null;

    public virtual void ReAddLogin() => Report(false);

    public virtual void SignIn() => Report(false);

    public virtual void SignOut() { }

    public virtual void OnAchievement() { }

    public virtual void OnLeaderboards() { }

    public virtual AuthenticationLoginMethod? getAuthenticationLogin() => null;

    public virtual Dictionary<string, string> getPlayerPrefValues() => [];

    protected sealed override void OnBeforeFirstFrame() => StartRoutine(CheckOnceHeard());

    /// <summary>The start-up check, which ends with one report.</summary>
    protected virtual void CheckAtStart() => ReAddLogin();

    protected void Report(bool success) => OnAuthenticationFinished?.Invoke(success);

    // A provider placed in the scene starts before the platform facade listens, and a lost report would hold the login back for good.
    private IEnumerator CheckOnceHeard()
    {
        while (OnAuthenticationFinished is null) yield return null;
        CheckAtStart();
    }
}
