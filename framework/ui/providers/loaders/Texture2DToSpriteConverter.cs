namespace Vorl;

/// <summary>A sprite of a texture, or of a part of it.</summary>
public sealed class Texture2DToSpriteConverter : DataConverter<Texture, Sprite>
{
    public Vector2 Pivot { get; set; }
    public Rect Rect { get; set; }

    /// <summary>Takes the whole texture in place of <see cref="Rect"/>.</summary>
    public bool UseTextureRect { get; set; }

    protected override Sprite? Convert(Texture? value) =>
        value is null ? null : Sprite.Create(value, UseTextureRect ? new Rect(Vector2.Zero, value.Size) : Rect, Pivot);
}
