/*
 * Checks the definitions that the game asks for by a fixed name, where a renamed or reshaped entry
 * would break its caller. NamedByTheGame lists one Expectation per name, made of the id, a
 * condition and the words for a fault. The first test runs them all against the Default bucket and
 * reports what fails. Conditions that depend on another definition come from methods that take the
 * whole map and return a predicate. A separate theory counts the promotions for each kind of shop
 * offer.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using static Zumbra.Tests.DefinitionShapes;

namespace Zumbra.Tests;

public class TransactionNamesTests
{
    [Fact]
    public void EveryDefinitionThatTheGameAsksForByNameIsAsItExpects()
    {
        var all = ShippedContent.Defaults;

        var faults = NamedByTheGame(all).Select(expectation => expectation.FaultIn(all)).OfType<Fault>();

        ContentAssert.NoFaults(faults.Select(fault => fault.In(TransactionContentTests.FileOf(ShippedContent.Default))));
    }

    /// <summary>
    /// The numbers are minimums within Default. A definition whose Results is null drops out of the
    /// SKU count, so two real bundles have to remain however many premium tiers there are.
    /// </summary>
    [Theory]
    [InlineData("IsIncomePromo", 1)]
    [InlineData("IsPromoEffect", 1)]
    [InlineData("IsOfferwallPromo", 1)]
    [InlineData("SKU", 2)]
    public void ThereIsAPromotionForEveryOfferOfTheShop(string property, int atLeast)
    {
        // The premium box's tiers carry a SKU too, but only bundles are offered as promotions.
        var offers = ShippedContent.Defaults.Values.Count(definition => definition.HasProperty(property) && !(property == "SKU" && definition.Results is null));

        Assert.True(offers >= atLeast, $"Fewer than {atLeast} promotions have \"{property}\".");
    }

    /// <summary>
    /// The list is built at once but its conditions run later, in FaultIn. A missing
    /// RatingUnlockTransaction setting therefore throws before any definition is checked. An entry
    /// with "_ =&gt; true" sets no condition on the definition's content. The ranges take a start
    /// and a count: Range(1, 6) gives tiers 1 to 6, Range(0, 10) gives steps 0 to 9. A new store on
    /// the main street or a new league reward joins the list by itself, since those names are read
    /// from the content.
    /// </summary>
    private static IEnumerable<Expectation> NamedByTheGame(OrderedDictionary<string, TransactionDefinition> all) =>
    [
        new("Premium", _ => true, ""),
        new("RLM", _ => true, ""),
        new("ProductResource", _ => true, ""),
        new("AdsViewed", BoughtForNothing, "is bought after every advert, so it must cost 0 of a defined item"),
        new("PremiumMultiplier", definition => definition.Cost.StartAmount == 1, "is every player's income multiplier, so it must start at 1"),
        new("PurchasedPremium", GrowsIntoPremiumWithTheSale, "must turn into Premium at once, with the percentage of AdditionalPremium"),
        .. Enumerable.Range(1, 6).Select(tier => new Expectation($"PremiumTier{tier}", PremiumTier(all), "must sell PurchasedPremium for real money, at least as much per cent as tier 1")),
        .. Enumerable.Range(0, 10).Select(step => new Expectation($"MultiplierIncrease{step}", MultiplierStep(all, step), "must sell one PremiumMultiplier for Premium, at no less than the step before")),
        new("MoneyBoostEffect", CountsDownWithAnEffect, "must count down a second a second and have an integer Effect of 2 or more"),
        new("EventCurrencyBoostEffect", CountsDownWithAnEffect, "must count down a second a second and have an integer Effect of 2 or more"),
        new("VideoBoost", VideoBoostOf("MoneyBoostEffect"), "must be held from the start and give seconds of MoneyBoostEffect as its first entry in Results"),
        new("EventVideoBoost", VideoBoostOf("EventCurrencyBoostEffect"), "must be held from the start and give seconds of EventCurrencyBoostEffect as its first entry in Results"),
        new("CustomerRewardRepeatableSmall", RepeatableReward, "is paid at every customer goal, so it must be held and come back"),
        new("CustomerRewardRepeatableBig", RepeatableReward, "is paid at every customer goal, so it must be held and come back"),
        .. ShippedContent.StoresOf(ShippedContent.MainStreet).Select(store => new Expectation($"Unlock {store}", BuildReward, "is shown while exactly 1 is held, and then pays its one Result")),
        new("TutorialBoost", definition => definition.Cost.StartAmount >= 2 && IsOnly(definition.Result, "MoneyBoostEffect"), "is paid twice in the other tutorial and must grant MoneyBoostEffect"),
        new("TutorialProductBox", definition => Held(definition) && all.GetValueOrDefault(definition.Result?.Type ?? "") is { } pack && TransactionRules.IsPack(pack), "must be held and give a pack"),
        new("RatingReward", definition => Held(definition) && IsOnly(definition.Result, "Premium"), "must be held until the rating is done and pay Premium"),
        new("RatingDeclined", definition => definition.Cost is { Type: "RatingDue", Amount: 1 }, "counts the declines by a buy that takes the due rating away, so that the prompt waits until it is due again"),
        new("RatingDue", definition => Regenerates(definition) && definition.ChangeOverTime!.Max == 1, "must become due by itself"),
        new(ShippedContent.Settings["RatingUnlockTransaction"], _ => true, ""),
        new("OfferWallReward", definition => BoughtForNothing(definition) && IsOnly(definition.Result, "Premium", 1), "is bought with one unit per reward point, each a Premium"),
        new("OfferwallPromo", definition => definition.HasProperty("IsOfferwallPromo"), "is the offerwall's promotion, so it needs IsOfferwallPromo"),
        new("DeactivatePromoEffects", definition => definition.GetProperty("ResultTag") is { } && definition.GetProperty("ResultValue") == "0", "must set the effects of its ResultTag back to 0"),
        new("VIPPodSelection", definition => definition.Cost.StartAmount == 1 && Regenerates(definition) && definition.ChangeOverTime!.Max == 1, "must be a choice of 0 or 1 that comes back by itself"),
        new("DailyRewardReset", WeekReset, "must count days up to 8 and, consumed, set the days back to 1 and itself to 0"),
        .. Enumerable.Range(1, 7).Select(day => new Expectation($"DailyReward{day}", DailyReward(all), "must be held and reset with the week, and give something")),
        .. LeagueRewards().Select(id => new Expectation(id, definition => definition.HasProperty("LeagueResult"), "is a league reward, so it needs LeagueResult")),
    ];

    /// <summary>
    /// Gives two ids per league group. Repeats are kept, so a reward shared by several groups is
    /// checked once for each.
    /// </summary>
    private static IEnumerable<string> LeagueRewards() =>
        from groups in JsonNode.Parse(ShippedContent.Text("Definitions/tuvoleaguegroupsdefinition"))!.AsArray()
        from key in new[] { "reward1Transaction", "reward2Transaction" }
        select (string)groups![key]!;

    /// <summary>
    /// Compares gems per unit of price with tier 1. Cost.Amount is negative for real money, hence
    /// the minus, and the cast keeps the division from dropping its fraction. If tier 1 gave 100
    /// for -100, its rate would be 1; 550 for -500 gives 1.1 and passes, 450 for -500 gives 0.9 and
    /// fails. "is var first" matches whatever it gets and only names the tier. The indexer throws
    /// if PremiumTier1 is missing and another tier gets this far.
    /// </summary>
    private static Func<TransactionDefinition, bool> PremiumTier(OrderedDictionary<string, TransactionDefinition> all) => definition =>
        definition.HasProperty("SKU") && IsOnly(definition.Result, "PurchasedPremium") && all["PremiumTier1"] is var first
        && definition.Result!.Amount / (double)-definition.Cost.Amount >= first.Result!.Amount / (double)-first.Cost.Amount;

    /// <summary>
    /// Step 0 has nothing to compare with. Step 3 looks up MultiplierIncrease2 and accepts an equal
    /// or higher price. If the step before is missing, the comparison with null is false, so the
    /// gap is reported at this step too.
    /// </summary>
    private static Func<TransactionDefinition, bool> MultiplierStep(OrderedDictionary<string, TransactionDefinition> all, int step) => definition =>
        TransactionRules.IsPricedInPremium(definition) && IsOnly(definition.Result, "PremiumMultiplier", 1)
        && (step == 0 || all.GetValueOrDefault($"MultiplierIncrease{step - 1}")?.Cost.Amount <= definition.Cost.Amount);

    /// <summary>
    /// The tag is read from DailyRewardReset rather than written here, so both sides must agree on
    /// it. If the reset or its ResultTag is missing, all seven days fail along with it.
    /// </summary>
    private static Func<TransactionDefinition, bool> DailyReward(OrderedDictionary<string, TransactionDefinition> all) => definition =>
        definition.Cost.StartAmount == 1 && definition.GetGrantedResults().Any()
        && all.GetValueOrDefault("DailyRewardReset")?.GetProperty("ResultTag") is { } tag && definition.HasTag(tag);

    /// <summary>
    /// Seven claims and one more day need room for a count of 8, so a Max of 7 fails. Consuming
    /// sets the definitions with the tag to 1; the reset must not carry that tag itself, or it
    /// would be set to 1 with them instead of ending at 0. ShippedLedgerTests plays this week
    /// through.
    /// </summary>
    private static bool WeekReset(TransactionDefinition definition) =>
        definition is { ChangeOverTime: { Amount: 1, Timer: > 0, Max: >= 8 } } && definition.HasProperty("ConsumeAll")
        && definition.GetProperty("ResultValue") == "1" && definition.GetProperty("ResultTag") is { } tag && !definition.HasTag(tag);

    /// <summary>
    /// Loses one per second and stops at 0, so an amount held is the seconds left.
    /// NumberStyles.None takes digits only: "2" passes, while "+2", " 2", "2.5" and a missing
    /// property fail.
    /// </summary>
    private static bool CountsDownWithAnEffect(TransactionDefinition definition) =>
        definition.ChangeOverTime is { Amount: -1, Timer: 1, Min: 0 }
        && int.TryParse(definition.GetProperty("Effect"), NumberStyles.None, CultureInfo.InvariantCulture, out var effect) && effect >= 2;
}
