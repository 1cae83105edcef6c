namespace Vorl;

/// <summary>Knows the league season that runs on the player network, and its objective.</summary>
public sealed class TuvoLeagueManager
{
    private const string ObjectivesResource = "Definitions/tuvoleagueobjectivesdefinition";

    private readonly List<LeagueObjectiveDefinition> objectives =
        Json.Read<List<LeagueObjectiveDefinition>>(Device.Resources.ReadText(ObjectivesResource) ?? "[]") ?? [];

    /// <summary>The oldest league campaign that has not ended.</summary>
    public TuvoCampaign? CurrentCampaign => CampaignList.Current?.FindLast(static campaign => campaign.IsLeague() && campaign.endTime > NowInSeconds());

    public static long NowInSeconds() => Device.Clock.GetUtcNow().ToUnixTimeSeconds();

    public LeagueObjectiveDefinition? GetLeagueObjectiveDefinition() =>
        CurrentCampaign?.league is { } league ? objectives.Find(objective => objective.objectiveId == league.objectiveId) : null;
}
