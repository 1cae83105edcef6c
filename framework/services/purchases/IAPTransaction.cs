namespace Vorl;

/// <summary>The result of a purchase at the store.</summary>
public sealed class IAPTransaction
{
    /// <summary>A purchase that did not happen.</summary>
    public IAPTransaction(string error) => Error = error;

    /// <summary>A purchase that happened, of which the store now holds the product as owned.</summary>
    public IAPTransaction(OwnedPurchase purchase, StoreProduct product)
    {
        (IsSuccess, Product, TransactionId, RawResult, Type) = (true, product, purchase.OrderId, purchase.Json, purchase.Type);
        Log.Info($"[IAPTransaction] {purchase.OrderId} {purchase.ProductId} {purchase.Type}");
    }

    public bool IsSuccess { get; }
    public string? Error { get; }
    public StoreProduct? Product { get; }

    /// <summary>The store's order id.</summary>
    public string? TransactionId { get; }

    public string? RawResult { get; }
    public string? Type { get; }
}
