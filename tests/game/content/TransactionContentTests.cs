/*
 * Checks the shipped transaction files as a whole and proves that the checks themselves find
 * faults. The facts go through the buckets from ShippedContent: which ids they hold, which JSON
 * members and properties they use, and what TransactionRules says of them. Each Fault gets the
 * name of its file through FileOf and ends in ContentAssert. The theory and the last fact feed
 * small broken definitions to TransactionRules and UnknownMembers, so a rule that stops reporting
 * is noticed.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using DefinitionMap = System.Collections.Generic.OrderedDictionary<string, Vorl.TransactionDefinition>;

namespace Zumbra.Tests;

public class TransactionContentTests
{
    // Every key that the ledger, the shop, the events, the offers and the boosts read.
    private static readonly HashSet<string> knownProperties =
    [
        "LeagueResult", "ConsumeAll", "ResultTag", "ResultValue", "AdditionalPercent", "AdditionalAmount", "AutoApply",
        "IsEvent", "IsEventAnnouncement", "ActiveEventAnnouncementToken", "IsPromoEffect", "IsIncomePromo", "IsOfferwallPromo",
        "SKU", "LocaKey", "Effect",
    ];

    [Fact]
    public void EveryBucketLoadsAndOnlyReplacesWhatDefaultHas()
    {
        var buckets = ShippedContent.Buckets;

        Assert.Equal([ShippedContent.Default, "CheapPacks"], buckets.Keys);
        // Skip(1) passes over Default, which the assertion above has just pinned to the first
        // place.
        var faults = from bucket in buckets.Skip(1)
                     from id in bucket.Value.Keys.Where(id => !ShippedContent.Defaults.ContainsKey(id))
                     select new Fault(id, "is not in \"Default\", so no player ever gets it").In(FileOf(bucket.Key));
        ContentAssert.NoFaults(faults);
    }

    [Fact]
    public void NoMemberOfADefinitionGoesUnread()
    {
        var files = ShippedContent.Buckets.Keys.Select(FileOf);

        // Walks the raw JSON with the definition type as its measure, because a member that
        // matches nothing would not show in the definitions once read.
        ContentAssert.NoFaults(files.SelectMany(file => UnknownMembers.Of(JsonNode.Parse(ShippedContent.Text(file))!, typeof(TransactionDefinition)).Select(fault => fault.In(file))));
    }

    [Fact]
    public void EveryPropertyIsOneThatSomethingReads()
    {
        // Uses the buckets as shipped, without the overlay on Default, so a fault names the file
        // that really holds the property.
        var faults = from bucket in ShippedContent.Buckets
                     from entry in bucket.Value
                     from key in entry.Value.Properties.Keys.Where(key => !knownProperties.Contains(key))
                     select new Fault(entry.Key, $"has the property \"{key}\", which nothing reads").In(FileOf(bucket.Key));

        ContentAssert.NoFaults(faults);
    }

    [Fact]
    public void EveryDefinitionIsWhatTheScreensThatShowItExpect()
    {
        // Rules compare definitions with one another, such as a pack with its bundles, so each
        // bucket is checked as laid over Default. A fault in an entry that the bucket does not
        // replace is therefore reported under that bucket's file as well.
        var faults = ShippedContent.Buckets.Keys.SelectMany(bucket => TransactionRules.Check(ShippedContent.InForce(bucket)).Select(fault => fault.In(FileOf(bucket))));

        ContentAssert.NoFaults(faults);
    }

    /// <summary>
    /// Each row gives a definition set, the id to blame and a part of the message. The id can
    /// differ from the entry that started the rule: MoneyBoost1h brings its variant into the check,
    /// but the wrongly priced EventCurrencyBoost1h is named.
    /// </summary>
    [Theory]
    [InlineData("""{ "Gems": { "Cost": { "Type": "Premium", "Amount": 5 }, "Properties": { "SKU": "gems" } } }""", "Gems", "negative amount of RLM")]
    [InlineData("""{ "Gems": { "Cost": { "Type": "RLM", "Amount": -99 } } }""", "Gems", "names no SKU")]
    [InlineData("""{ "MoneyBoost1h": { "Cost": { "Type": "Premium", "Amount": 5 }, "Result": { "Type": "MoneyBoostEffect", "Amount": 60 }, "Tags": ["Boost"] } }""", "MoneyBoost1h", "no event variant \"EventCurrencyBoost1h\"")]
    [InlineData(Samples.PricedBoostVariant, "EventCurrencyBoost1h", "must cost one \"MoneyBoost1h\"")]
    [InlineData("""{ "Timewarp1h": { "Cost": { "Type": "Premium", "Amount": 5 }, "Result": { "Type": "Premium", "Amount": 3600 }, "Tags": ["Timewarp"] } }""", "Timewarp1h", "first entry in Results")]
    [InlineData(Samples.PackWithoutBundles, "Pack", "needs \"Pack_12\"")]
    [InlineData(Samples.PackOfNinety, "Pack", "add up to 90, not 100")]
    [InlineData(Samples.PackOfGems, "Pack", "draws \"Premium\", which is no card token")]
    [InlineData(Samples.PackWithoutBundles, "Pack", "so one draw must leave it out")]
    [InlineData(Samples.PoorEventPack, "Fair", "chances of the first shop pack, but has worse ones")]
    [InlineData(Samples.EndlessSale, "Sale", "\"Bonus\", which DeactivatePromoEffects does not take back")]
    [InlineData(Samples.BundleOfPriceless, "Bundle", "\"Dust\", which has no price in Premium")]
    [InlineData("""{ "Fair": { "Cost": { "Type": "Premium", "Amount": 10 }, "Properties": { "IsEvent": "" } } }""", "Fair", "must cost 0")]
    public void AFaultNamesTheEntryAndWhatIsWrong(string json, string id, string words)
    {
        // Exactly one fault may contain the words, while other faults of the set are ignored. That
        // lets PackWithoutBundles serve two rows, one for a missing bundle and one for the draw
        // that offers only its first token.
        var fault = Assert.Single(TransactionRules.Check(JsonSerializer.Deserialize<DefinitionMap>(json, Json.Options)!), fault => fault.Problem.Contains(words));

        Assert.Equal($"Transactions/Test: \"{id}\" {fault.Problem}", fault.In("Transactions/Test"));
        Assert.Equal(id, fault.Id);
    }

    [Fact]
    public void AnUnreadMemberIsNamedWithItsPath()
    {
        // "Amout" matches no member. "Chance" belongs to an entry of Chances but not to a draw, so
        // the same name is judged by its place. "Product" is a key in a dictionary of tags, hence
        // data, and raises nothing.
        var json = """{ "Pack": { "Cost": { "Type": "Premium", "Amout": 5 }, "RandomResults": [{ "Tags": { "Product": 1 }, "Chance": 3 }] } }""";

        var faults = UnknownMembers.Of(JsonNode.Parse(json)!, typeof(TransactionDefinition)).Select(fault => fault.In("Transactions/Test"));

        Assert.Equal(
            ["Transactions/Test: \"Pack\" has the member \"Cost.Amout\", which nothing reads", "Transactions/Test: \"Pack\" has the member \"RandomResults[0].Chance\", which nothing reads"],
            faults);
    }

    /// <summary>
    /// Other content tests call this too, so that their faults name the same resource as the ones
    /// here.
    /// </summary>
    internal static string FileOf(string bucket) => ShippedContent.Transactions.ResourceName(bucket);
}
