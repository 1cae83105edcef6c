namespace Zumbra;

/// <summary>One amount on screen: an icon, a name, an amount with an optional maximum, and how full it is.</summary>
public class ResourceContext : UpdatedContext
{
    private readonly Property<string?> iconProperty = new();
    public string? Icon { get => iconProperty.Value; set => iconProperty.Value = value; }

    private readonly Property<string?> nameProperty = new();
    public string? Name { get => nameProperty.Value; set => nameProperty.Value = value; }

    private readonly DoubleProperty amountProperty = new();
    public double Amount { get => amountProperty.Value; set => amountProperty.Value = value; }

    private readonly DoubleProperty maxAmountProperty = new();
    public double MaxAmount { get => maxAmountProperty.Value; set => maxAmountProperty.Value = value; }

    private readonly DoubleProperty percentProperty = new();
    public double Percent { get => percentProperty.Value; set => percentProperty.Value = value; }

    private readonly Property<Color> colorProperty = new();
    public Color Color { get => colorProperty.Value; set => colorProperty.Value = value; }

    private readonly DoubleProperty amountMultiplierProperty = new(1);
    public double AmountMultiplier { get => amountMultiplierProperty.Value; set => amountMultiplierProperty.Value = value; }

    private readonly BoolProperty iconIsDisplayedProperty = new();
    public bool IconIsDisplayed { get => iconIsDisplayedProperty.Value; set => iconIsDisplayedProperty.Value = value; }

    private readonly BoolProperty nameIsDisplayedProperty = new();
    public bool NameIsDisplayed { get => nameIsDisplayedProperty.Value; set => nameIsDisplayedProperty.Value = value; }

    private readonly BoolProperty amountIsDisplayedProperty = new();
    public bool AmountIsDisplayed { get => amountIsDisplayedProperty.Value; set => amountIsDisplayedProperty.Value = value; }

    private readonly BoolProperty percentIsDisplayedProperty = new();
    public bool PercentIsDisplayed { get => percentIsDisplayedProperty.Value; set => percentIsDisplayedProperty.Value = value; }

    private readonly BoolProperty instantlyDisableProperty = new();
    public bool InstantlyDisable { get => instantlyDisableProperty.Value; set => instantlyDisableProperty.Value = value; }

    private readonly DoubleProperty changeProperty = new();
    public double Change { get => changeProperty.Value; set => changeProperty.Value = value; }

    private readonly BoolProperty changeIsDisplayedProperty = new();
    public bool ChangeIsDisplayed { get => changeIsDisplayedProperty.Value; set => changeIsDisplayedProperty.Value = value; }

    private readonly BoolProperty enoughProperty = new();
    public bool Enough { get => enoughProperty.Value; set => enoughProperty.Value = value; }

    /// <summary>Its owner may write it directly; <see cref="Amount"/> follows at the next update.</summary>
    public double baseAmount;

    /// <param name="maxAmount">Negative infinity for an amount without a maximum.</param>
    /// <param name="color">None shows as fully transparent.</param>
    public ResourceContext(string? icon, string? name, double amount, double maxAmount, Color? color = null, bool instantlyDisable = false)
    {
        Icon = icon;
        baseAmount = amount;
        Amount = amount;
        MaxAmount = maxAmount;
        Name = name;

        // Unguarded on purpose: the first update turns a quotient that is not a number into 0.
        Percent = Amount / MaxAmount;
        AmountMultiplier = 1;
        Color = color ?? Color.Clear;
        RefreshDisplayFlags();
        InstantlyDisable = instantlyDisable;
    }

    public override bool Initialized => true;

    /// <summary>The share is taken before the amount follows its base, so it lags a change of the base by one step.</summary>
    public override void Update(float elapsed)
    {
        var percent = Amount / MaxAmount;
        Percent = double.IsNaN(percent) ? 0 : percent;
        var amount = AmountMultiplier * baseAmount;
        if (Amount != amount) Amount = amount;
        RefreshDisplayFlags();
    }

    public void SetBaseAmount(double baseAmount) => this.baseAmount = baseAmount;

    private void RefreshDisplayFlags()
    {
        IconIsDisplayed = Icon != "";
        AmountIsDisplayed = Amount != double.NegativeInfinity;
        NameIsDisplayed = Name != "";
        PercentIsDisplayed = Percent != -1;
    }
}
