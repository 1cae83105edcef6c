/*
 * Finds definitions that the ledger could run but that the shop, the events or the offers would
 * show or sell wrongly. Check sends each entry through six rules, which first ask by tag, property
 * or cost whether the entry concerns them and then yield a Fault for each problem. The rules get
 * the whole map as well, because most compare an entry with related ones: event variants, bundles,
 * tokens or reset tags. IsPack, IsPricedInPremium and IsCardToken hold the tests that the rules
 * share. Nothing is changed or stored, and the map's order counts where the first match is taken.
 */
using static Vorl.TransactionDefinition;
using DefinitionMap = System.Collections.Generic.OrderedDictionary<string, Vorl.TransactionDefinition>;

namespace Zumbra.Tests;

/// <summary>
/// What the game's screens and services expect of each kind of definition, beyond what the ledger can execute:
/// the shop's items, their event variants, real money, packs and their cards, and promotions.
/// </summary>
internal static class TransactionRules
{
    /// <summary>
    /// Has to be a constant, because it is used inside patterns such as { Type: Premium }.
    /// </summary>
    public const string Premium = "Premium";
    public const string ProductTag = "Product";

    /// <summary>
    /// Evaluated lazily, so going through the result twice runs the rules twice. One entry can
    /// concern several rules: a sale with a SKU and Results is judged by RealMoney, Promotion and
    /// Bundle.
    /// </summary>
    public static IEnumerable<Fault> Check(DefinitionMap all) =>
        from entry in all
        from fault in RealMoney(entry.Key, entry.Value, all)
            .Concat(Boost(entry.Key, entry.Value, all))
            .Concat(Timewarp(entry.Key, entry.Value, all))
            .Concat(Pack(entry.Key, entry.Value, all))
            .Concat(Promotion(entry.Key, entry.Value, all))
            .Concat(Bundle(entry.Key, entry.Value, all))
        select fault;

    public static bool IsPack(TransactionDefinition definition) => definition.HasTag("ProductPack") || definition.HasTag("EventProductPack");

    /// <summary>
    /// A price of 0 does not count, so a free item fails wherever a price in Premium is asked for.
    /// </summary>
    public static bool IsPricedInPremium(TransactionDefinition definition) => definition.Cost is { Type: Premium, Amount: > 0 };

    private static IEnumerable<Fault> RealMoney(string id, TransactionDefinition definition, DefinitionMap all)
    {
        var sku = definition.GetProperty("SKU");
        if (sku is not null && definition.Cost is not { Type: "RLM", Amount: < 0 }) yield return new(id, "has a SKU, so it must cost a negative amount of RLM");
        if (sku is null && definition.Cost.Type == "RLM") yield return new(id, "costs RLM but names no SKU, so no store sells it");
        // The first definition in map order owns the SKU, and only later ones are reported: if A
        // and B share one, B is named. First finds at least the entry itself, so it cannot throw
        // here.
        if (sku is not null && all.First(other => other.Value.GetProperty("SKU") == sku).Key != id) yield return new(id, $"has the SKU \"{sku}\" of an earlier definition");
    }

    private static IEnumerable<Fault> Boost(string id, TransactionDefinition definition, DefinitionMap all)
    {
        if (!definition.HasTag("Boost")) yield break;

        if (!IsPricedInPremium(definition)) yield return new(id, "is a shop boost without a price in Premium");
        // Results must be null even when Result is right. The rule stops after this fault, because
        // the variant is compared with the amount in result.
        if (definition.Results is not null || definition.Result is not { Type: "MoneyBoostEffect", Amount: > 0 } result)
        {
            yield return new(id, "must grant its seconds of MoneyBoostEffect as its one Result");
            yield break;
        }
        // "MoneyBoost1h" leads to "EventCurrencyBoost1h". A boost without "Money" in its id leads
        // back to itself and is then reported for not costing one of itself.
        foreach (var fault in EventVariant(id, id.Replace("Money", "EventCurrency"), all, variant => variant.Result is { Type: "EventCurrencyBoostEffect" } effect && effect.Amount == result.Amount))
        {
            yield return fault;
        }
    }

