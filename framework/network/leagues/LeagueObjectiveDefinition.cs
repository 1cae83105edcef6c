using System.Text.Json.Serialization;

namespace Vorl;

/// <summary>How the network adds up a league's scores.</summary>
public enum LeagueType { max, min, count, sum }

/// <summary>What a league season is played for.</summary>
public sealed class LeagueObjectiveDefinition
{
    public string? objectiveId { get; set; }

    /// <summary>The phrase key of the objective's name.</summary>
    public string? locaReference { get; set; }

    [JsonConverter(typeof(JsonStringEnumConverter<LeagueType>))]
    public LeagueType leaguetype { get; set; }

    /// <summary>The tags whose transactions score, with their scores.</summary>
    public OrderedDictionary<string, int>? scoreForTags { get; set; }
}
