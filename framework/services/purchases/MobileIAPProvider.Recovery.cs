namespace Vorl;

// Finding owned purchases that were never granted: the app ended before their grant was saved, or the save failed.
public sealed partial class MobileIAPProvider
{
    private GenericPopupContext? restoreNotice;

    private static PopupManager Popups => VorlMain.Instance.PopupManager;

    /// <summary>The notice stays until the restore ends, or until a recovered product is announced.</summary>
    public void RestorePurchases()
    {
        manualRestorePurchasesTriggered = true;
        Log("Retrieve IAPs triggered by user");
        restoreNotice = new GenericPopupContext(Popups, "SYNC_IDENTITY", "");
        Popups.OpenPopup(SharedPopups.Generic, restoreNotice);
        tryToConnect = true;

        // No store will ever answer.
        if (store is null) EndManualRestore();
    }

    /// <summary>Grants one owned order that the game does not hold yet; the notice of it starts the next pass.</summary>
    private void recoverPurchases()
    {
        foreach (var purchase in store!.GetOwnedPurchases())
        {
            Log($"Product purchased {purchase.OrderId}, {purchase.ProductId}");
            if (purchase.PurchaseState != OwnedPurchase.Purchased || GrantedOrders.IsGranted(purchase.OrderId, Data.CurrentData)) continue;

            Recover(purchase);
            return;
        }

        EndManualRestore();
    }

    private void Recover(OwnedPurchase purchase)
    {
        purchaseTransactionId = purchase.OrderId;
        var product = ListedProduct(purchase.ProductId);
        Log($"Try to restore/apply purchase! {purchase.ProductId}\n{purchase.Json}");
        lastPurchase = product;
        currentTransactionDefinition = DefinitionOf(purchase.ProductId);

        if (product is null || currentTransactionDefinition is null) LogError($"No transaction for the product '{purchase.ProductId}'!");
        else if (Grant(currentTransactionDefinition, purchase.OrderId, purchase.OrderId + SEP + purchase.Json)) return;
        else LogError($"Transaction {currentTransactionDefinition.TransactionId} could not be granted, so the store keeps order {purchase.OrderId}.");
        ForgetGrant();
    }

    /// <summary>Several transactions may sell one product; the one bought last is the likeliest.</summary>
    private TransactionDefinition? DefinitionOf(string productId)
    {
        var selling = transactionsWithSKUs.Where(definition => SkuOf(definition) == productId).ToList();
        var lastBought = Device.Preferences.HasKey(LAST_PURCHASE_KEY) ? Device.Preferences.GetString(LAST_PURCHASE_KEY) : null;
        return selling.Find(definition => lastBought is null || definition.TransactionId == lastBought) ?? selling.FirstOrDefault();
    }

    private void AnnounceRecoveredProduct()
    {
        if (recoveredProduct is null || !VorlMain.Instance.IsReadyForInfoPopups) return;

        CloseRestoreNotice();
        VorlMain.Instance.ShowInfoPopup(InfoTypes.IAP_RECOVERED, recoveredProduct);
        recoveredProduct = null;
        tryToConnect = true;
    }

    private void EndManualRestore()
    {
        if (!manualRestorePurchasesTriggered) return;

        manualRestorePurchasesTriggered = false;
        CloseRestoreNotice();
        VorlMain.Instance.ShowInfoPopup(InfoTypes.IAP_RECOVERY_DONE);
    }

    /// <summary>The "Generic" popup may meanwhile say something else, which stays.</summary>
    private void CloseRestoreNotice()
    {
        if (restoreNotice is not null && Popups.ShownContext(SharedPopups.Generic) == restoreNotice) Popups.ClosePopup(SharedPopups.Generic);
        restoreNotice = null;
    }
}
