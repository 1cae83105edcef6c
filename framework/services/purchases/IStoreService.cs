namespace Vorl;

/// <summary>The platform's store of consumable products. It is called on the main thread, and answers there in a later frame.</summary>
public interface IStoreService
{
    void Start();

    bool IsBillingSupported { get; }

    /// <summary>A purchase that the store has begun and not yet answered.</summary>
    bool HasPendingTransaction { get; }

    /// <summary>Answers with the products that it sells among those asked for, or with null when it cannot be reached.</summary>
    void RequestProductData(IReadOnlyList<string> productIds, Action<IReadOnlyList<StoreProduct>?> answer);

    /// <summary>Null for a product that it does not sell, or whose data nobody has asked for yet.</summary>
    StoreProduct? GetProduct(string productId);

    /// <summary>Answers with the purchase's result, or with null when the store gave none.</summary>
    void PurchaseConsumable(string productId, Action<IAPTransaction?> answer);

    /// <summary>What has been bought and not consumed, oldest first.</summary>
    IReadOnlyList<OwnedPurchase> GetOwnedPurchases();

    /// <summary>Ends the ownership of a bought product, so that it can be bought again.</summary>
    void Consume(string productId, string orderId);
}
