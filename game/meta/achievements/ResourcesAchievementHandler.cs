namespace Zumbra;

/// <summary>Achievements of the highest amount ever held of a currency, their subtype.</summary>
public sealed class ResourcesAchievementHandler(KobalGame game, List<AchievementDefinition> achievements, Action<AchievementDefinition> achievementUnlockedCallback)
    : KobalAchievementHandler(KobalBonusType.GlobalResourcesAchievement, game, achievements, achievementUnlockedCallback)
{
    public override void UpdateBonusEffect(string subtype)
    {
        if (GetAchievementBySubType(subtype) is not { } achievement) return;

        // No threshold counts before the currency was ever held, not even one of 0.
        var held = Save.CurrenciesMax.TryGetValue(achievement.SubType, out var highest);
        UpdateAchievement(achievement, held ? StageOf(achievement, highest) : -1, highest);
    }

    /// <summary>Amounts span many powers of ten, so the board ranks their order of magnitude; nothing held scores 0, not minus infinity.</summary>
    public override long getLeaderboardScore(double progress) => progress > 0 ? Convert.ToInt64(Math.Log10(progress)) : 0;
}
