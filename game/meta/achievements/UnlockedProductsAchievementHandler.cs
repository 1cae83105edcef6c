/*
 * Counts the products above level 0 in the matching stores of every street and turns the count
 * into a stage. The result goes through UpdateKeepingHighestStage, so a count that falls later
 * does not lower the stage, though the progress passed on is the current count.
 */
namespace Zumbra;

/// <summary>Achievements of the products researched in the stores of one kind: those whose first product carries the subtype's tag.</summary>
public sealed class UnlockedProductsAchievementHandler(KobalGame game, List<AchievementDefinition> achievements, Action<AchievementDefinition> achievementUnlockedCallback)
    : KobalAchievementHandler(KobalBonusType.UnlockedProductsAchievement, game, achievements, achievementUnlockedCallback)
{
    public override void UpdateBonusEffect(string subtype)
    {
        if (GetAchievementBySubType(subtype) is not { } achievement) return;

        var unlocked = CountUnlockedProducts(achievement.SubType);
        UpdateKeepingHighestStage(achievement, StageOf(achievement, unlocked), unlocked);
    }

    private int CountUnlockedProducts(string tag)
    {
        var count = 0;
        foreach (var street in Save.Streets)
        {
            foreach (var store in street.Stores)
            {
                // The first product decides for the whole store: if it matches and the levels are
                // 3, 1 and 0, the store adds 2.
                if (FirstProductCarries(store, tag)) count += store.UnlockedProducts.Values.Count(level => level > 0);
            }
        }
        return count;
    }

    /// <summary>
    /// The count is checked first because GetAt(0) needs an entry. An empty store, or a first
    /// product without a definition, matches no tag.
    /// </summary>
    private static bool FirstProductCarries(KobalSave.Store store, string tag) =>
        store.UnlockedProducts.Count > 0
        && Definitions.PRODUCT_VALUES.TryGetValue(store.UnlockedProducts.GetAt(0).Key, out var product)
        && product.Tags.ContainsKey(tag);
}
