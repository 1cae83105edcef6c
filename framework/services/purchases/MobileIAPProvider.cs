using System.Collections;
using System.Collections.Immutable;

namespace Vorl;

/// <summary>
/// Purchases of consumable products from the installed <see cref="IStoreService"/>. A purchase is granted on the device
/// at once, and consumed at the store only once the cloud save that carries it has reached the backend; until then the
/// store holds it as owned, and a recovery pass finds it again. Without a store, nothing is ever for sale.
/// </summary>
public sealed partial class MobileIAPProvider : Component, IPurchaseProvider
{
    /// <summary>The preference that holds the transaction id of the purchase in flight.</summary>
    public const string LAST_PURCHASE_KEY = "LastPurchaseId";

    /// <summary>Joins the parts of a granted purchase's <see cref="Transaction.Info"/>.</summary>
    public const string SEP = "==--==";

    private const string SkuProperty = "SKU";

    private static readonly char[] digits = ['0', '1', '2', '3', '4', '5', '6', '7', '8', '9'];

    private IStoreService? store;
    private bool tryToConnect = true;
    private bool manualRestorePurchasesTriggered;
    private string? recoveredProduct;
    private ImmutableArray<TransactionDefinition> transactionsWithSKUs = [];
    private IReadOnlyList<StoreProduct>? productList;
    private bool initializedProducts;

    private static DataManager Data => VorlMain.Instance.DataManager;

    public bool GetInitializedStatus() => initializedProducts;

    protected override void OnCreated()
    {
        store = Services.Find<IStoreService>();
        if (store is not null) MainThreadDispatcher.ExecuteOnMainThread(StartStore(store));
    }

    protected override void OnFrame()
    {
        if (store is null) return;

        if (IsProductRequestDue) RequestProducts(store);
        AnnounceRecoveredProduct();
        SettleCarriedOrders(store);
    }

    private static IEnumerator StartStore(IStoreService store)
    {
        store.Start();
        yield return null;
    }

    private void Log(string message) => Engine.Log.Info($"[{GetType().FullName}] {message}");

    private void LogWarning(string message) => Engine.Log.Warning($"[{GetType().FullName}] {message}");

    private void LogError(string message) => Engine.Log.Error($"[{GetType().FullName}] {message}");

    private static string SkuOf(TransactionDefinition? definition) => definition?.GetProperty(SkuProperty) ?? "";
}
