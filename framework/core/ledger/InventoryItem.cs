using System.Text.Json.Serialization;

namespace Vorl;

/// <summary>Raised with the item's name and the amount that was added to it.</summary>
public delegate void InventoryItemAdded(InventoryItem item);

/// <summary>An amount of one item: a row of the inventory, and the base of costs and results.</summary>
public class InventoryItem
{
    /// <summary>The item's name. The inventory stores it as the row's key; costs and results store it here.</summary>
    [JsonIgnore]
    public virtual string Type { get; set; } = "";

    /// <summary>The clock second from which the change over time is counted.</summary>
    public double LastUpdate { get; set; }

    public int Amount { get; set; }
}
