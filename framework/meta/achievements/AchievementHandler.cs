namespace Vorl;

/// <summary>
/// The achievements of one measured quantity, as a bonus handler: every reached stage multiplies income or has paid its
/// reward. Subclasses measure; this class turns a measure into stages, rewards, reports and the unlock callback.
/// </summary>
public abstract class AchievementHandler(List<AchievementDefinition> achievements, Action<AchievementDefinition> achievementUnlockedCallback) : BonusHandler
{
    protected readonly List<AchievementDefinition> achievements = achievements;
    protected readonly Dictionary<string, AchievementDefinition> achievementSubtypeDictionary = [];
    protected readonly Dictionary<string, List<AchievementDefinition>> achievementResourceDictionary = [];
    protected readonly Action<AchievementDefinition> achievementUnlockedCallback = achievementUnlockedCallback;
    protected bool achievementEffectsUpdated;
    protected bool initialized;

    public List<AchievementDefinition> GetAchievements() => achievements;

    public override double GetRemainingBonusTime(string subtype) => throw new NotImplementedException();

    public override void Init() => throw new NotImplementedException();

    public override double GetMultiplierByResource(string resource) => throw new NotImplementedException();

    public override double GetMultiplierBySubtype(string subtype) => throw new NotImplementedException();
}
