using System.Text.Json;

namespace Vorl;

/// <summary>
/// The store orders that this game has granted and the store has not consumed yet. The list outlives the app, so that an
/// order that the store still holds is never granted twice, whether or not a save has taken it to the backend.
/// </summary>
internal static class GrantedOrders
{
    public const string Key = "GrantedPurchases";

    public static bool IsAnyWaiting => Device.Preferences.HasKey(Key);

    public static IReadOnlyDictionary<string, GrantedOrder> All => Read();

    /// <summary>The game holds the grant: its record waits in the log, or a save on the device has held it.</summary>
    public static bool IsGranted(string orderId, DataModel? data) =>
        data is not null && (IsLogged(orderId, data) || Read().GetValueOrDefault(orderId)?.IsWritten == true);

    /// <summary>Its record has left the log, which happens when a cloud save has taken it to the backend.</summary>
    public static bool IsCarried(string orderId, DataModel data) => Read().GetValueOrDefault(orderId)?.IsWritten == true && !IsLogged(orderId, data);

    /// <summary>Written at once: a kill in the same frame loses the grant too, since no save can have held it yet.</summary>
    public static void Add(string orderId, string transactionId) => Write(new(Read()) { [orderId] = new(transactionId, IsWritten: false) });

    /// <summary>A save that was begun after the grant has reached the device's disk.</summary>
    public static void MarkWritten(string orderId) => MarkWritten(order => order == orderId);

    /// <summary>The save just loaded holds the grants whose records wait in its log; the others were lost with the app.</summary>
    public static void MarkWrittenIn(DataModel loaded) => MarkWritten(order => IsLogged(order, loaded));

    public static void Remove(string orderId)
    {
        var orders = Read();
        if (orders.Remove(orderId)) Write(orders);
    }

    public static bool IsLogged(string orderId, DataModel data) =>
        data.LoggedTransactions?.Exists(record => record.Info.StartsWith(orderId + MobileIAPProvider.SEP, StringComparison.Ordinal)) == true;

    private static void MarkWritten(Func<string, bool> isWritten)
    {
        var orders = Read();
        var newlyWritten = orders.Where(order => !order.Value.IsWritten && isWritten(order.Key)).Select(order => order.Key).ToList();
        foreach (var order in newlyWritten) orders[order] = orders[order] with { IsWritten = true };
        if (newlyWritten.Count > 0) Write(orders);
    }

    private static Dictionary<string, GrantedOrder> Read()
    {
        if (!Device.Preferences.HasKey(Key)) return [];

        try
        {
            return Json.Read<Dictionary<string, GrantedOrder>>(Device.Preferences.GetString(Key)) ?? [];
        }
        catch (JsonException error)
        {
            Log.Warning($"The list of granted purchases cannot be read, so their orders count as not granted: {error.Message}");
            return [];
        }
    }

    private static void Write(Dictionary<string, GrantedOrder> orders)
    {
        if (orders.Count == 0) Device.Preferences.DeleteKey(Key);
        else Device.Preferences.SetString(Key, Json.Write(orders));
        Device.Preferences.Save();
    }
}

/// <summary>The grant of one order, and whether a save on the device's disk has held it.</summary>
internal sealed record GrantedOrder(string TransactionId, bool IsWritten);
