namespace Zumbra;

/// <summary>One street of "Definitions/Streets".</summary>
public sealed class StreetDefinition
{
    /// <summary>The stores in build order with their build prices.</summary>
    public List<KeyValuePair<string, double>> StoreUnlockCosts { get; set; } = [];

    /// <summary>The customers the street needs before a store may be built.</summary>
    public OrderedDictionary<string, int> StoreCustomerUnlocks { get; set; } = [];

    public string Currency { get; set; } = "Money";
    public string CurrencyIcon { get; set; } = "UI-ResourceMoney";
    public string CurrencyIconBoosted { get; set; } = "UI-ResourceMoneyBoosted";
    public Color StreetColor { get; set; }

    public string? StreetHeader { get; set; }
    public string? StreetTile { get; set; }
    public string? StreetEnd { get; set; }

    /// <summary>The trophy store at the end of an event street.</summary>
    public string? EventStreetEnd { get; set; }
}