    private static IEnumerable<Fault> Timewarp(string id, TransactionDefinition definition, DefinitionMap all)
    {
        if (!definition.HasTag("Timewarp")) yield break;

        if (!IsPricedInPremium(definition)) yield return new(id, "is a shop time warp without a price in Premium");
        var seconds = WarpOf(definition);
        // "is not > 0" also catches null, so missing or empty Results end here together with zero
        // and negative amounts.
        if (seconds is not > 0)
        {
            yield return new(id, "must give its seconds as the amount of its first entry in Results");
            yield break;
        }
        // "Timewarp1h" leads to "TimewarpEvent1h". Since seconds is a number by now, a variant
        // without Results gives null and does not match.
        foreach (var fault in EventVariant(id, id.Replace("Timewarp", "TimewarpEvent"), all, variant => WarpOf(variant) == seconds)) yield return fault;
    }

    private static int? WarpOf(TransactionDefinition definition) => definition.Results is [var first, ..] ? first.Amount : null;

    // On the event street the variant is bought with the item itself, and does the same there.
    private static IEnumerable<Fault> EventVariant(string id, string variantId, DefinitionMap all, Func<TransactionDefinition, bool> actsAlike)
    {
        // Only the first problem is reported. A missing variant is blamed on the base item, as
        // there is no other entry to name; a wrong price or effect is blamed on the variant.
        if (!all.TryGetValue(variantId, out var variant)) yield return new(id, $"has no event variant \"{variantId}\"");
        else if (variant.Cost is not { Amount: 1 } || variant.Cost.Type != id) yield return new(variantId, $"must cost one \"{id}\"");
        else if (!actsAlike(variant)) yield return new(variantId, $"must give the event street what \"{id}\" gives the main street");
    }

    private static IEnumerable<Fault> Pack(string id, TransactionDefinition definition, DefinitionMap all)
    {
        if (!IsPack(definition)) yield break;

        if (!IsPricedInPremium(definition)) yield return new(id, "is a pack without a price in Premium");
        // The count does not follow from the suffix: "_12" must sell 10 packs and "_VIP" 25. The
        // two are checked apart, so a pack can get a fault for each.
        foreach (var (suffix, count) in new[] { ("_12", 10), ("_VIP", 25) })
        {
            if (all.GetValueOrDefault(id + suffix) is not { Result: { } result } bundle || !IsPricedInPremium(bundle) || result.Type != id || result.Amount != count)
            {
                yield return new(id, $"needs \"{id}{suffix}\" that sells {count} of it for Premium");
            }
        }
        foreach (var fault in Draws(id, definition, all).Concat(ShownChances(id, definition, all))) yield return fault;
    }

    // A shop pack shows its second rarity at 100 %; an event pack shows the chances of the first shop pack.
    private static IEnumerable<Fault> ShownChances(string id, TransactionDefinition definition, DefinitionMap all)
    {
        // This branch comes first, so a pack with both tags is treated as an event pack.
        if (definition.HasTag("EventProductPack"))
        {
            // The first shop pack in map order is the yardstick, so reordering the definitions can
            // change the result. Without a shop pack there is nothing to compare.
            var shown = all.Values.FirstOrDefault(pack => pack.HasTag("ProductPack"));
            var own = ChancesOf(definition).ToDictionary();
            // A rarity that the event pack lacks counts as 0 and so falls short of a positive
            // chance. Better chances than shown are accepted.
            if (shown is not null && ChancesOf(shown).Any(rarity => own.GetValueOrDefault(rarity.Rarity) < rarity.Chance))
            {
                yield return new(id, "is shown with the chances of the first shop pack, but has worse ones");
            }
        }
        else if (definition.RandomResults is [{ Chances: [var first, ..] }, ..] draws && draws.All(draw => draw.Chances?.Any(entry => entry.Type == first.Type) == true))
        {
            // With draws of B or S and then S or G, the second leaves out B and the pack passes.
            // With B or S and then B or G, B could come up each time and the second rarity would
            // not be certain.
            yield return new(id, $"is shown to give a card better than \"{first.Type}\" for sure, so one draw must leave it out");
        }
    }

