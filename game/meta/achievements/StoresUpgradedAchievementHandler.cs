namespace Zumbra;

/// <summary>Achievements of the stores built up to a level: each stage asks for a number of stores at its own level.</summary>
public sealed class StoresUpgradedAchievementHandler(KobalGame game, List<AchievementDefinition> achievements, Action<AchievementDefinition> achievementUnlockedCallback)
    : KobalAchievementHandler(KobalBonusType.StoresUpgradedAchievement, game, achievements, achievementUnlockedCallback)
{
    public override void UpdateBonusEffect(string subtype)
    {
        if (GetAchievementBySubType(subtype) is not { } achievement) return;

        var (stage, stores) = Measure(achievement);
        UpdateKeepingHighestStage(achievement, stage, stores);
    }

    /// <summary>The last stage whose stores are all there, and the stores counted for the stage at which the walk stopped.</summary>
    private (int Stage, int Stores) Measure(AchievementDefinition achievement)
    {
        var (stage, stores) = (-1, 0);
        foreach (var row in achievement.ResourceAmounts)
        {
            stores = CountStoresAtLevel(row[1]);
            if (stores < row[0]) break;

            stage++;
        }
        return (stage, stores);
    }

    private int CountStoresAtLevel(double level)
    {
        var count = 0;
        foreach (var street in Save.Streets) count += street.Stores.Count(store => store.Level >= level);
        return count;
    }
}
