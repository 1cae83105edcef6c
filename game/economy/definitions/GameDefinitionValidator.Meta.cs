/*
 * Checks events, achievements and the resources that rewards need. CheckAll calls CheckEvent per
 * event and the other two checks once, after the stores, products and streets have been checked.
 * Failed rules only add to the shared fault list, so these methods must cope with tables already
 * found faulty, such as a null store. The reward checks depend on findTransaction and pass over
 * any transaction it does not find.
 */
using Files = Zumbra.GameDefinitionFiles;

namespace Zumbra;

public sealed partial class GameDefinitionValidator
{
    private const string ProductPackTag = "ProductPack";

    /// <summary>
    /// Compared by the string value of the bonus type, because the achievement's Type is read as
    /// text. A type missing from this set makes an achievement invalid, so a new kind must be added
    /// here too.
    /// </summary>
    private static readonly HashSet<string> achievementTypes =
    [
        .. new[]
        {
            KobalBonusType.GlobalResourcesAchievement, KobalBonusType.UnlockedProductsAchievement, KobalBonusType.StoresUpgradedAchievement,
            KobalBonusType.CustomersAchievement, KobalBonusType.ProductLevelAchievement,
        }.Select(type => type.Value),
    ];

    private void CheckEvent(string id, EventDefinition definition)
    {
        Require(Files.Events, id, definition.Street is { } street && tables.Streets.ContainsKey(street),
            $"runs on the street \"{definition.Street}\", which \"{Files.Streets}\" lacks");
        foreach (var need in tables.TagNeeds.Values)
        {
            var curve = definition.Difficulty.GetValueOrDefault(need);
            // A missing or null curve fails the pattern before Take runs. Only the first three
            // numbers are tested: two numbers fail, and a fourth is ignored.
            Require(Files.Events, id, curve is { Count: >= 3 } && curve.Take(3).All(double.IsFinite), $"has no three numbers for the need \"{need}\"");
        }

        // Zero is put in front because an image is needed before the first reward is reached.
        // Rewards at 50 and 100 customers therefore need images for 0, 50 and 100.
        foreach (var customers in definition.Rewards.Keys.Prepend(0))
        {
            Require(Files.Events, id, definition.TrophyImages.ContainsKey(customers), $"has no trophy image for {customers} customers");
        }
    }

    private void CheckAchievements()
    {
        // Add returns false for a pair already seen, so the later of two equal achievements is the
        // one reported.
        var subtypes = new HashSet<(string?, string)>();
        foreach (var (index, achievement) in tables.Achievements.Index())
        {
            // An entry that is null or has no title is named by its zero-based position, so the
            // fourth one is "#3".
            var id = achievement?.AchievementTitle ?? $"#{index}";
            if (!IsPresent(Files.Achievements, id, achievement, "is null")) continue;

            Require(Files.Achievements, id, achievementTypes.Contains(achievement.Type ?? ""), $"has the type \"{achievement.Type}\", which no achievement handler owns");
            Require(Files.Achievements, id, subtypes.Add((achievement.Type, achievement.SubType)), "shares its type and subtype with another");
            CheckStages(id, achievement);
        }
    }

    private void CheckStages(string id, AchievementDefinition achievement)
    {
        var stages = achievement.ResourceAmounts.Count;
        // All is true for an empty list, so the number of stages is tested separately. Each row is
        // one stage and needs at least one threshold.
        Require(Files.Achievements, id, stages > 0 && achievement.ResourceAmounts.All(row => row is { Count: > 0 }), "has a stage without a threshold");
        Require(Files.Achievements, id, achievement.EffectValues.Count == stages, "has not one effect value for each stage");
        // Other effect types do not have their transactions counted, so those may be left empty.
        if (achievement.EffectType == AchievementDefinition.TransactionEffect)
        {
            Require(Files.Achievements, id, achievement.Transactions.Count == stages, "has not one reward transaction for each stage");
        }
    }

    // The reward popups show each granted item by its resource.
    private void CheckRewardResources()
    {
        // Both reward sizes are checked, as GetPercentageToNextCustomerGoal can choose either.
        // Without a found transaction the inner loop has nothing to run over.
        foreach (var reward in new[] { Definitions.CUSTOMER_REWARD_SMALL, Definitions.CUSTOMER_REWARD_BIG })
        {
            foreach (var result in findTransaction(reward)?.GetGrantedResults() ?? []) RequireResource(result.Type, $"is granted by \"{reward}\"");
        }

        foreach (var store in tables.Stores.Keys)
        {
            if (findTransaction(StoreUnlockReward(store))?.Result is { } result) RequireResource(result.Type, $"is granted by \"{StoreUnlockReward(store)}\"");
        }

        // Only optional products, those with the value true, are looked up; the product's name
        // serves as the transaction id.
        foreach (var product in tables.Stores.Values.SelectMany(store => store?.Products.Where(entry => entry.Value).Select(entry => entry.Key) ?? []))
        {
            // The first tag containing the text, in exactly this case, is itself the key of the
            // needed resource.
            var pack = findTransaction(product)?.Tags?.FirstOrDefault(tag => tag.Contains(ProductPackTag, StringComparison.Ordinal));
            if (pack is not null) RequireResource(pack, $"is the pack of \"{product}\"");
        }
    }

    /// <summary>
    /// The fault is filed under the resources with the missing item as its id, since that is where
    /// the entry has to be added; the reason says who needs it.
    /// </summary>
    private void RequireResource(string item, string why) => Require(Files.Resources, item, tables.Resources.ContainsKey(item), $"{why}, so it needs a resource");

    /// <summary>
    /// The transaction id for the store "Diner" is "Unlock Diner", so renaming a store also changes
    /// the id looked up here.
    /// </summary>
    private static string StoreUnlockReward(string store) => "Unlock " + store;
}
