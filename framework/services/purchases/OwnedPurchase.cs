namespace Vorl;

/// <summary>A product that the store holds as bought and not yet consumed.</summary>
/// <param name="Json">The whole purchase, as the store describes it.</param>
public sealed record OwnedPurchase(string OrderId, string ProductId, int PurchaseState, string Json, string Type)
{
    /// <summary>The <see cref="PurchaseState"/> of a purchase that has been paid for.</summary>
    public const int Purchased = 0;
}
