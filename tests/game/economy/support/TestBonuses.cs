namespace Zumbra.Tests;

/// <summary>The game's nine bonus types in their order, each held by a <see cref="TestBonus"/>.</summary>
internal sealed class TestBonuses : BonusManager
{
    private static readonly KobalBonusType[] Types =
    [
        KobalBonusType.GlobalResourcesAchievement, KobalBonusType.UnlockedProductsAchievement, KobalBonusType.StoresUpgradedAchievement,
        KobalBonusType.CustomersAchievement, KobalBonusType.ProductLevelAchievement, KobalBonusType.Boost, KobalBonusType.EventBoost,
        KobalBonusType.PremiumMultiplier, KobalBonusType.Prestige,
    ];

    public TestBonuses()
    {
        foreach (var type in Types) Register(new TestBonus(type));

        // A boost's time is the amount of an item, so without a boost it is 0.
        this[KobalBonusType.Boost].RemainingTime = this[KobalBonusType.EventBoost].RemainingTime = 0;
    }

    public TestBonus this[KobalBonusType type] => (TestBonus)bonusHandler[type];
}
