namespace Vorl;

/// <summary>The platform's games service as the achievements use it: its local user, and the progress and score reports.</summary>
public interface IGamesService
{
    /// <summary>The local user exists and is signed in.</summary>
    bool IsSignedIn { get; }

    /// <summary>Reports an achievement's progress in percent; the answer tells whether the service took it.</summary>
    void ReportProgress(string achievementId, double progress, Action<bool> answer);

    /// <summary>Reports a score to a leaderboard; the answer tells whether the service took it.</summary>
    void ReportScore(long score, string leaderboardId, Action<bool> answer);
}
