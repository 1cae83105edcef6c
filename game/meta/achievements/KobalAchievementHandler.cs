namespace Zumbra;

/// <summary>An achievement handler of the game, which measures the model's save.</summary>
public abstract class KobalAchievementHandler : AchievementHandler
{
    private const string KeptStagePrefix = "achievement_";

    protected readonly KobalGame game;

    protected KobalAchievementHandler(KobalBonusType bonusType, KobalGame game, List<AchievementDefinition> achievements,
        Action<AchievementDefinition> achievementUnlockedCallback) : base(achievements, achievementUnlockedCallback)
    {
        type = bonusType;
        this.game = game;
    }

    protected KobalSave Save => game.SaveData;

    /// <summary>
    /// Applies the stage, or the one kept in the save when that is higher, and keeps the result. Records with the same
    /// effect type share the kept stage.
    /// </summary>
    protected void UpdateKeepingHighestStage(AchievementDefinition achievement, int stage, double progress)
    {
        var key = KeptStagePrefix + achievement.EffectType;
        var kept = (int)Math.Max(Save.CurrenciesMax.GetValueOrDefault(key, -1), stage);
        Save.CurrenciesMax[key] = kept;
        UpdateAchievement(achievement, kept, progress);
    }
}
