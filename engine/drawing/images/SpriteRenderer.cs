namespace Vorl.Engine;

/// <summary>A sprite at its own size with its pivot on the object's position, whatever the size of the rect.</summary>
public class SpriteRenderer : Graphic
{
    public Sprite? Sprite { get; set => Change(ref field, value); }

    protected internal override Rect DrawBounds => Sprite is null ? default : new Rect(-Sprite.Pivot * Sprite.Size, Sprite.Size);

    protected internal override void Draw(in DrawContext context) => Sprite?.Draw(context, DrawBounds, Color);
}
