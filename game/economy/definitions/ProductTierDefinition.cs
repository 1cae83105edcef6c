namespace Zumbra;

/// <summary>A product rank of "Definitions/ProductLevels".</summary>
public sealed class ProductTierDefinition
{
    /// <summary>The cards of the product that the player must hold for the rank.</summary>
    public double TransactionAmount { get; set; }

    public double Multiplier { get; set; } = 1;

    public string? CircleImage { get; set; }
    public string? HeaderImage { get; set; }
    public string? FrameImage { get; set; }
    public string? CardImage { get; set; }

    /// <summary>The phrase of the rank's name.</summary>
    public string? LocaKey { get; set; }
}
