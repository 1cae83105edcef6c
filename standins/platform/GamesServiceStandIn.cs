namespace Vorl.StandIns;

/// <summary>A games service whose player is signed in unless told otherwise. It keeps every report it takes, and takes none while signed out.</summary>
public sealed class GamesServiceStandIn : IGamesService
{
    private readonly List<GamesServiceReport> reports = [];

    public bool IsSignedIn { get; set; } = true;

    /// <summary>In the order in which they arrived.</summary>
    public IReadOnlyList<GamesServiceReport> Reports => reports;

    public void ReportProgress(string achievementId, double progress, Action<bool> answer) => Take(new(achievementId, progress), answer);

    public void ReportScore(long score, string leaderboardId, Action<bool> answer) => Take(new(leaderboardId, score), answer);

    private void Take(GamesServiceReport report, Action<bool> answer)
    {
        if (IsSignedIn) reports.Add(report);
        answer(IsSignedIn);
    }
}

/// <summary>An achievement's progress or a leaderboard's score, under the id it was reported to.</summary>
public sealed record GamesServiceReport(string Id, double Value);
