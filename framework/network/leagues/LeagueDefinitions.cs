/*
 * Loads the league objectives and group sizes from two JSON resources and finds entries in them.
 * TuvoLeagueManager calls Read once in its constructor and then looks up the running season's
 * objective and its own game's groups.
 */
namespace Vorl;

/// <summary>A game's two league resources. A game without them has no leagues.</summary>
public sealed class LeagueDefinitions
{
    public const string ObjectivesResource = "Definitions/tuvoleagueobjectivesdefinition";
    public const string GroupsResource = "Definitions/tuvoleaguegroupsdefinition";

    public IReadOnlyList<LeagueObjectiveDefinition> Objectives { get; private init; } = [];
    public IReadOnlyList<LeagueGroupDefinition> Groups { get; private init; } = [];

    public static LeagueDefinitions Read(IResources content) => new()
    {
        Objectives = ReadList<LeagueObjectiveDefinition>(content, ObjectivesResource),
        Groups = ReadList<LeagueGroupDefinition>(content, GroupsResource),
    };

    /// <summary>
    /// Null when nothing matches; with duplicate ids the first in the resource wins.
    /// </summary>
    public LeagueObjectiveDefinition? FindObjective(string? objectiveId) => Objectives.FirstOrDefault(objective => objective.objectiveId == objectiveId);

    public LeagueGroupDefinition? FindGroups(string? gameId) => Groups.FirstOrDefault(groups => groups.game == gameId);

    /// <summary>
    /// A missing resource and a JSON null both end as an empty list.
    /// </summary>
    private static List<T> ReadList<T>(IResources content, string name) => Json.Read<List<T>>(content.ReadText(name) ?? "[]") ?? [];
}
