namespace Zumbra.Tests;

/// <summary>Achievement records as the data gives them: one threshold row per stage.</summary>
internal static class Records
{
    public static AchievementDefinition Record(
        KobalBonusType type, string subType, string effectType, double[] thresholds, double[]? effects = null,
        string[]? ids = null, string? leaderboard = null, string[]? rewards = null, double[]? levels = null) => new()
        {
            AchievementTitle = $"{type.Value}{subType}",
            Type = type.Value,
            SubType = subType,
            EffectType = effectType,
            ResourceAmounts = [.. thresholds.Select((amount, stage) => levels is null ? new List<double> { amount } : [amount, levels[stage]])],
            EffectValues = [.. effects ?? thresholds.Select(_ => 1.0)],
            Transactions = [.. rewards ?? []],
            SocialAchievementIdsGoogle = [.. ids ?? []],
            SocialLeaderboardIdGoogle = leaderboard,
        };

    /// <summary>The stage, the measured value and the share of the way to the next stage.</summary>
    public static (int Stage, double Value, double Progress) StateOf(AchievementDefinition record) =>
        (record.CurrentStage, record.CurrentValue, record.Progress);
}
