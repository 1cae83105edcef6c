namespace Vorl;

/// <summary>A product as the store sells it, in the player's own currency.</summary>
/// <param name="Price">The amount alone, such as "4.99".</param>
/// <param name="LocalizedPrice">The amount as the player reads prices, such as "$4.99" or "4,99 €".</param>
/// <param name="PriceMicros">In millionths of the currency's unit.</param>
public sealed record StoreProduct(
    string ProductId, string Title, string Price, string Description, string CurrencyCode, string LocalizedPrice, long PriceMicros, bool IsConsumable)
{
    public float PriceValue => (float)(PriceMicros / 1_000_000.0);
}
