namespace Vorl.StandIns;

/// <summary>Follows the players' ledgers: scores their transactions, ranks the groups, and sees the rewards arrive.</summary>
internal sealed class LeagueScores(LeagueEntries entries, Func<LeagueDefinitions> definitions, TimeProvider clock)
{
    /// <summary>A season's scores stand from its end on, so that no placement changes after one has been paid.</summary>
    public bool HasEnded(LeagueEntry entry) => clock.GetUtcNow().ToUnixTimeSeconds() >= entry.EndsAt;

    public void Record(string gameUserId, Transaction transaction, TransactionDefinition definition)
    {
        foreach (var entry in entries.Of(gameUserId))
        {
            if (entry.CampaignHashId == transaction.LeagueCampaignHashId && !HasEnded(entry)) Score(entry, transaction, definition);
            else if (entry.Reward == RewardState.Offered && IsReward(entry, transaction)) entries.Save(entry with { Reward = RewardState.Received });
        }
    }

    /// <summary>The entry's group, best first. Those without a score come last; of equals, the one who joined first wins.</summary>
    public List<LeagueEntry> Rank(LeagueEntry entry)
    {
        var direction = definitions().FindObjective(entry.Season.objectiveId)?.leaguetype == LeagueType.min ? 1 : -1;
        return [.. entries.GroupOf(entry).OrderBy(member => member.Score * direction ?? double.PositiveInfinity)];
    }

    private static double Combine(LeagueType type, double? score, double points) => type switch
    {
        LeagueType.max => Math.Max(score ?? points, points),
        LeagueType.min => Math.Min(score ?? points, points),
        LeagueType.count => (score ?? 0) + 1,
        _ => (score ?? 0) + points,
    };

    private void Score(LeagueEntry entry, Transaction transaction, TransactionDefinition definition)
    {
        if (definitions().FindObjective(entry.Season.objectiveId) is not { scoreForTags: { } scores } objective) return;

        var points = scores.Where(tag => definition.HasTag(tag.Key)).Sum(tag => (double)tag.Value) * transaction.Amount;
        if (points > 0) entries.Save(entry with { Score = Combine(objective.leaguetype, entry.Score, points) });
    }

    private bool IsReward(LeagueEntry entry, Transaction transaction) =>
        definitions().FindGroups(entry.GameId) is { } groups
        && (transaction.TransactionId == groups.reward1Transaction || transaction.TransactionId == groups.reward2Transaction);
}