    /// <summary>As the shop works them out: for each rarity after the first, the chance of one of it or better; the second shows 100.</summary>
    public static IEnumerable<(string Rarity, double Chance)> ChancesOf(TransactionDefinition pack)
    {
        // Holds, for each rarity, the chance that no draw gives it or better. Keys keep the order
        // in which they first appear, which is taken as the order from worst to best, so the
        // entries of a draw must be listed that way.
        var noneAsGood = new OrderedDictionary<string, double>();
        foreach (var draw in pack.RandomResults ?? [])
        {
            var worse = 0.0;
            foreach (var entry in draw.Chances ?? [])
            {
                // Multiplies in the chance that this draw gives something worse. The first entry
                // of a draw has nothing worse before it and uses 1, since a factor of 0 would wipe
                // out the product. With draws of B 50, S 40, G 10 and S 90, G 10, the value for G
                // is 0.9 × 0.9 = 0.81.
                noneAsGood[entry.Type] = noneAsGood.GetValueOrDefault(entry.Type, 1) * (worse == 0 ? 1 : worse);
                worse += entry.Chance / 100.0;
            }
        }
        // The worst rarity is left out and the next one is set to 100 whatever its value;
        // ShownChances checks that shop packs live up to that. In the example, S shows 100 and G
        // shows (1 - 0.81) × 100 = 19.
        return noneAsGood.Skip(1).Select((rarity, index) => (rarity.Key, index == 0 ? 100 : (1 - rarity.Value) * 100));
    }

    // The first stage of an opening yields card tokens, and the shop shows each draw's chances in percent.
    private static IEnumerable<Fault> Draws(string id, TransactionDefinition definition, DefinitionMap all)
    {
        var draws = definition.RandomResults ?? [];
        if (draws.Count == 0) yield return new(id, "is a pack that draws nothing");
        foreach (var draw in draws)
        {
            // The checks below need chances, so a draw without any gets this one fault and the
            // loop goes on to the next draw.
            if (draw.Chances is not { Count: > 0 } chances)
            {
                yield return new(id, "must draw its card tokens from Chances");
                continue;
            }
            // The margin of 0.001 allows for rounding when fractional chances are added. A sum of
            // 90 is off by 10 and is reported.
            if (chances.Sum(entry => entry.Chance) is var sum && Math.Abs(sum - 100) > 0.001) yield return new(id, $"has chances that add up to {sum}, not 100");
            foreach (var entry in chances.Where(entry => entry.Amount < 1)) yield return new(id, $"draws {entry.Amount} of \"{entry.Type}\", so there is nothing to open");
            // A type that is not defined arrives as null, which IsCardToken answers with false, so
            // it gets the same fault.
            foreach (var entry in chances.Where(entry => !IsCardToken(all.GetValueOrDefault(entry.Type), all))) yield return new(id, $"draws \"{entry.Type}\", which is no card token");
        }
    }

    /// <summary>A token draws by tags only, and only product cards carry those tags.</summary>
    public static bool IsCardToken(TransactionDefinition? definition, DefinitionMap all) =>
        definition?.RandomResults is { Count: > 0 } draws
        && draws.All(draw => draw.Chances is not { Count: > 0 } && draw.Tags is { Count: > 0 })
        && draws.SelectMany(draw => draw.Tags!.Keys).All(tag => all.Values.Where(card => card.HasTag(tag)).All(card => card.HasTag(ProductTag)));

