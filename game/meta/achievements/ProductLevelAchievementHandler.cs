namespace Zumbra;

/// <summary>Achievements of the products that have reached a rank, the subtype, or a higher one.</summary>
public sealed class ProductLevelAchievementHandler(KobalGame game, List<AchievementDefinition> achievements, Action<AchievementDefinition> achievementUnlockedCallback)
    : KobalAchievementHandler(KobalBonusType.ProductLevelAchievement, game, achievements, achievementUnlockedCallback)
{
    /// <summary>Only a rank of its own records counts: a lone record answers no other.</summary>
    public override void UpdateBonusEffect(string subtype)
    {
        if (!achievementSubtypeDictionary.TryGetValue(subtype, out var achievement)) return;

        var products = CountProductsFromRank(Definitions.PRODUCTLEVEL_VALUES.FindIndex(rank => rank.Key == subtype));
        UpdateAchievement(achievement, StageOf(achievement, products), products);
    }

    // Event-only products have no ranks.
    private static int CountProductsFromRank(int rank) =>
        Definitions.PRODUCT_VALUES.Count(product => !product.Value.IsEventOnlyProduct && Definitions.GetProductRarityLevel(product.Key) >= rank);
}
