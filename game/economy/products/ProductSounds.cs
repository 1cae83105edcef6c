namespace Zumbra;

/// <summary>The sounds of the product cards, by name.</summary>
internal static class ProductSounds
{
    public const string Upgrade = "Upgrade";
    public const string Research = "Research";
    public const string ResearchDone = "ResearchDone";
}
