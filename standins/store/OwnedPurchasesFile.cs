/*
 * Keeps the unconsumed purchases as one JSON list in the given folder, with no copy in memory:
 * adding and removing each read the whole list, change it and write it back. Reading gives an
 * empty list when the file is missing, unreadable or damaged, so callers need no error handling
 * for these. A failed write comes back as a message, which TryAdd passes on and Remove only logs.
 */
using System.Text.Json;

namespace Vorl.StandIns;

/// <summary>The store's file of bought products that have not been consumed. A damaged file is set aside, never overwritten.</summary>
internal sealed class OwnedPurchasesFile(IDataFolder folder)
{
    public const string FileName = "purchases.json";
    public const string DamagedName = "purchases.damaged.json";

    public List<OwnedPurchase> Read()
    {
        try
        {
            return folder.Exists(FileName) ? Parse(folder.ReadText(FileName)) : [];
        }
        catch (IOException error)
        {
            // A failed read says nothing about the content, so the file stays where it is.
            Log.Warning($"The owned purchases could not be read, so none are known: {error.Message}");
            return [];
        }
        catch (Exception error) when (error is JsonException or InvalidDataException)
        {
            // InvalidDataException is not an IOException, so Parse's own complaints arrive here
            // along with malformed JSON.
            SetAside(error.Message);
            return [];
        }
    }

    /// <returns>Why it could not be stored, or null.</returns>
    public string? TryAdd(OwnedPurchase purchase) => TryWrite([.. Read(), purchase]);

    public void Remove(string orderId)
    {
        var owned = Read();
        // The file is rewritten only when an entry was removed; an unknown order leaves it
        // untouched.
        if (owned.RemoveAll(purchase => purchase.OrderId == orderId) > 0 && TryWrite(owned) is { } error) Log.Warning($"Order {orderId} stays owned: {error}");
    }

    private string? TryWrite(List<OwnedPurchase> owned)
    {
        try
        {
            folder.WriteText(FileName, Json.Write(owned));
            return null;
        }
        catch (IOException error)
        {
            return $"The purchase could not be stored: {error.Message}";
        }
    }

    private static List<OwnedPurchase> Parse(string text)
    {
        var owned = Json.Read<List<OwnedPurchase>>(text) ?? throw new InvalidDataException("It holds no list.");
        // One bad entry condemns the whole list. The "?." lets a null entry count as one without
        // an order; an order id must not be empty, while a product id must only not be null.
        return owned.Exists(purchase => purchase?.OrderId is not { Length: > 0 } || purchase.ProductId is null)
            ? throw new InvalidDataException("It holds an entry without an order or a product.")
            : owned;
    }

    private void SetAside(string reason)
    {
        try
        {
            folder.Move(FileName, DamagedName);
            Log.Warning($"{FileName} is damaged and was set aside as {DamagedName}, so nothing is owned. {reason}");
        }
        catch (IOException error)
        {
            Log.Warning($"{FileName} is damaged and could not be set aside: {error.Message}");
        }
    }
}
