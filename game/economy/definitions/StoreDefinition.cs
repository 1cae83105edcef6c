namespace Zumbra;

/// <summary>One store of "Definitions/Stores".</summary>
public sealed class StoreDefinition
{
    /// <summary>The store belongs to the event street.</summary>
    public bool IsEventStore { get; set; }

    /// <summary>The store's products in their order; true marks an optional one, which later products do not require.</summary>
    public OrderedDictionary<string, bool> Products { get; set; } = [];

    /// <summary>Level L to L + 1 costs this times 20^L.</summary>
    public double BaseUpgradeCost { get; set; }

    /// <summary>The sprite of the store front from a store level on.</summary>
    public OrderedDictionary<int, string?> Images { get; set; } = [];

    public string? StoreKeeperImage { get; set; }
    public string? CounterImage { get; set; }
    public string? BoxImage { get; set; }
    public string? SignImage { get; set; }
    public string? WoodHeader { get; set; }

    /// <summary>Seconds a construction takes.</summary>
    public double UnlockDuration { get; set; }

    public string? BackgroundImage { get; set; }
    public string? BackgroundEmptyImage { get; set; }
    public string? FrontImage { get; set; }
    public string? TopImage { get; set; }
}
