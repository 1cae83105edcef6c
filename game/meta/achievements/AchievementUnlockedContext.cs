/*
 * Copies an achievement's title, icon, stage frame and effect text into bindable properties, once,
 * in the constructor. AchievementUnlockedView binds to those properties by name and calls OnClose
 * from its button. Update is empty, so a stage reached later does not appear here until a new
 * context is built for it. The frame and the effect text come from the static helpers of
 * AchievementOverviewEntryContext.
 */
namespace Zumbra;

/// <summary>The view model of the popup that celebrates an achievement's new stage.</summary>
public sealed class AchievementUnlockedContext : UpdatedContext
{
    private const string Heading = "AchievementUnlocked";

    private readonly Property<string?> achievementUnlockedTextProperty = new();
    public string? AchievementUnlockedText { get => achievementUnlockedTextProperty.Value; set => achievementUnlockedTextProperty.Value = value; }

    private readonly Property<string?> achievementNameProperty = new();
    public string? AchievementName { get => achievementNameProperty.Value; set => achievementNameProperty.Value = value; }

    private readonly Property<string?> iconProperty = new();
    public string? Icon { get => iconProperty.Value; set => iconProperty.Value = value; }

    private readonly Property<string?> frameImageProperty = new();
    public string? FrameImage { get => frameImageProperty.Value; set => frameImageProperty.Value = value; }

    private readonly Property<string?> descriptionProperty = new();
    public string? Description { get => descriptionProperty.Value; set => descriptionProperty.Value = value; }

    public AchievementUnlockedContext(AchievementDefinition achievement)
    {
        Achievement = achievement;
        // Holds a phrase key, not finished text: the view turns it into words with Phrase(), as it
        // does with the title below.
        AchievementUnlockedText = Heading;
        AchievementName = achievement.AchievementTitle;
        Icon = achievement.Icon;
        // Stages count from 0, and the handlers pass -1 while none is reached. For such a stage
        // the heading, name and icon are already set, but FrameImage and Description stay null.
        if (achievement.CurrentStage < 0)
        {
            Log.Warning("Achievement Stage has to be 0 or greater!");
            return;
        }

        FrameImage = AchievementOverviewEntryContext.StageSprite(Definitions.AchievementFrames, achievement.CurrentStage, AchievementOverviewEntryContext.LockedFrame);
        Description = AchievementOverviewEntryContext.EffectText(achievement, achievement.CurrentStage);
    }

    public AchievementDefinition Achievement { get; }

    public override void Update(float elapsed) { }

    /// <summary>The popup's button.</summary>
    public void OnClose() => VorlMain.Instance.PopupManager.ClosePopup(GamePopups.AchievementUnlocked);
}
