/*
 * Copies one decoration definition into properties in the constructor, for the item template in
 * StoreView to bind its picture, layer test and placement to.
 */
namespace Zumbra;

/// <summary>One picture on a store's building, where and on which layer the game data puts it.</summary>
public sealed class StoreDecorationContext : UpdatedContext
{
    private readonly Property<string?> imageProperty = new();
    public string? Image { get => imageProperty.Value; set => imageProperty.Value = value; }

    private readonly Property<Vector2> positionProperty = new();
    public Vector2 Position { get => positionProperty.Value; set => positionProperty.Value = value; }

    /// <summary>
    /// StoreView shows 0 and below behind the building, 1 and above in front of it.
    /// </summary>
    private readonly IntProperty layerProperty = new();
    public int Layer { get => layerProperty.Value; set => layerProperty.Value = value; }

    /// <summary>
    /// StoreDecorationPositionSetter is bound to this and reads X and Y from the definition itself;
    /// it leaves the picture where it is on null.
    /// </summary>
    private readonly Property<DecorationDefinition?> decorationProperty = new();
    public DecorationDefinition? Decoration { get => decorationProperty.Value; set => decorationProperty.Value = value; }

    public StoreDecorationContext(DecorationDefinition def)
    {
        Image = def.Image;
        Position = new Vector2(def.X, def.Y);
        Layer = def.Layer;
        Decoration = def;
    }

    /// <summary>
    /// Empty because no value here depends on elapsed time.
    /// </summary>
    public override void Update(float elapsed) { }
}
