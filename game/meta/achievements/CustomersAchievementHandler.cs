namespace Zumbra;

/// <summary>Achievements of the customers won: the highest count of every street, added up.</summary>
public sealed class CustomersAchievementHandler(KobalGame game, List<AchievementDefinition> achievements, Action<AchievementDefinition> achievementUnlockedCallback)
    : KobalAchievementHandler(KobalBonusType.CustomersAchievement, game, achievements, achievementUnlockedCallback)
{
    public override void UpdateBonusEffect(string subtype)
    {
        if (GetAchievementBySubType(subtype) is not { } achievement) return;

        var customers = Save.Streets.Sum(street => street.CustomersMax);
        UpdateAchievement(achievement, StageOf(achievement, customers), customers);
    }
}
