/*
 * Checks that each shipped event fits what the game reads and executes for it: a street of its
 * own, rising rewards and needs, and the transactions of its phases. Rules on the definition yield
 * Fault records directly. Rules on transactions are built as Expectation entries, each joining a
 * name to a predicate, and FaultIn gives a fault if the name is undefined or the predicate fails.
 * The names of announcements, tiers and VIP rewards come from EventManager, so the checks follow
 * its naming.
 */
using System.Text.RegularExpressions;
using static Zumbra.Tests.DefinitionShapes;

namespace Zumbra.Tests;

public partial class EventContentTests
{
    private const string File = ShippedContent.EventsFile;

    // The needs of an event street and the customers from which each counts.
    private static readonly (string Need, int From)[] needs = [("Energy", 50), ("Fun", 200), ("Comfort", 600)];

    private static OrderedDictionary<string, EventDefinition> Events => ShippedContent.Events;

    [GeneratedRegex(@"[\d-]")]
    private static partial Regex DigitsAndDashes { get; }

    [Fact]
    public void ThereAreThreeEventsEachOnAnEventStreetOfItsOwn()
    {
        // A street that is missing from the street data gives a null currency, so it is reported
        // like a street with another currency.
        var faults = from entry in Events
                     let street = entry.Value.Street ?? ""
                     where ShippedContent.Tables.Streets.GetValueOrDefault(street)?.Currency != "EventCurrency"
                     select new Fault(entry.Key, $"is set on \"{street}\", which is no event street of the street data").In(File);

        Assert.Equal(3, Events.Count);
        Assert.Equal(Events.Count, Events.Values.Select(definition => definition.Street).Distinct().Count());
        ContentAssert.NoFaults(faults);
    }

    [Fact]
    public void EveryEventIsAsItsPopupsAndItsStreetReadIt()
    {
        ContentAssert.NoFaults(Events.SelectMany(entry => FaultsOfDefinition(entry.Key, entry.Value)).Select(fault => fault.In(File)));
    }

    [Fact]
    public void EveryEventHasTheTransactionsThatItsPhasesExecute()
    {
        // Only the default bucket's transactions are checked, so the faults point to that bucket's
        // file.
        var file = TransactionContentTests.FileOf(ShippedContent.Default);

        ContentAssert.NoFaults(Events.Keys.SelectMany(name => FaultsOfTransactions(name, ShippedContent.Defaults)).Select(fault => fault.In(file)));
    }

    private static IEnumerable<Fault> FaultsOfDefinition(string name, EventDefinition definition)
    {
        // The thresholds are not sorted here, so that rewards written out of order are reported
        // instead of being put right.
        var thresholds = definition.Rewards.Keys.ToList();
        if (definition.PromoImage != $"Events-{name}-Promo") yield return new(name, $"must show the picture \"Events-{name}-Promo\"");
        if (!definition.Rewards.Values.SequenceEqual(EventManager.TierNamesOf(name))) yield return new(name, "must reward its three tiers, in order");
        if (thresholds is not [> 0, ..] || !thresholds.Zip(thresholds.Skip(1)).All(pair => pair.First < pair.Second)) yield return new(name, "must reward at rising customer counts");
        // Thresholds of 100, 300 and 900 would need trophies under 0, 100, 300 and 900, in that
        // order.
        if (!definition.TrophyImages.Keys.SequenceEqual(thresholds.Prepend(0))) yield return new(name, "must have a trophy for 0 customers and for every threshold");
        if (!ShippedContent.Defaults.TryGetValue(definition.ProductPackName ?? "", out var pack) || !pack.HasTag("EventProductPack"))
        {
            yield return new(name, $"sells \"{definition.ProductPackName}\", which is no event pack");
        }
        foreach (var fault in FaultsOfNeeds(name, definition, thresholds.LastOrDefault())) yield return fault;
    }

