namespace Zumbra;

/// <summary>One timed event of "Definitions/Events".</summary>
public sealed class EventDefinition
{
    /// <summary>A phrase key; the VIP boxes show one box per distinct title.</summary>
    public string? Title { get; set; }

    /// <summary>A phrase key.</summary>
    public string? Description { get; set; }

    public string? PromoImage { get; set; }

    /// <summary>The street definition of the event street.</summary>
    public string? Street { get; set; }

    /// <summary>The transaction of the event's product pack.</summary>
    public string? ProductPackName { get; set; }

    /// <summary>Customers on the event street, in rising order, and the tier reward earned there.</summary>
    public OrderedDictionary<int, string> Rewards { get; set; } = [];

    /// <summary>The trophy picture from a customer threshold on; key 0 is the one before any threshold.</summary>
    public OrderedDictionary<int, string> TrophyImages { get; set; } = [];

    /// <summary>Per need, the coefficients a, b, c of the event street's need a x customers² + b x customers + c.</summary>
    public OrderedDictionary<string, List<double>> Difficulty { get; set; } = [];
}
