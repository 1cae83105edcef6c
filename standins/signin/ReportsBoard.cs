namespace Vorl.StandIns;

/// <summary>The rows of a platform's achievements or leaderboards sheet, one for each id, with the best value reported to it.</summary>
internal sealed class ReportsBoard(ReportsBoard.Look look, IEnumerable<GamesServiceReport> reports, Action close) : Context
{
    private readonly Property<Collection<ReportRow>> rowsProperty = new(RowsOf(look, reports));
    public Collection<ReportRow> Rows { get => rowsProperty.Value!; set => rowsProperty.Value = value; }

    public string Name => look.Name;
    public string Title => look.Title;
    public string Note => look.Note;
    public string Empty => look.Empty;
    public string Picture => look.Picture;

    public void OnClose() => close();

    private static Collection<ReportRow> RowsOf(Look look, IEnumerable<GamesServiceReport> reports)
    {
        var rows = new Collection<ReportRow>();
        foreach (var best in reports.Where(report => report.IsScore == look.ShowsScores).GroupBy(report => report.Id).Select(group => group.MaxBy(report => report.Value)!))
        {
            rows.Add(new ReportRow(best.Id, look.Kind, look.Picture, ValueText(best)));
        }

        return rows;
    }

    private static string ValueText(GamesServiceReport report) => report.IsScore
        ? report.Value.ToString("#,0", LocaHelper.Culture)
        : $"{report.Value.ToString("0", LocaHelper.Culture)}%";

    /// <summary>The phrases and picture of one kind of sheet.</summary>
    internal sealed record Look(string Name, string Title, string Note, string Empty, string Kind, string Picture, bool ShowsScores)
    {
        public static Look Achievements { get; } =
            new("GamesServiceAchievements", "GamesServiceAchievementsTitle", "GamesServiceReportsNote", "GamesServiceAchievementsEmpty", "GamesServiceAchievement", "StandIn-Trophy", false);

        public static Look Leaderboards { get; } =
            new("GamesServiceLeaderboards", "GamesServiceLeaderboardsTitle", "GamesServiceReportsNote", "GamesServiceLeaderboardsEmpty", "GamesServiceBestScore", "StandIn-Leaderboard", true);

        public static Look GameCenterAchievements { get; } =
            new("GameCenterAchievements", "GameCenterAchievementsTitle", "GameCenterReportsNote", "GameCenterAchievementsEmpty", "GamesServiceAchievement", "StandIn-Trophy", false);

        public static Look GameCenterLeaderboards { get; } =
            new("GameCenterLeaderboards", "GameCenterLeaderboardsTitle", "GameCenterReportsNote", "GameCenterLeaderboardsEmpty", "GamesServiceBestScore", "StandIn-Leaderboard", true);
    }
}

/// <summary>One achievement or leaderboard on a platform's sheet.</summary>
internal sealed class ReportRow(string id, string kind, string picture, string value) : Context
{
    public string Id => id;
    public string Kind => kind;
    public string Picture => picture;
    public string Value => value;
}
