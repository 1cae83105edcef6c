using System.Text.Json;

namespace Vorl.StandIns;

/// <summary>
/// The store: it sells the game's real-money transactions at their own prices, asks on a sheet of its own, and keeps
/// what was bought in a file until the game consumes it. Its answers come in the next frame, as a store's do.
/// </summary>
/// <param name="folder">The stand-ins' own folder.</param>
/// <param name="content">The game's content, whose definitions say what is for sale.</param>
public sealed class StoreStandIn(IDataFolder folder, IResources content) : IStoreService
{
    private const string ProductType = "inapp";

    private readonly App app = App.Current;
    private readonly OwnedPurchasesFile owned = new(folder);
    private readonly Dictionary<string, StoreProduct> requested = [];
    private StoreCatalog? catalog;
    private ViewObject? sheet;
    private bool isStarted;

    public bool IsBillingSupported => isStarted;
    public bool HasPendingTransaction => sheet is { IsDestroyed: false };

    public void Start() => isStarted = true;

    public void RequestProductData(IReadOnlyList<string> productIds, Action<IReadOnlyList<StoreProduct>?> answer)
    {
        catalog ??= new StoreCatalog(content, Device.System.Culture);
        var products = productIds.Distinct().Select(catalog.Find).OfType<StoreProduct>().ToList();
        foreach (var product in products) requested[product.ProductId] = product;
        Later(() => answer(products));
    }

    public StoreProduct? GetProduct(string productId) => requested.GetValueOrDefault(productId);

    public void PurchaseConsumable(string productId, Action<IAPTransaction?> answer)
    {
        if (RefusalOf(productId) is { } refusal) Later(() => answer(new IAPTransaction(refusal)));
        else if (IsOwned(productId)) sheet = PurchaseSheet.ShowOwned(Shown(productId), () => Refuse(answer));
        else
        {
            var product = Shown(productId);
            sheet = PurchaseSheet.Show(product, app.Definition.Name, () => Buy(product, answer), () => Cancel(answer));
        }
    }

    /// <summary>The sheet speaks the game's language, which may have changed since the products were asked for.</summary>
    private StoreProduct Shown(string productId) => catalog?.Find(productId) ?? requested[productId];

    public IReadOnlyList<OwnedPurchase> GetOwnedPurchases() => owned.Read();

    public void Consume(string productId, string orderId) => owned.Remove(orderId);

    private string? RefusalOf(string productId)
    {
        if (HasPendingTransaction) return "Another purchase is under way.";
        return requested.ContainsKey(productId) ? null : $"The product \"{productId}\" is not for sale.";
    }

    private bool IsOwned(string productId) => owned.Read().Exists(purchase => purchase.ProductId == productId);

    private void Refuse(Action<IAPTransaction?> answer)
    {
        if (CloseSheet()) Later(() => answer(new IAPTransaction("The product is owned and has not been consumed.")));
    }

    /// <summary>The purchase is on the disk before the game hears of it, so that a crash cannot lose it.</summary>
    private void Buy(StoreProduct product, Action<IAPTransaction?> answer)
    {
        if (!CloseSheet()) return;

        var purchase = NewPurchase(product);
        var error = owned.TryAdd(purchase);
        Later(() => answer(error is null ? new IAPTransaction(purchase, product) : new IAPTransaction(error)));
    }

    private void Cancel(Action<IAPTransaction?> answer)
    {
        if (CloseSheet()) Later(() => answer(new IAPTransaction("The player cancelled the purchase.")));
    }

    /// <summary>False when it was closed already: a second click must not buy twice.</summary>
    private bool CloseSheet()
    {
        if (!HasPendingTransaction) return false;

        sheet!.Destroy();
        return true;
    }

    private static OwnedPurchase NewPurchase(StoreProduct product)
    {
        var orderId = $"STANDIN.{NewOrderNumber()}";
        var json = JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["orderId"] = orderId,
            ["productId"] = product.ProductId,
            ["purchaseTime"] = Device.Clock.GetUtcNow().ToUnixTimeMilliseconds(),
            ["purchaseState"] = OwnedPurchase.Purchased,
            ["quantity"] = 1,
        });
        return new OwnedPurchase(orderId, product.ProductId, OwnedPurchase.Purchased, json, ProductType);
    }

    /// <summary>Orders of all players meet at the backend, so each must be unique; the device's random numbers keep a test repeatable.</summary>
    private static Guid NewOrderNumber()
    {
        var bytes = new byte[16];
        Device.Random.NextBytes(bytes);
        return new Guid(bytes);
    }

    private void Later(Action answer) => app.Post(answer);
}
