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

    private readonly FloatProperty progressProperty = new();
    public float Progress { get => progressProperty.Value; set => progressProperty.Value = value; }

    private readonly Property<string?> progressTextProperty = new();
    public string? ProgressText { get => progressTextProperty.Value; set => progressTextProperty.Value = value; }

    private readonly BoolProperty maxReachedProperty = new();
    public bool MaxReached { get => maxReachedProperty.Value; set => maxReachedProperty.Value = value; }

    public AchievementOverviewEntryContext(AchievementDefinition achievement) => throw new NotImplementedException();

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
