namespace Vorl;

/// <summary>Another game that the network promotes.</summary>
public sealed class TuvoCrossPromoGameDefinition
{
    public string? id { get; set; }
    public string? imageUrl { get; set; }

    /// <summary>By language name.</summary>
    public OrderedDictionary<string, string>? title { get; set; }

    /// <summary>By language name.</summary>
    public OrderedDictionary<string, string>? description { get; set; }

    /// <summary>By platform name.</summary>
    public OrderedDictionary<string, string>? videoUrl { get; set; }

    public string? playableUrl { get; set; }
    public string? storeUrl { get; set; }
}
