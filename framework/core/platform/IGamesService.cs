namespace Vorl;

/// <summary>The platform's games service: the sign-in of its local player, its own screens, and the progress and score reports.</summary>
public interface IGamesService
{
    /// <summary>The local player is authenticated.</summary>
    bool IsSignedIn { get; }

    /// <summary>The local player's id at the service while authenticated, else null.</summary>
    string? PlayerId { get; }

    /// <summary>The local player's display name while authenticated, else null.</summary>
    string? DisplayName { get; }

    /// <summary>The one-time code of the last authentication, which a server exchanges once; null before.</summary>
    string? ServerAuthCode { get; }

    /// <summary>The id token of the last authentication with <see cref="GamesServiceRequest.IdToken"/>; null before.</summary>
    string? IdToken { get; }

    /// <summary>Sets what the next authentications ask for and makes the service the platform's social back end.</summary>
    void Initialize(GamesServiceRequest request);

    /// <summary>Authenticates the local player; only an interactive one may ask the player. The answer is the result and, on failure, its reason.</summary>
    void Authenticate(bool interactive, Action<bool, string?> answer);

    /// <summary>A further one-time code, re-authenticating the player; the answer is null when none could be had.</summary>
    void RequestServerAuthCode(Action<string?> answer);

    void SignOut();

    void ShowAchievements();

    void ShowLeaderboards();

    /// <summary>Reports an achievement's progress in percent; the answer tells whether the service took it.</summary>
    void ReportProgress(string achievementId, double progress, Action<bool> answer);

    /// <summary>Reports a score to a leaderboard; the answer tells whether the service took it.</summary>
    void ReportScore(long score, string leaderboardId, Action<bool> answer);
}

/// <summary>What an authentication of the games service hands out besides the player's id.</summary>
public enum GamesServiceRequest
{
    ServerAuthCode,
    IdToken,
}
