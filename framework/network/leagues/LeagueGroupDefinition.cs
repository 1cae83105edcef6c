namespace Vorl;

/// <summary>The size of one game's league groups, and what each placement earns.</summary>
public sealed class LeagueGroupDefinition
{
    /// <summary>The lower-case game id.</summary>
    public string? game { get; set; }

    public int groupsize { get; set; }
    public string? reward1Transaction { get; set; }
    public string? reward2Transaction { get; set; }

    /// <summary>By tier, then by placement, both from 0.</summary>
    public List<List<LeagueGroupTierReward>?>? tierRewards { get; set; }
}

/// <summary>What one placement in one tier earns.</summary>
public sealed class LeagueGroupTierReward
{
    public int reward1Amount { get; set; }
    public int reward2Amount { get; set; }

    /// <summary>The player moves one tier up.</summary>
    public bool increase { get; set; }

    /// <summary>The player moves one tier down.</summary>
    public bool decrease { get; set; }
}
