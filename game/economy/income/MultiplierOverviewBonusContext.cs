namespace Zumbra;

/// <summary>One multiplier row of the income overview.</summary>
public sealed class MultiplierOverviewBonusContext : UpdatedContext
{
    private readonly Property<string?> nameProperty = new();
    public string? Name { get => nameProperty.Value; set => nameProperty.Value = value; }

    private readonly DoubleProperty amountProperty = new();
    public double Amount { get => amountProperty.Value; set => amountProperty.Value = value; }

    /// <param name="bonusAmount">Shown rounded to two decimals, half to even.</param>
    public MultiplierOverviewBonusContext(string bonusName, double bonusAmount)
    {
        Name = bonusName;
        Amount = Math.Round(bonusAmount, 2, MidpointRounding.ToEven);
    }

    public override void Update(float elapsed) { }
}
