namespace Vorl;

/// <summary>How a resource (a currency, an item, a product) is shown.</summary>
public sealed class ResourceDefinition
{
    public string? Icon { get; set; }

    /// <summary>A phrase key.</summary>
    public string? Title { get; set; }

    /// <summary>A phrase key.</summary>
    public string? Description { get; set; }

    /// <summary>The resource's glyph in rich text.</summary>
    public string? FontIcon { get; set; }
}
