namespace Zumbra;

/// <summary>The view model of the popup that celebrates an achievement's new stage.</summary>
public sealed class AchievementUnlockedContext(AchievementDefinition achievement) : Context
{
    public AchievementDefinition Achievement { get; } = achievement;
}
