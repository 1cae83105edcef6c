namespace Zumbra;

/// <summary>The decorations of one store's front, from "Definitions/StoreDecoration".</summary>
public sealed class StoreDecorationDefinition
{
    public List<DecorationDefinition> Decoration { get; set; } = [];
}

/// <summary>One picture on a store front.</summary>
public sealed class DecorationDefinition
{
    public string? Image { get; set; }
    public float X { get; set; }
    public float Y { get; set; }
    public short Layer { get; set; }
}
