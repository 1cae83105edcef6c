/*
 * Checks the shipped achievement definitions against what their handlers and the games service can
 * work with. Most facts run each definition through an iterator method that yields one Fault per
 * broken rule, prefix the faults with the content file's name and hand them to
 * ContentAssert.NoFaults, so a single failure lists every broken entry. The definitions are only
 * read, and the string arrays at the top fix which types and needs are accepted. A new achievement
 * type has to be added to kinds and, if it carries a SubType, to IsMeasured as well.
 */
using static Zumbra.Tests.DefinitionShapes;

namespace Zumbra.Tests;

public class AchievementContentTests
{
    private const string File = ShippedContent.AchievementsFile;
    private const int Stages = 4;

    private static readonly string[] kinds = ["GlobalResourcesAchievement", "UnlockedProductsAchievement", "StoresUpgradedAchievement", "CustomersAchievement", "ProductLevelAchievement"];

    // These two keep their highest stage in the save under the effect type, which so must be theirs alone.
    private static readonly string[] keepingStage = ["UnlockedProductsAchievement", "StoresUpgradedAchievement"];

    /// <summary>
    /// Used twice: as the SubTypes that an UnlockedProductsAchievement may have, and as the
    /// prefixes of product income in IsIncome.
    /// </summary>
    private static readonly string[] needs = ["Energy", "Fun", "Comfort"];

    private static List<AchievementDefinition> Achievements => ShippedContent.Achievements;

    [Fact]
    public void EveryKindOfAchievementAndBothSortsOfRewardAreThere()
    {
        // Both sides are sorted and the data's types made distinct, so this fails for an unknown
        // type and also for a listed type that no achievement uses.
        Assert.Equal(kinds.Order(), Achievements.Select(achievement => achievement.Type!).Distinct().Order());
        Assert.Contains(Achievements, achievement => achievement.EffectType == AchievementDefinition.TransactionEffect);
        Assert.Contains(Achievements, achievement => achievement.EffectType != AchievementDefinition.TransactionEffect);
    }

    [Fact]
    public void EveryAchievementHasFourStagesWithRisingThresholdsAndAReachablePicture()
    {
        ContentAssert.NoFaults(Achievements.SelectMany(StageFaults).Select(fault => fault.In(File)));
    }

    [Fact]
    public void EveryAchievementMeasuresWhatItsHandlerAnswersFor()
    {
        ContentAssert.NoFaults(Achievements.SelectMany(achievement => KindFaults(achievement, Achievements)).Select(fault => fault.In(File)));
    }

    [Fact]
    public void EveryStageRaisesIncomeOrPaysARewardThatIsHeldUntilThen()
    {
        ContentAssert.NoFaults(Achievements.SelectMany(EffectFaults).Select(fault => fault.In(File)));
    }

    [Fact]
    public void GamesServiceIdsAreUniqueAndNoBoardIsSentTheLogarithmOfNothing()
    {
        // Flattened over all achievements and stages, so an id repeated within one achievement
        // fails just like one shared by two.
        var ids = Achievements.SelectMany(achievement => achievement.SocialAchievementIdsGoogle).ToList();

        Assert.Equal(ids.Count, ids.Distinct().Count());
        ContentAssert.NoFaults(Achievements.SelectMany(ReportFaults).Select(fault => fault.In(File)));
    }

    private static IEnumerable<Fault> StageFaults(AchievementDefinition achievement)
    {
        var id = achievement.AchievementTitle ?? "";
        var rows = achievement.ResourceAmounts;
        // A row for stores holds the number of stores and then their level, which is the order
        // Rises reads; other types have a single number.
        var width = achievement.Type == "StoresUpgradedAchievement" ? 2 : 1;
        if (rows.Count != Stages || achievement.EffectValues.Count != Stages) yield return new(id, $"must have {Stages} threshold rows and as many effect values");
        if (rows.Any(row => row.Count != width)) yield return new(id, $"must have {width} number(s) in each threshold row");
        // Zipping the rows with themselves shifted by one pairs neighbours, so four rows give
        // three pairs. For stores, [3, 10] followed by [3, 20] rises, while [3, 10] followed by
        // [5, 10] does not, because the level stood still.
        if (!rows.Zip(rows.Skip(1)).All(pair => Rises(pair.First, pair.Second))) yield return new(id, "has thresholds that do not rise from stage to stage");
        if (!ShippedContent.SpriteNames.Contains(achievement.Icon ?? "")) yield return new(id, $"shows \"{achievement.Icon}\", which is no sprite of the game");
    }

