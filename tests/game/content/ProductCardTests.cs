/*
 * Checks that the shipped product cards, the packs and the card tokens agree with one another.
 * Products of the main street are looked up as card items, tokens drawn by packs are matched to
 * ranks, and items tagged as products are checked back against the stores. CardFault and
 * TokenFault give one problem or null, OfType drops the nulls, and each Fault is tied to the
 * Default file before it goes to ContentAssert.
 */
namespace Zumbra.Tests;

public class ProductCardTests
{
    private static string File => TransactionContentTests.FileOf(ShippedContent.Default);

    private static OrderedDictionary<string, TransactionDefinition> All => ShippedContent.Defaults;

    [Fact]
    public void EveryProductOfTheMainStreetHasACardThatPacksCanDraw()
    {
        var faults = ShippedContent.MainStreetProducts.Select(CardFault).OfType<Fault>();

        ContentAssert.NoFaults(faults.Select(fault => fault.In(File)));
    }

    [Fact]
    public void EveryCardTokenGivesTheCardsOfTheRankItIsNamedAfter()
    {
        var tokens = All.Values.Where(TransactionRules.IsPack)
            .SelectMany(pack => pack.RandomResults!.SelectMany(draw => draw.Chances ?? []).Select(entry => entry.Type))
            .Distinct()
            .ToList();

        // Without this, packs that draw no chances would leave nothing to check and the test would
        // pass.
        Assert.NotEmpty(tokens);
        ContentAssert.NoFaults(tokens.Select(TokenFault).OfType<Fault>().Select(fault => fault.In(File)));
    }

    [Fact]
    public void OnlyProductsOfTheMainStreetAreDrawnAsCards()
    {
        var products = ShippedContent.MainStreetProducts.ToHashSet();

        var strays = All.Where(entry => entry.Value.HasTag(TransactionRules.ProductTag) && !products.Contains(entry.Key));

        ContentAssert.NoFaults(strays.Select(entry => new Fault(entry.Key, "is drawn as a card, but no store of the main street sells it").In(File)));
    }

    /// <summary>
    /// The arms are tried in order and the first match wins, so a product gets at most one fault
    /// per run. The tag arm must stay above the pack arm, because PackTagOf reads Tags without a
    /// null check.
    /// </summary>
    private static Fault? CardFault(string product) => All.GetValueOrDefault(product) switch
    {
        null => new(product, "is a product with ranks, but has no card item"),
        { Cost: not { Type: "ProductResource", Amount: > 0 } } => new(product, "must buy its cards with ProductResource"),
        var card when !card.HasTag(TransactionRules.ProductTag) => new(product, $"must carry the tag \"{TransactionRules.ProductTag}\", or no pack draws it"),
        var card when PackTagOf(card) is { } pack && !(All.TryGetValue(pack, out var definition) && TransactionRules.IsPack(definition)) =>
            new(product, $"shows the pack \"{pack}\" it comes from, but that is no pack"),
        _ => null,
    };

    // A collectible card shows the picture of the first pack that its tags name.
    private static string? PackTagOf(TransactionDefinition card) => card.Tags!.FirstOrDefault(tag => tag.Contains("ProductPack", StringComparison.Ordinal));

    // The reveal names the rank that the cards reach, so a token gives just what its rank asks for.
    private static Fault? TokenFault(string token)
    {
        var rank = ShippedContent.Ranks.FindIndex(rank => "Card" + rank.Key == token);
        if (rank < 0) return new(token, "is a card token that is not named after a rank");

        // The rank's amount is truncated and then raised to at least 1, so 0.5 asks for one card
        // and 4 for four.
        var cards = Math.Max(1, (int)ShippedContent.Ranks[rank].Value.TransactionAmount);
        // A draw whose Amount is 0 counts as one card.
        return All[token].RandomResults!.All(draw => (draw.Amount == 0 ? 1 : draw.Amount) == cards) ? null : new(token, $"must give {cards} card(s), the cards of its rank");
    }
}
