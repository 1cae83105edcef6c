/*
 * Forms a closed set of bonus types: the constructor is private, so the static fields are the only
 * instances, and handlers and achievement lookups share them.
 */
namespace Zumbra;

/// <summary>The game's nine bonus types, in the order in which the bonus manager registers their handlers.</summary>
public sealed class KobalBonusType : BonusType
{
    private KobalBonusType(string value) : base(value) { }

    /// <summary>
    /// The value is the field's own name, and achievements are matched to their type by that text,
    /// so renaming a field without changing the definitions leaves its achievements unmatched.
    /// </summary>
    public static readonly KobalBonusType GlobalResourcesAchievement = new(nameof(GlobalResourcesAchievement));
    public static readonly KobalBonusType UnlockedProductsAchievement = new(nameof(UnlockedProductsAchievement));
    public static readonly KobalBonusType StoresUpgradedAchievement = new(nameof(StoresUpgradedAchievement));
    public static readonly KobalBonusType CustomersAchievement = new(nameof(CustomersAchievement));
    public static readonly KobalBonusType ProductLevelAchievement = new(nameof(ProductLevelAchievement));
    public static readonly KobalBonusType Boost = new(nameof(Boost));
    public static readonly KobalBonusType EventBoost = new(nameof(EventBoost));
    public static readonly KobalBonusType PremiumMultiplier = new(nameof(PremiumMultiplier));
    public static readonly KobalBonusType Prestige = new(nameof(Prestige));
}