    // For stores, a later stage asks for a higher level and at least as many stores.
    private static bool Rises(List<double> before, List<double> after) =>
        before.Count == 2 && after.Count == 2 ? after[1] > before[1] && after[0] >= before[0] : after[0] > before[0];

    private static IEnumerable<Fault> KindFaults(AchievementDefinition achievement, List<AchievementDefinition> all)
    {
        var id = achievement.AchievementTitle ?? "";
        if (!IsMeasured(achievement)) yield return new(id, $"has the SubType \"{achievement.SubType}\", which its handler does not measure");
        // The count includes the achievement itself, hence more than 1; each of the sharers gets
        // its own fault.
        if (all.Count(other => other.Type == achievement.Type && other.SubType == achievement.SubType) > 1) yield return new(id, "shares its SubType with another of its kind");
        // This compares across both stage-keeping types, so an UnlockedProductsAchievement and a
        // StoresUpgradedAchievement with the same EffectType collide, even though the check above
        // keeps types apart.
        if (keepingStage.Contains(achievement.Type) && all.Count(other => keepingStage.Contains(other.Type) && other.EffectType == achievement.EffectType) > 1)
        {
            yield return new(id, $"shares the kept stage of \"{achievement.EffectType}\" with another achievement");
        }
    }

    /// <summary>
    /// The first rank is skipped, so a ProductLevelAchievement cannot ask for it. Types without an
    /// arm of their own must leave SubType empty; an unknown type passes here if it does, and is
    /// caught by the comparison with kinds.
    /// </summary>
    private static bool IsMeasured(AchievementDefinition achievement) => achievement.Type switch
    {
        "GlobalResourcesAchievement" => ShippedContent.Currencies.Contains(achievement.SubType),
        "UnlockedProductsAchievement" => needs.Contains(achievement.SubType),
        "ProductLevelAchievement" => ShippedContent.Ranks.Skip(1).Any(rank => rank.Key == achievement.SubType),
        _ => achievement.SubType.Length == 0,
    };

    private static IEnumerable<Fault> EffectFaults(AchievementDefinition achievement)
    {
        var id = achievement.AchievementTitle ?? "";
        if (achievement.EffectType == AchievementDefinition.TransactionEffect)
        {
            if (achievement.Transactions.Count != Stages) yield return new(id, $"must name {Stages} reward transactions");
            // The lookup gives null for a reward without a definition, so that is reported in the
            // same way as a definition of the wrong shape.
            foreach (var reward in achievement.Transactions.Where(reward => ShippedContent.Defaults.GetValueOrDefault(reward) is not { } definition || !BuildReward(definition)))
            {
                yield return new(id, $"pays \"{reward}\", which must be held once and pay one Result");
            }
            // Achievements that pay transactions raise no income, so the checks of the effect
            // values below do not apply to them.
            yield break;
        }
        var values = achievement.EffectValues;
        if (!IsIncome(achievement.EffectType ?? "")) yield return new(id, $"raises \"{achievement.EffectType}\", which is no income");
        // The first value must be above 1 and no later one may be lower than the one before: 1.5,
        // 2, 2, 3 passes, 1, 2, 3, 4 fails on its first value. An empty list fails the pattern.
        if (values is not [> 1, ..] || !values.Zip(values.Skip(1)).All(pair => pair.Second >= pair.First)) yield return new(id, "must raise income more at each stage");
    }

    // A currency, or a product type followed by its street's currency.
    private static bool IsIncome(string resource) =>
        ShippedContent.Currencies.Any(currency => resource == currency || needs.Any(need => resource == need + currency));

    private static IEnumerable<Fault> ReportFaults(AchievementDefinition achievement)
    {
        var id = achievement.AchievementTitle ?? "";
        if (achievement.SocialAchievementIdsGoogle.Count != Stages) yield return new(id, $"must have a games-service id for each of the {Stages} stages");
        // The remaining rules concern the value sent to a leaderboard, so an achievement without
        // one is done here.
        if (string.IsNullOrEmpty(achievement.SocialLeaderboardIdGoogle)) yield break;

        // A currency is reported before it was ever held, as 0, and its board is sent the logarithm.
        if (achievement.Type == "GlobalResourcesAchievement") yield return new(id, "has a leaderboard, but a currency's progress can be 0");
        // Only the first number of the first row is tested, since StageFaults already keeps later
        // rows from falling below it.
        if (achievement.ResourceAmounts is not [[> 0, ..], ..]) yield return new(id, "has a leaderboard on a stage that is reached at 0");
    }
}
