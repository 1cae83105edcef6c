namespace Vorl;

// Granting an order on the device, and consuming it at the store once the backend has it.
public sealed partial class MobileIAPProvider
{
    private TransactionDefinition? currentTransactionDefinition;
    private string? purchaseTransactionId;
    private StoreProduct? lastPurchase;
    private double settledAtSync = double.NaN;
    private DataModel? loadedData;

    /// <summary>Orders granted into the current data set whose saves may not have reached the disk yet.</summary>
    private readonly HashSet<string> loggedInRun = [];

    private bool IsGrantInFlight => purchaseTransactionId is not null;

    private static double VatPercent => Constants.Instance.GetRemoteDouble("VATPercent", newUser: true, sendEvent: false);

    /// <summary>False when the ledger refuses: then nothing is granted, and the store keeps the order.</summary>
    private bool Grant(TransactionDefinition definition, string orderId, string info)
    {
        if (GrantedOrders.IsGranted(orderId, Data.CurrentData)) Log($"Order {orderId} was granted before, and waits for the backend");
        else if (!Execute(definition, orderId, info)) return false;

        Data.SaveToCloud(OnPurchaseSaved);
        return true;
    }

    private bool Execute(TransactionDefinition definition, string orderId, string info)
    {
        if (!Data.DataLoaded || Data.ExecuteTransaction(definition.TransactionId, buy: true, consume: true, amount: 1) is not { } record) return false;

        record.Info = info;
        GrantedOrders.Add(orderId, record.TransactionId);
        loggedInRun.Add(orderId);
        return true;
    }

    /// <summary>The end of every grant, bought now or recovered. The caller hears last, because it may well buy again.</summary>
    private void OnPurchaseSaved(bool local, bool remote)
    {
        var (product, orderId, definition, callback) = (lastPurchase, purchaseTransactionId, currentTransactionDefinition, purchaseCallback);
        ForgetGrant();
        if (orderId is null)
        {
            Log("OnPurchaseSaved: no purchase is being granted");
            return;
        }

        if (local) GrantedOrders.MarkWritten(orderId);
        var saved = local && remote;
        var productId = product?.ProductId ?? SkuOf(definition);
        Log($"Purchase saved: {saved}, {productId}");
        var netPrice = NetPrice(product);
        if (saved) ReportAndConsume(productId, orderId, product, netPrice);
        Tracking.TrackPurchaseValidationDone(saved, definition?.TransactionId ?? "missing", CurrencyOf(product), Cents(netPrice));

        if (callback is null) recoveredProduct = product?.Title ?? productId;
        VorlMain.Instance.TuvoManager.UpdateGame(VorlMain.Instance.PlatformManager.UserId, VorlMain.Instance.GetVexaHubMetaData());
        callback?.Invoke(true, saved, orderId);
    }

    /// <summary>Orders whose saves failed reach the backend with a later save, which the data manager makes by itself.</summary>
    private void SettleCarriedOrders(IStoreService store)
    {
        if (Data.CurrentData is not { } data || !Data.DataLoaded) return;

        if (data != loadedData) TakeLoadedData(data);
        MarkWrittenWhenLeftLog(data);

        // Only a successful cloud save takes a record out of the log.
        if (!GrantedOrders.IsAnyWaiting || !Data.UseCloudSave || !store.IsBillingSupported || Data.LastSyncTime.Equals(settledAtSync)) return;

        settledAtSync = Data.LastSyncTime;
        var granted = GrantedOrders.All;
        foreach (var purchase in store.GetOwnedPurchases().Where(purchase => purchase.OrderId != purchaseTransactionId))
        {
            if (granted.GetValueOrDefault(purchase.OrderId) is { } grant && GrantedOrders.IsCarried(purchase.OrderId, data)) Settle(purchase, grant);
        }
    }

    private void TakeLoadedData(DataModel data)
    {
        GrantedOrders.MarkWrittenIn(loadedData = data);
        loggedInRun.Clear();
    }

    /// <summary>A record leaves the log once a cloud save has carried it, or once the log without cloud saves has grown long; both came after saves that held it.</summary>
    private void MarkWrittenWhenLeftLog(DataModel data)
    {
        if (loggedInRun.Count == 0) return;

        foreach (var orderId in loggedInRun.ToList())
        {
            if (GrantedOrders.IsLogged(orderId, data)) continue;

            GrantedOrders.MarkWritten(orderId);
            loggedInRun.Remove(orderId);
        }
    }

    private void Settle(OwnedPurchase purchase, GrantedOrder grant)
    {
        Log($"Order {purchase.OrderId} of {purchase.ProductId} has reached the backend");
        var product = ListedProduct(purchase.ProductId);
        var netPrice = NetPrice(product);
        ReportAndConsume(purchase.ProductId, purchase.OrderId, product, netPrice);
        Tracking.TrackPurchaseValidationDone(true, grant.TransactionId, CurrencyOf(product), Cents(netPrice));
    }

    private void ReportAndConsume(string productId, string orderId, StoreProduct? product, double netPrice)
    {
        Log(FormattableString.Invariant($"Assume VAT of ({VatPercent}% => {netPrice}"));
        var currency = CurrencyOf(product);
        Tracking.Guard(() => Services.Find<IAttributionService>()?.Transaction(productId, currency, 1, netPrice));
        TenjinSetup.AddIapRevenue(currency, (float)netPrice);
        store!.Consume(productId, orderId);
        GrantedOrders.Remove(orderId);
    }

    private void ForgetGrant()
    {
        (currentTransactionDefinition, purchaseTransactionId, lastPurchase, purchaseCallback, purchaseInProgress) = (null, null, null, null, false);
        Device.Preferences.DeleteKey(LAST_PURCHASE_KEY);
    }

    private static double NetPrice(StoreProduct? product) => (product?.PriceMicros ?? 0) / 1_000_000.0 / (1 + VatPercent / 100);

    /// <summary>Rounded: 19.99 is 1998.9999... cents in binary.</summary>
    private static int Cents(double price) => (int)Math.Round(price * 100, MidpointRounding.AwayFromZero);
}
