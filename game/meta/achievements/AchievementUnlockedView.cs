/*
 * Builds the popup's tree from bindings to AchievementUnlockedContext, whose properties fill the
 * texts and pictures and whose OnClose the button runs.
 */
namespace Zumbra;

/// <summary>The popup "AchievementUnlocked": the new stage's rosette on rays, the achievement's name and what the stage brings.</summary>
public sealed class AchievementUnlockedView : Kit
{
    /// <summary>
    /// Heading and name are phrase keys and go through Phrase(), while Description is shown as the
    /// context holds it. The effect row needs a Description with text, so it is absent for a stage
    /// below 0.
    /// </summary>
    public static ViewObject Build() => Dialog(Bind(nameof(AchievementUnlockedContext.AchievementUnlockedText)).Phrase(),
            Stack(Rays(320), Rosette.Of(Bind(nameof(AchievementUnlockedContext.FrameImage)), Bind(nameof(AchievementUnlockedContext.Icon)), 230))
                .Size(320, 300),
            Title(Bind(nameof(AchievementUnlockedContext.AchievementName)).Phrase()).Named("AchievementName"),
            Inset(Row(Icon("UI-IconUpgrade", 40), Heading(Bind(nameof(AchievementUnlockedContext.Description))).FontSize(28).AlignLeft().Flexible()))
                .Named("Effect").VisibleWhen(Bind(nameof(AchievementUnlockedContext.Description)).HasText()),
            Button("AchievementUnlockedOk", nameof(AchievementUnlockedContext.OnClose)).Gold())
        .With(new ShowSounds { Open = null });
}
