namespace Zumbra;

/// <summary>One product of "Definitions/Products".</summary>
public sealed class ProductDefinition
{
    /// <summary>Carried in the data; nothing depends on it.</summary>
    public bool IsEventProduct { get; set; }

    /// <summary>The product whose name and icon this variant shows; null for its own.</summary>
    public string? BaseProduct { get; set; }

    /// <summary>Exists only on the event street: its price is not tuned, and it gets neither type nor rank multiplier.</summary>
    public bool IsEventOnlyProduct { get; set; }

    /// <summary>Currency per unit sold, tuned at load.</summary>
    public double Price { get; set; }

    /// <summary>The price of the research.</summary>
    public double UnlockCost { get; set; }

    /// <summary>Level L to L + 1 costs this times 1.08^L.</summary>
    public double BaseUpgradeCost { get; set; }

    /// <summary>Seconds a research takes, tuned at load.</summary>
    public double UnlockTime { get; set; }

    /// <summary>Seconds of one sale cycle.</summary>
    public double CycleTime { get; set; }

    /// <summary>Units of each need that one level covers; the first key is the product's type.</summary>
    public OrderedDictionary<string, double> Tags { get; set; } = [];

    /// <summary>The product's type, which names its income multipliers; null for a product without tags.</summary>
    public string? Type => Tags.Count > 0 ? Tags.GetAt(0).Key : null;
}
