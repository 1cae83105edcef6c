namespace Vorl.Engine;

/// <summary>A whole texture stretched over the rect; without one, nothing.</summary>
public class RawImage : Graphic
{
    private Sprite? whole;

    public Texture? Texture
    {
        get;
        set
        {
            if (Change(ref field, value)) whole = value is null ? null : Sprite.Create(value);
        }
    }

    protected internal override void Draw(in DrawContext context) => whole?.Draw(context, DrawBounds, Color);
}
