namespace Zumbra;

/// <summary>One need bar of a street: its supply against the demand of the current band of customers.</summary>
public sealed class NeedResourceContext : ResourceContext
{
    private readonly BoolProperty tutorialGlowDisplayedProperty = new();
    public bool TutorialGlowDisplayed { get => tutorialGlowDisplayedProperty.Value; set => tutorialGlowDisplayedProperty.Value = value; }

    private readonly DoubleProperty unlockedAtProperty = new();
    public double UnlockedAt { get => unlockedAtProperty.Value; set => unlockedAtProperty.Value = value; }

    private readonly BoolProperty unlockedProperty = new();
    public bool Unlocked { get => unlockedProperty.Value; set => unlockedProperty.Value = value; }

    private readonly BoolProperty isCurrentStoreNeedProperty = new();
    public bool IsCurrentStoreNeed { get => isCurrentStoreNeedProperty.Value; set => isCurrentStoreNeedProperty.Value = value; }

    private readonly Property<string?> fillBgProperty = new();
    public string? FillBg { get => fillBgProperty.Value; set => fillBgProperty.Value = value; }

    private readonly Property<string?> relativeAmountProperty = new();
    public string? RelativeAmount { get => relativeAmountProperty.Value; set => relativeAmountProperty.Value = value; }

    private readonly DoubleProperty relativeProgressProperty = new();
    public double RelativeProgress { get => relativeProgressProperty.Value; set => relativeProgressProperty.Value = value; }

    private readonly StreetContext streetContext;
    private readonly GameContext gameContext;
    private readonly string? actualIcon;

    public NeedResourceContext(GameContext gameContext, StreetContext streetContext, double targetCustomers, string? icon, string? name,
        double amount, double maxAmount, Color? color = null, bool instantlyDisable = false)
        : base(icon, name, amount, maxAmount, color, instantlyDisable)
    {
        this.gameContext = gameContext;
        this.streetContext = streetContext;
        actualIcon = icon;
        throw new NotImplementedException();
    }

    public override void Update(float elapsed) => throw new NotImplementedException();

    public void UpdateRelativeProgress() => throw new NotImplementedException();
}
