namespace Vorl;

/// <summary>
/// One achievement: a measured quantity against a list of stage thresholds. Each stage raises an income multiplier or
/// pays a reward transaction. The last three members are state, recomputed from the save at every start.
/// </summary>
public sealed class AchievementDefinition
{
    public string? AchievementTitle { get; set; }

    /// <summary>A format whose arguments are the next stage's threshold row.</summary>
    public string? AchievementDescription { get; set; }

    /// <summary>A format with one argument: the effect in percent, or the name of the stage reward.</summary>
    public string? AchievementEffectDescription { get; set; }

    /// <summary>The value of the bonus type whose handler owns the achievement.</summary>
    public string? Type { get; set; }

    /// <summary>The key of the achievement within its handler.</summary>
    public string SubType { get; set; } = "";

    /// <summary>The resource whose multiplier the effect values raise, or <see cref="TransactionEffect"/>.</summary>
    public string? EffectType { get; set; }

    /// <summary>Per stage, the reward transaction.</summary>
    public List<string> Transactions { get; set; } = [];

    /// <summary>Per stage, its threshold row: the amount needed first, then (for stores) the store level.</summary>
    public List<List<double>> ResourceAmounts { get; set; } = [];

    /// <summary>Per stage, the multiplier while that stage is the current one.</summary>
    public List<double> EffectValues { get; set; } = [];

    public List<string> SocialAchievementIdsGoogle { get; set; } = [];
    public List<string> SocialAchievementIdsApple { get; set; } = [];
    public string? SocialLeaderboardIdGoogle { get; set; }
    public string? SocialLeaderboardIdApple { get; set; }
    public string? Icon { get; set; }

    /// <summary>The stage reached; -1 for none.</summary>
    public int CurrentStage { get; set; } = -1;

    /// <summary>The share of the way to the next stage; 1 at the last.</summary>
    public double Progress { get; set; }

    /// <summary>The measured quantity at the last evaluation.</summary>
    public double CurrentValue { get; set; }

    /// <summary>The <see cref="EffectType"/> of achievements whose stages pay transactions.</summary>
    public const string TransactionEffect = "Transaction";
}