    private static IEnumerable<Fault> Promotion(string id, TransactionDefinition definition, DefinitionMap all)
    {
        string[] executedAtStart = ["IsEvent", "IsEventAnnouncement", "IsPromoEffect"];
        // An empty Type means that no cost item is named, which fails even when the amount is 0.
        if (executedAtStart.Any(definition.HasProperty) && (definition.Cost.Type.Length == 0 || definition.Cost.Amount != 0))
        {
            yield return new(id, "is bought when its promotion starts, so it must cost 0 of a defined item");
        }
        // Events and announcements are done here; what follows concerns only promotions with
        // effects.
        if (!definition.HasProperty("IsPromoEffect")) yield break;

        foreach (var fault in PromoEffect(id, definition, all)) yield return fault;
    }

    // The shop shows every effect promotion as the premium sale, and the next one takes the effects back.
    private static IEnumerable<Fault> PromoEffect(string id, TransactionDefinition definition, DefinitionMap all)
    {
        // Copied into a list because the checks below go through the results several times.
        var results = definition.GetGrantedResults().ToList();
        if (!definition.HasProperty("LocaKey")) yield return new(id, "is a premium sale without a LocaKey");
        if (!results.Any(result => result is { Type: "AdditionalPremium", Amount: > 0 })) yield return new(id, "is a premium sale without AdditionalPremium");
        if (!results.Any(result => result is { Type: "DeactivatePromoEffects", Amount: > 0 })) yield return new(id, "grants no DeactivatePromoEffects, so its effect never ends");

        // The shop shows the tier's extra unrounded, and the ledger credits whole gems: they must be the same.
        var percent = results.FirstOrDefault(result => result.Type == "AdditionalPremium")?.Amount ?? 0;
        // With 20 %, a tier of 1200 gives 1200 × 20 = 24000, which divides by 100 into 240 whole
        // gems. A tier of 50 at 15 % gives 750, or 7.5 gems, and is reported. Without
        // AdditionalPremium the percentage is 0 and no tier fails.
        foreach (var (tier, tierDefinition) in all.Where(entry => entry.Value.Result is { Type: "PurchasedPremium" } bought && bought.Amount * percent % 100 != 0))
        {
            yield return new(id, $"adds {percent}% to the {tierDefinition.Result!.Amount} gems of \"{tier}\", which is no whole number of gems");
        }

        var resetTag = all.GetValueOrDefault("DeactivatePromoEffects")?.GetProperty("ResultTag");
        // DeactivatePromoEffects is left out because it is the item that does the resetting. A
        // granted type that is not defined counts as not taken back.
        foreach (var result in results.Where(result => result.Type != "DeactivatePromoEffects" && all.GetValueOrDefault(result.Type)?.HasTag(resetTag ?? "") != true))
        {
            yield return new(id, $"grants \"{result.Type}\", which DeactivatePromoEffects does not take back");
        }
    }

    // The offer lists the items of Results, valued at their own price in Premium.
    private static IEnumerable<Fault> Bundle(string id, TransactionDefinition definition, DefinitionMap all)
    {
        // A definition that has a SKU but grants through Result alone, as the premium tiers do, is
        // no bundle and stops here.
        if (!definition.HasProperty("SKU") || definition.Results is null) yield break;

        if (definition.Result is not null) yield return new(id, "is a bundle, whose offer shows only Results, yet it has a Result");
        if (!definition.HasProperty("LocaKey")) yield return new(id, "is a bundle without a LocaKey, so its offer stays hidden");
        // Premium needs no price, being the unit in which the others are valued. An item that is
        // undefined, free or priced in something else is reported.
        foreach (var result in definition.Results.Where(result => result.Type != Premium && !(all.GetValueOrDefault(result.Type) is { } item && IsPricedInPremium(item))))
        {
            yield return new(id, $"holds \"{result.Type}\", which has no price in Premium to value it by");
        }
    }
}
