using System.Collections;

namespace Vorl;

/// <summary>The purchase provider. With no store behind it, it knows no price and refuses every purchase.</summary>
public sealed class MobileIAPProvider : Component, IPurchaseProvider
{
    public IEnumerator Purchase(TransactionDefinition product, PurchaseCallback callback)
    {
        Log.Info($"[{GetType().FullName}] Purchase called, but no products!");
        callback(false, false, null);
        yield break;
    }

    public (string Text, bool Known) GetAsRealMoneyString(TransactionDefinition? product) =>
        (LumoLocalization.GetTranslationText("UnloadedIAPPrice", logOnError: false) is { Length: > 0 } text ? text : "No Internet", false);

    public string GetAsRealMoneyDiffString(TransactionDefinition? product1, TransactionDefinition? product2) => "ERROR";

    public void RestorePurchases() { }

    public string GetCurrency(TransactionDefinition? product) => "USD";

    public long GetPrice(TransactionDefinition? product) => 0;

    public bool GetInitializedStatus() => false;
}
