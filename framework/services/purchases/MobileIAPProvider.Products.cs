using System.Collections;

namespace Vorl;

// Asking the store for the products on sale; each answer starts a recovery pass.
public sealed partial class MobileIAPProvider
{
    /// <summary>Never while a purchase or a grant is under way: the pass would find its order and grant it a second time.</summary>
    private bool IsProductRequestDue =>
        tryToConnect && store!.IsBillingSupported && !QuorvantTime.Instance.failed && Data.DataLoaded && VorlMain.Instance.IsReadyForSave
        && !purchaseInProgress && !IsGrantInFlight;

    private void RequestProducts(IStoreService store)
    {
        Log("Billing is supported");
        tryToConnect = false;
        transactionsWithSKUs = Data.GetTransactionDefinitionsWithProperty(SkuProperty);
        var productIds = transactionsWithSKUs.Select(SkuOf).ToList();
        Log($"Found {productIds.Count} IAP products!");
        MainThreadDispatcher.ExecuteOnMainThread(AskForProducts(store, productIds));
    }

    private IEnumerator AskForProducts(IStoreService store, List<string> productIds)
    {
        store.RequestProductData(productIds, OnProductsReceived);
        yield return null;
    }

    private void OnProductsReceived(IReadOnlyList<StoreProduct>? products)
    {
        if (products is null)
        {
            (tryToConnect, initializedProducts) = (true, false);
            return;
        }

        Log($"Product list received, {products.Count} products found");
        foreach (var product in products) Log($"Product: {product.Title}: {product.LocalizedPrice}");
        productList = products;
        initializedProducts = true;

        // The store may answer after a purchase has begun; its pass waits for the next request, which waits for the purchase.
        if (purchaseInProgress || IsGrantInFlight || !Data.DataLoaded || !VorlMain.Instance.IsReadyForSave) tryToConnect = true;
        else recoverPurchases();
    }

    private StoreProduct? ListedProduct(string productId) => productList?.FirstOrDefault(product => product.ProductId == productId);
}
