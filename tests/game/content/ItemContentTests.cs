/*
 * Gathers the ids of the items that screens show and checks that each has a resource with a known
 * icon and an English title and description. The ids come from what the default transactions
 * grant, from the shop's own entries, from the events' VIP rewards and from the currencies, merged
 * into a set so that each is checked once. Sample ids must be in that set, so a gathering rule
 * that stops matching them cannot pass unnoticed.
 */
namespace Zumbra.Tests;

public class ItemContentTests
{
    /// <summary>
    /// SKU is not listed, so what a definition sold by SKU grants is still gathered.
    /// </summary>
    private static readonly string[] promotionProperties = ["IsEvent", "IsEventAnnouncement", "IsPromoEffect", "IsIncomePromo", "IsOfferwallPromo"];

    [Fact]
    public void EveryItemThatAScreenShowsHasAResourceWithAPictureATitleAndADescription()
    {
        var all = ShippedContent.Defaults;
        var items = all.SelectMany(entry => Granted(entry.Value).Concat(Sold(entry.Key, entry.Value, all)))
            .Concat(ShippedContent.Events.Keys.Select(EventManager.VipRewardNameOf))
            .Concat(ShippedContent.Currencies)
            .ToHashSet();

        // Every kind is among them: rewards, cards, prizes, the shop's items with their event variants and bundles, the gem box.
        Assert.Superset(new HashSet<string> { "Premium", "CardGold", "BeachDaysPrize3", "MoneyBoost1h", "EventCurrencyBoost1h", "TimewarpEvent4h", "ProductPack2_VIP", "PremiumTier6" }, items);
        Assert.DoesNotContain("AdditionalPremium", items);
        ContentAssert.NoFaults(items.SelectMany(FaultsOf).Select(fault => fault.In(GameDefinitionFiles.Resources)));
    }

    // What a reward, a prize, a pack or a card hands over; a promotion's effects work unseen.
    private static IEnumerable<string> Granted(TransactionDefinition definition) =>
        promotionProperties.Any(definition.HasProperty) ? []
        : definition.GetGrantedResults().Concat(definition.RandomResults?.SelectMany(draw => draw.Chances ?? []) ?? []).Select(result => result.Type);

    // The shop's boosts, time warps and packs, their event variants and bundles, and the gem box's tiers.
    private static IEnumerable<string> Sold(string id, TransactionDefinition definition, IReadOnlyDictionary<string, TransactionDefinition> all)
    {
        bool IsShopItem(TransactionDefinition item) => item.HasTag("Boost") || item.HasTag("Timewarp") || TransactionRules.IsPack(item);

        bool IsShopItemId(string? other) => other is not null && all.TryGetValue(other, out var item) && IsShopItem(item);

        // The cost's type is looked up as an id: a definition paid for with a boost, time warp or
        // pack counts as a variant of it.
        var isEventVariant = IsShopItemId(definition.Cost.Type);
        var isBundle = TransactionRules.IsPricedInPremium(definition) && IsShopItemId(definition.Result?.Type);
        // A definition with a SKU and a list of Results is left out, so its own id needs no
        // resource through this rule.
        var isGemTier = definition.HasProperty("SKU") && definition.Results is null;
        if (IsShopItem(definition) || isEventVariant || isBundle || isGemTier) yield return id;
    }

    private static IEnumerable<Fault> FaultsOf(string item)
    {
        if (!ShippedContent.Tables.Resources.TryGetValue(item, out var resource))
        {
            yield return new(item, "is shown by the screens but has no resource");
            // The picture and the phrases are read from the resource, so without one there is
            // nothing further to check.
            yield break;
        }
        if (!ShippedContent.SpriteNames.Contains(resource.Icon ?? "")) yield return new(item, $"shows the picture \"{resource.Icon}\", which is neither drawn nor in an icon table");
        foreach (var phrase in new[] { resource.Title, resource.Description }.Where(key => !ShippedContent.EnglishPhrases.ContainsKey(key ?? "")))
        {
            yield return new(item, $"names the phrase \"{phrase}\", which has no English text");
        }
    }
}
