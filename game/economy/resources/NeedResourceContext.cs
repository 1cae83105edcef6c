/*
 * Turns one need of a street into what its bar shows: whether it is unlocked, its icon, its fill
 * and its text. Each Update first lets the base class bring Amount up to date, then sets the flags
 * from the root's popups, tutorial and active street, and ends in UpdateRelativeProgress. That
 * method places Amount within a band, which runs from the need at ADDED_CUSTOMERS fewer customers
 * to the need at the present count, both made whole by WholeNeed. The street passed to the
 * constructor is handed out through Street and takes no part in these sums.
 */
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

    private static readonly OrderedDictionary<string, string> fillSprites = new()
    {
        ["Energy"] = "UIExtended-BarYellow",
        ["Fun"] = "UIExtended-BarPurple",
        ["Comfort"] = "UIExtended-BarGreen",
    };

    private readonly StreetContext streetContext;
    private readonly GameContext gameContext;
    /// <summary>
    /// Kept apart from Icon, which Update sets to null while the need is locked and restores from
    /// here.
    /// </summary>
    private readonly string? actualIcon;

    // The text of the band is made again only when one of its figures changes.
    private (double Amount, int Before, int Now) shownBand = (double.NaN, 0, 0);

    public NeedResourceContext(GameContext gameContext, StreetContext streetContext, double targetCustomers, string? icon, string? name,
        double amount, double maxAmount, Color? color = null, bool instantlyDisable = false)
        : base(icon, name, amount, maxAmount, color, instantlyDisable)
    {
        this.gameContext = gameContext;
        this.streetContext = streetContext;
        UnlockedAt = targetCustomers;
        actualIcon = icon;
        if (name is not null && fillSprites.TryGetValue(name, out var fill)) FillBg = fill;
    }

    public StreetContext Street => streetContext;

    /// <summary>Runs after the street has written this step's supply and maximum.</summary>
    public override void Update(float elapsed)
    {
        base.Update(elapsed);
        IsCurrentStoreNeed = IsNeedOfSelectedStore() || gameContext.PopupManager.IsStackEmpty();
        TutorialGlowDisplayed = gameContext.Tutorial?.TutorialStep is >= 5 and <= 7;
        // Without an active street the comparison with null is false, so the need counts as
        // locked.
        Unlocked = gameContext.ActiveStreet?.CustomerCount >= UnlockedAt;
        Icon = Unlocked ? actualIcon : null;
        UpdateRelativeProgress();
    }

    /// <summary>How much of the need that the last 50 customers added the street covers.</summary>
    public void UpdateRelativeProgress()
    {
        if (gameContext.ActiveStreet is not { } street || Name is null) return;

        var customers = gameContext.Model.SaveData.Streets[street.StreetIndex].Customers;
        var manager = gameContext.Model.StoreManager;
        // Early on, the reduced customer count can be negative; the band still starts at zero or
        // above.
        var before = Math.Max(0, WholeNeed(manager.GetNeed(street.StreetIndex, Name, customers - Definitions.ADDED_CUSTOMERS)));
        var now = WholeNeed(manager.GetNeed(street.StreetIndex, Name, customers));
        // With a need of 100 before and 150 now, an Amount of 120 fills 20 / 50 = 0.4, and 170 is
        // capped at 1. A band of no width counts as full, which also avoids dividing by zero.
        RelativeProgress = now == before ? 1 : Math.Min(1f, (float)(Amount - before) / (now - before));
        // The remembered amount starts as NaN, which equals nothing, so the first pass always
        // writes the text.
        if (shownBand == (Amount, before, now)) return;

        shownBand = (Amount, before, now);
        RelativeAmount = TextFormat.Format("{0} / {1}", Math.Max(0, Amount - before), now - before);
    }

    /// <summary>
    /// Looks at the first need of the store's first product; a missing store or an empty list gives
    /// false.
    /// </summary>
    private bool IsNeedOfSelectedStore() =>
        gameContext.ActiveStreet?.SelectedStore?.Products is [{ Needs: [{ Name: var need }, ..] }, ..] && need == Name;

    /// <summary>A need as the bars count it: floored, through a 32-bit float, as a whole number.</summary>
    internal static int WholeNeed(double need) => (int)(float)Math.Floor(need);
}
