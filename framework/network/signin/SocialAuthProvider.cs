namespace Vorl;

public delegate void AuthenticationFinished(bool success);

/// <summary>One way of telling the player network who the player is.</summary>
public interface SocialAuthProvider
{
    /// <summary>
    /// Raised exactly once for the provider's start, for each <see cref="SignIn"/> and for each <see cref="ReAddLogin"/>.
    /// The reports are counted: a missing one holds the network login back, an extra one starts it early.
    /// </summary>
    event AuthenticationFinished OnAuthenticationFinished;

    string? Username { get; }
    bool IsSignedIn { get; }

    /// <summary>An authentication is running; the start-up waits for it.</summary>
    bool SyncInProgress { get; }

    string? AchievementIcon { get; }
    string? LeaderboardIcon { get; }
    string? SignInIcon { get; }

    /// <summary>Establishes the login again without asking the player.</summary>
    void ReAddLogin();

    void SignIn();

    void SignOut();

    void OnAchievement();

    void OnLeaderboards();

    /// <summary>The record for the next network login, or null when the provider has none.</summary>
    AuthenticationLoginMethod? getAuthenticationLogin();

    /// <summary>The provider's own preference entries, which outlive a change of the game user.</summary>
    Dictionary<string, string> getPlayerPrefValues();
}
