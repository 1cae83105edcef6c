/*
 * Takes one purchase from the tap to a grant on the device. Purchase either refuses at once or
 * lets BeginPurchase record the attempt and ask the store, whose answer arrives in
 * OnPurchaseFlowFinishedAction. A sold order goes through GrantBought to Grant, and
 * OnPurchaseSaved then ends the attempt; failures end in EndAttempt. The attempt's fields are
 * shared with the recovery pass, so only one purchase or grant may use them at a time.
 */
using System.Collections;

namespace Vorl;

// One attempt to buy, from the tap to the store's answer.
public sealed partial class MobileIAPProvider
{
    /// <summary>
    /// Null while a recovered order is granted, which is how OnPurchaseSaved knows to announce the
    /// product instead.
    /// </summary>
    private PurchaseCallback? purchaseCallback;
    private bool purchaseInProgress;

    /// <summary>
    /// As an iterator it does nothing until the routine is run. A refusal calls back with false,
    /// false and null; a grant later gives true, whether both saves succeeded, and the order id.
    /// </summary>
    public IEnumerator Purchase(TransactionDefinition product, PurchaseCallback callback)
    {
        Tracking.TrackClickIAPButton(product.TransactionId);
        if (store is not { IsBillingSupported: true } || productList is null)
        {
            Log("Purchase called, but no products!");
            callback(false, false, null);
        }
        else if (store.HasPendingTransaction || manualRestorePurchasesTriggered || tryToConnect)
        {
            // The player buys again once the restore has ended.
            RestorePurchases();
            callback(false, false, null);
        }
        else if (purchaseInProgress || IsGrantInFlight)
        {
            Log($"Purchase of {product.TransactionId} called while another is under way");
            callback(false, false, null);
        }
        else if (!Data.CanStoreLocally()) RefuseUnstorable(product, callback);
        else BeginPurchase(store, product, callback);

        yield break;
    }

    private void BeginPurchase(IStoreService store, TransactionDefinition product, PurchaseCallback callback)
    {
        (purchaseInProgress, purchaseCallback, currentTransactionDefinition) = (true, callback, product);
        // Saved before the store is asked, so that if the app ends midway, DefinitionOf can still
        // tell which of several transactions with the same SKU was being bought.
        Device.Preferences.SetString(LAST_PURCHASE_KEY, product.TransactionId);
        Device.Preferences.Save();
        Log($"Purchasing {product.TransactionId}, {SkuOf(product)}");
        store.PurchaseConsumable(SkuOf(product), OnPurchaseFlowFinishedAction);
    }

    /// <summary>The store would charge for what the game cannot keep, so it is not asked.</summary>
    private void RefuseUnstorable(TransactionDefinition product, PurchaseCallback callback)
    {
        LogWarning($"Purchase of {product.TransactionId} refused before the store, as the game cannot be saved");
        if (VorlMain.Instance.IsReadyForInfoPopups) VorlMain.Instance.ShowInfoPopup(InfoTypes.IAP_SAVE_FAILED, Data.SaveFailureReason);
        callback(false, false, null);
    }

    private void OnPurchaseFlowFinishedAction(IAPTransaction? result)
    {
        if (result is null)
        {
            if (purchaseInProgress) EndAttempt();
            return;
        }

        Log($"PurchaseFlowFinished: {result.IsSuccess} {result.TransactionId}\n{result.RawResult}");
        Tracking.TrackPurchaseFlowFinished(result.IsSuccess);

        // Without an attempt in flight a sold order stays with the store, and the next recovery pass grants it.
        if (!purchaseInProgress) return;

        if (result.IsSuccess) GrantBought(result);
        else
        {
            LogWarning($"Error: {result.Error}");
            EndAttempt();
        }

        // The saves may still be running; purchaseTransactionId then keeps IsGrantInFlight true,
        // which holds off new purchases and recovery passes until OnPurchaseSaved.
        purchaseInProgress = false;
    }

    /// <summary>
    /// The info must begin with the order id and SEP, because IsLogged searches for that prefix:
    /// order "A1" gives "A1==--==" and then the raw result.
    /// </summary>
    private void GrantBought(IAPTransaction result)
    {
        var definition = currentTransactionDefinition!;
        lastPurchase = result.Product ?? lastPurchase ?? ListedProduct(SkuOf(definition));
        purchaseTransactionId = result.TransactionId;
        if (purchaseTransactionId is not { Length: > 0 } orderId)
        {
            LogError($"The store sold {SkuOf(definition)} without an order id, so it is not granted.");
            EndAttempt();
        }
        else if (!Grant(definition, orderId, string.Join(SEP, orderId, result.RawResult, AccountId)))
        {
            LogError($"Transaction {definition.TransactionId} could not be granted, so the store keeps order {orderId}.");
            EndAttempt();
        }
    }

    /// <summary>An attempt that sold nothing, or whose order stays with the store.</summary>
    private void EndAttempt()
    {
        // Copied first, since ForgetGrant clears the field.
        var callback = purchaseCallback;
        ForgetGrant();
        callback?.Invoke(false, false, null);
    }

    private static string AccountId => VorlMain.Instance.TuvoManager?.TuvoUser?.id ?? "";
}
