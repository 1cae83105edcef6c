using System.Collections;

namespace Vorl;

/// <summary>Purchases for real money. The queries treat a null product as one that the store does not know.</summary>
public interface IPurchaseProvider
{
    /// <summary>A routine that makes one attempt, which ends with one call of the callback.</summary>
    IEnumerator Purchase(TransactionDefinition product, PurchaseCallback callback);

    (string Text, bool Known) GetAsRealMoneyString(TransactionDefinition? product);

    /// <summary>The price of the second product minus that of the first.</summary>
    string GetAsRealMoneyDiffString(TransactionDefinition? product1, TransactionDefinition? product2);

    void RestorePurchases();

    /// <summary>The ISO code.</summary>
    string GetCurrency(TransactionDefinition? product);

    /// <summary>In millionths of the currency's unit.</summary>
    long GetPrice(TransactionDefinition? product);

    /// <summary>Whether the store has sent its products.</summary>
    bool GetInitializedStatus();
}
