/*
 * Turns a transaction id into its definition in the game data and passes it to the purchase
 * provider. The queries hand the provider null for an unknown id, while a purchase of one ends
 * here without reaching it. The provider is set only in OnBeforeFirstFrame, so nothing here that
 * uses it can be called earlier.
 */
using System.Collections;

namespace Vorl;

// Purchases for real money, addressed by transaction id.
public sealed partial class PlatformManager
{
    private IPurchaseProvider purchaseProvider = null!;

    /// <summary>Safe on any thread: the attempt and its callback run on the main thread.</summary>
    public void Purchase(string transactionId, PurchaseCallback? callback) =>
        MainThreadDispatcher.ExecuteOnMainThread(AttemptPurchase(transactionId, callback ?? delegate { }));

    public (string Text, bool Known) GetAsRealMoneyString(string transactionId) => purchaseProvider.GetAsRealMoneyString(Product(transactionId));

    public string GetAsRealMoneyDiffString(string transactionId1, string transactionId2) =>
        purchaseProvider.GetAsRealMoneyDiffString(Product(transactionId1), Product(transactionId2));

    public string GetCurrency(string transactionId) => purchaseProvider.GetCurrency(Product(transactionId));

    /// <inheritdoc cref="IPurchaseProvider.GetPrice"/>
    public long GetPrice(string transactionId) => purchaseProvider.GetPrice(Product(transactionId));

    public void RestorePurchases() => purchaseProvider.RestorePurchases();

    public bool GetPurchaseProviderInitialized() => purchaseProvider.GetInitializedStatus();

    /// <summary>
    /// Asks whether the id exists first, so an unknown one gives null and is never looked up.
    /// </summary>
    private static TransactionDefinition? Product(string transactionId) =>
        Data.ContainsTransactionDefinition(transactionId) ? Data.GetTransactionDefinition(transactionId) : null;

    /// <summary>
    /// An unknown id still gets its callback, with false, false and null, so a waiting caller is
    /// not left hanging.
    /// </summary>
    private IEnumerator AttemptPurchase(string transactionId, PurchaseCallback callback)
    {
        if (Product(transactionId) is { } product)
        {
            yield return purchaseProvider.Purchase(product, callback);
            yield break;
        }

        Log.Error($"PlatformManager::Purchase There is no transaction \"{transactionId}\".");
        callback(false, false, null);
    }
}