    // A need that is not above 0, or that falls, would let customers come for nothing.
    private static IEnumerable<Fault> FaultsOfNeeds(string name, EventDefinition definition, int lastThreshold)
    {
        foreach (var (need, from) in needs)
        {
            // A missing need and a list of any other length both fail the pattern; without three
            // coefficients there is no curve to evaluate, so the next need is taken.
            if (definition.Difficulty.GetValueOrDefault(need) is not [var a, var b, var c])
            {
                yield return new(name, $"needs the three coefficients of its \"{need}\" curve");
                continue;
            }
            // With a = 0.01, b = 2 and c = -50, 50 customers give 25 + 100 - 50 = 75 and 600
            // customers give 3600 + 1200 - 50 = 4750, which passes the check below.
            double NeedAt(double customers) => a * customers * customers + b * customers + c;
            if (NeedAt(from) <= 0 || NeedAt(lastThreshold) <= NeedAt(from)) yield return new(name, $"has a \"{need}\" need that is not above 0 from {from} customers on, or does not rise");
        }
    }

    private static IEnumerable<Fault> FaultsOfTransactions(string name, OrderedDictionary<string, TransactionDefinition> all)
    {
        var announcement = EventManager.AnnouncementNameOf(name);
        var expectations = new List<Expectation>
        {
            new(name, IsPromotion("IsEvent"), "must be a promotion with IsEvent"),
            new(announcement, IsPromotion("IsEventAnnouncement"), "must be a promotion with IsEventAnnouncement"),
            new(announcement, definition => definition.GetProperty("ActiveEventAnnouncementToken") == Events[name].ProductPackName, "must name the event's pack as its token"),
            new(EventManager.VipRewardNameOf(name), HeldForEveryTier(all, announcement), "is paid once for each tier, so the announcement must hold out 3 of it again"),
        };
        expectations.AddRange(EventManager.TierNamesOf(name).Select(tier => new Expectation(tier, TierReward(all, name), "must be held out again at each start and give one token that holds the prizes")));
        // Digits and dashes are taken out of the event's name, so an event named "BeachDays-2"
        // would need BeachDaysStartPack1 and BeachDaysStartPack2. Events that differ only in those
        // characters share their packs.
        var startPacks = Enumerable.Range(1, 2).Select(pack => $"{DigitsAndDashes.Replace(name, "")}StartPack{pack}");
        expectations.AddRange(startPacks.Select(pack => new Expectation(pack, definition => TransactionRules.IsPricedInPremium(definition) && definition.Results is { Count: > 0 }, "must sell its Results for Premium")));
        // FaultIn gives null for an expectation that is met, and OfType drops those.
        return expectations.Select(expectation => expectation.FaultIn(all)).OfType<Fault>();
    }

    private static Func<TransactionDefinition, bool> IsPromotion(string property) => definition => definition.HasProperty(property);

    /// <summary>
    /// The tier's one result must itself be the id of a transaction that grants something, and the
    /// event's own promotion must set the tier back to at least 1. HasOneResult has to come before
    /// the lookup, since it ensures that Result is not null.
    /// </summary>
    private static Func<TransactionDefinition, bool> TierReward(OrderedDictionary<string, TransactionDefinition> all, string eventName) => tier =>
        Held(tier) && HasOneResult(tier) && all.GetValueOrDefault(tier.Result!.Type)?.GetGrantedResults().Any() == true
        && all.TryGetValue(eventName, out var start) && HoldsOut(start, tier, atLeast: 1);

    /// <summary>
    /// One reward for each of the three tiers: 3 must be held from the start, and the announcement
    /// must set the amount to 3 or more again. It is the announcement that refills here, whereas
    /// for the tiers it is the event itself.
    /// </summary>
    private static Func<TransactionDefinition, bool> HeldForEveryTier(OrderedDictionary<string, TransactionDefinition> all, string announcement) => reward =>
        HasOneResult(reward) && reward.Cost.StartAmount >= 3 && all.TryGetValue(announcement, out var start) && HoldsOut(start, reward, atLeast: 3);

    /// <summary>Executing the promotion sets the item to at least that amount.</summary>
    private static bool HoldsOut(TransactionDefinition promotion, TransactionDefinition item, int atLeast) =>
        promotion.GetProperty("ResultTag") is { } tag && item.HasTag(tag) && int.TryParse(promotion.GetProperty("ResultValue"), out var value) && value >= atLeast;
}
