/*
 * Copies one factory's state from the model into bindable properties. Update compares money and
 * level with the values seen last and recalculates when one differs, so an idle frame costs two
 * comparisons. OnUpgrade changes the model and the click text, and the next Update brings the
 * level, price and income along.
 */
namespace Vorl.Demo;

/// <summary>One factory's row: its income, its level and the price of the next.</summary>
public sealed class FactoryContext : Context
{
    private readonly DemoGame model;
    private readonly int index;
    /// <summary>
    /// Money is not negative, so -1 makes the first Update see a change.
    /// </summary>
    private double moneySeen = -1;

    public FactoryContext(DemoGame model, int index)
    {
        (this.model, this.index) = (model, index);
        Name = $"DemoFactory{index + 1}";
        BaseRevenue = DemoGame.INCOME_BASE[index];
        // No factory has level -1, so the first Update fills in price and income even at level 0.
        UpgradeLevel = -1;
    }

    private readonly Property<string> nameProperty = new("");

    /// <summary>The factory's phrase key.</summary>
    public string Name { get => nameProperty.Value; set => nameProperty.Value = value; }

    private readonly DoubleProperty baseRevenueProperty = new();
    public double BaseRevenue { get => baseRevenueProperty.Value; set => baseRevenueProperty.Value = value; }

    private readonly DoubleProperty factoryRevenueProperty = new();
    public double FactoryRevenue { get => factoryRevenueProperty.Value; set => factoryRevenueProperty.Value = value; }

    private readonly DoubleProperty upgradePriceProperty = new();
    public double UpgradePrice { get => upgradePriceProperty.Value; set => upgradePriceProperty.Value = value; }

    private readonly BoolProperty canUpgradeProperty = new();
    public bool CanUpgrade { get => canUpgradeProperty.Value; set => canUpgradeProperty.Value = value; }

    private readonly Property<string> clickTextProperty = new("");
    public string ClickText { get => clickTextProperty.Value; set => clickTextProperty.Value = value; }

    private readonly IntProperty upgradeLevelProperty = new();
    public int UpgradeLevel { get => upgradeLevelProperty.Value; set => upgradeLevelProperty.Value = value; }

    public void Update(float elapsed)
    {
        var money = model.SaveData.Money;
        if (money != moneySeen)
        {
            moneySeen = money;
            // In the first Update the price is still 0 here; the level branch below sets it and
            // decides again.
            CanUpgrade = money >= UpgradePrice;
        }

        var level = model.LevelOf(index);
        if (level == UpgradeLevel) return;

        // After a reset the last click's text no longer holds.
        if (level < UpgradeLevel) ClickText = "";
        UpgradeLevel = level;
        // The first factory costs 10 at level 0 and 11 at level 1, from 10 * 1.06 = 10.6 rounded.
        UpgradePrice = model.CalcUpgradePrice(index);
        CanUpgrade = UpgradePrice <= moneySeen;
        FactoryRevenue = BaseRevenue * level;
    }

    public void OnUpgrade()
    {
        if (!model.Upgrade(index)) return;

        // Reads the model because UpgradeLevel is still the old one until the next Update. Going
        // from 2 to 3 gives "+1 => 3".
        ClickText = $"+1 => {model.LevelOf(index)}";
    }
}
