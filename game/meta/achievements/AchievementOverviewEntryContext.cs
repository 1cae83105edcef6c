/*
 * Turns one achievement definition into finished texts and sprite names, all in the constructor.
 * Three stage numbers steer it: the stage reached, which is negative before the first; the same
 * number raised to at least 0, for lookups; and the next stage, which equals the reached one when
 * no further stage exists. The static helpers translate a stage into a numeral, a sprite name or
 * an effect text. Nothing is worked out again later, so a changed stage shows only in a newly made
 * entry.
 */
using System.Globalization;

namespace Zumbra;

/// <summary>One achievement of the overview: its stage as a roman numeral, frame, panel, thresholds, progress and effect.</summary>
public sealed class AchievementOverviewEntryContext : UpdatedContext
{
    private readonly Property<string?> achievementNameProperty = new();
    public string? AchievementName { get => achievementNameProperty.Value; set => achievementNameProperty.Value = value; }

    private readonly Property<string?> iconProperty = new();
    public string? Icon { get => iconProperty.Value; set => iconProperty.Value = value; }

    private readonly Property<string?> frameImageProperty = new();
    public string? FrameImage { get => frameImageProperty.Value; set => frameImageProperty.Value = value; }

    private readonly Property<string?> panelImageProperty = new();
    public string? PanelImage { get => panelImageProperty.Value; set => panelImageProperty.Value = value; }

    private readonly Property<string?> descriptionProperty = new();
    public string? Description { get => descriptionProperty.Value; set => descriptionProperty.Value = value; }

    private readonly Property<string?> effectDescriptionProperty = new();
    public string? EffectDescription { get => effectDescriptionProperty.Value; set => effectDescriptionProperty.Value = value; }

    private readonly Property<string?> earnedEffectProperty = new();

    /// <summary>What the stage reached gives; empty while none is.</summary>
    public string? EarnedEffect { get => earnedEffectProperty.Value; set => earnedEffectProperty.Value = value; }

    private readonly Property<string?> nextEffectProperty = new();

    /// <summary>What the next stage will give; empty once the last is reached.</summary>
    public string? NextEffect { get => nextEffectProperty.Value; set => nextEffectProperty.Value = value; }

    /// <summary>
    /// A fraction where 1 stands for 100%; it fills the bar that the card hides once MaxReached is
    /// true.
    /// </summary>
    private readonly FloatProperty progressProperty = new();
    public float Progress { get => progressProperty.Value; set => progressProperty.Value = value; }

    private readonly Property<string?> progressTextProperty = new();
    public string? ProgressText { get => progressTextProperty.Value; set => progressTextProperty.Value = value; }

    private readonly BoolProperty maxReachedProperty = new();
    public bool MaxReached { get => maxReachedProperty.Value; set => maxReachedProperty.Value = value; }

    public const string LockedFrame = "UI-AchievementFrameLocked";
    public const string LockedPanel = "UIExtended-CardLocked";

    private const string GlobalResources = "GlobalResourcesAchievement";
    private const string MoneyResource = "Money";
    /// <summary>
    /// Stages count from 0, so 3 is the fourth one, shown as IV.
    /// </summary>
    private const int LastRankedStage = 3;

    /// <summary>A row shows the stage reached and what the next one asks and gives; at the last stage, that stage itself.</summary>
    public AchievementOverviewEntryContext(AchievementDefinition achievement)
    {
        var stage = achievement.CurrentStage;
        var shown = Math.Max(stage, 0);
        // With four stages, -1 gives 0, 1 gives 2, and 3 stays 3. The lookups by this index need
        // at least one entry in ResourceAmounts.
        var next = stage < achievement.ResourceAmounts.Count - 1 ? stage + 1 : stage;

        MaxReached = stage >= LastRankedStage;
        // An achievement not yet reached is named with I, just like one at stage 0; the empty icon
        // and the locked frame and panel tell them apart.
        AchievementName = Loca.Text(achievement.AchievementTitle) + " " + getAchievementRankInString(shown);
        Icon = stage < 0 ? "" : achievement.Icon;
        FrameImage = StageSprite(Definitions.AchievementFrames, stage, LockedFrame);
        PanelImage = StageSprite(Definitions.AchievementPanels, stage, LockedPanel);
        // The first threshold of the next stage is also passed as the count; an empty threshold
        // list gives 0 there.
        Description = Loca.FormatCounting(achievement.AchievementDescription, achievement.ResourceAmounts[next].FirstOrDefault(), ThresholdTexts(achievement, next));
        Progress = (float)achievement.Progress;
        // Halves go to the even number: 0.125 becomes 12.5 and reads 12%, while 0.375 becomes 37.5
        // and reads 38%.
        ProgressText = MathF.Round(Progress * 100f, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture) + "%";
        // A transaction effect is described by the stage reached, or the first if none is; other
        // effects by the next stage.
        EffectDescription = EffectText(achievement, achievement.EffectType == AchievementDefinition.TransactionEffect ? shown : next);
        EarnedEffect = stage >= 0 ? EffectText(achievement, stage) : "";
        // The two are equal only when no stage follows; the empty text then hides this line on the
        // card.
        NextEffect = next > stage ? EffectText(achievement, next) : "";
    }

    /// <summary>The effect of a stage: its reward, "50 gems", or its raise of the income in percent.</summary>
    public static string EffectText(AchievementDefinition achievement, int stage)
    {
        // Effect values are factors, so 1.25 reads 25 and 1.075 reads 7.5, with the decimal sign
        // of the game's culture. The stage must be a valid index, which is why callers pass no
        // negative one.
        if (achievement.EffectType != AchievementDefinition.TransactionEffect)
            return Loca.Format(achievement.AchievementEffectDescription, ((achievement.EffectValues[stage] - 1) * 100).ToString("0.##", LocaHelper.Culture));

        // A single Result takes precedence over the Results list. Several rewards are joined with
        // commas, and with neither present the description gets an empty string.
        var reward = VorlMain.Instance.DataManager.GetTransactionDefinition(achievement.Transactions[stage]);
        IEnumerable<TransactionDefinition.TransactionResult> results = reward.Result is { } single ? [single] : reward.Results ?? [];
        return Loca.Format(achievement.AchievementEffectDescription, string.Join(", ", results.Select(result => RewardAmounts.Name(result.Type, result.Amount))));
    }

    /// <summary>The sprite of a stage from 0 to 3, the locked one before the first, and none beyond the last.</summary>
    public static string? StageSprite(IReadOnlyList<string> byStage, int stage, string locked) =>
        stage < 0 ? locked : stage < byStage.Count ? byStage[stage] : null;

    /// <summary>
    /// Gives one text for each threshold, in list order, since the array supplies the description's
    /// format arguments.
    /// </summary>
    private static object?[] ThresholdTexts(AchievementDefinition achievement, int stage) =>
        [.. achievement.ResourceAmounts[stage].Select(value => achievement.Type == GlobalResources
            ? CalcUtils.FormatNumber(value, isMoney: achievement.SubType == MoneyResource, noExtraRounding: false)
            : value.ToString("#,0", LocaHelper.Culture))];

    public override void Update(float elapsed) { }

    /// <summary>Four stages at most, so four numerals.</summary>
    public static string getAchievementRankInString(int stage) => stage switch
    {
        1 => "II",
        2 => "III",
        3 => "IV",
        _ => "I",
    };
}
