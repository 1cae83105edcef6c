namespace Zumbra.Tests;

/// <summary>A bonus of fixed multipliers, which are 1 unless set, and of a fixed remaining time; it records its re-evaluations.</summary>
internal sealed class TestBonus : BonusHandler
{
    private readonly Dictionary<string, double> multipliers = [];

    public TestBonus(BonusType bonusType) => type = bonusType;

    public double RemainingTime { get; set; } = -1;
    public List<string> Updates { get; } = [];

    /// <summary>Sets the multiplier of a resource, which is also the multiplier of the subtype of that name.</summary>
    public TestBonus Multiply(string resource, double multiplier)
    {
        multipliers[resource] = multiplier;
        return this;
    }

    public override double GetRemainingBonusTime(string subtype) => RemainingTime;

    public override void Init() { }

    public override void UpdateBonusEffect(string subtype) => Updates.Add(subtype);

    public override double GetMultiplierByResource(string resource) => multipliers.GetValueOrDefault(resource, 1);

    public override double GetMultiplierBySubtype(string subtype) => multipliers.GetValueOrDefault(subtype, 1);
}
