using System.Globalization;
using System.Text.Json.Serialization;

namespace Vorl;

/// <summary>Schedules a promotion.</summary>
public class TuvoPromo
{
    /// <summary>The id of the transaction definition that is the promotion.</summary>
    public string? promoName { get; set; }

    public bool onlyOnce { get; set; }
}

/// <summary>A ranked event.</summary>
public sealed class TuvoRankEvent : TuvoPromo
{
    public double npcMultiplier { get; set; } = 1;
}

/// <summary>One season of a league.</summary>
public sealed class TuvoLeagueCampaign : TuvoPromo
{
    public string? objectiveId { get; set; }
    public int seasonIdx { get; set; }

    [JsonIgnore]
    public string LeagueId => string.Create(CultureInfo.InvariantCulture, $"{objectiveId}_{seasonIdx}");
}
