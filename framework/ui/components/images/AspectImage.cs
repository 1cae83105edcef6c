namespace Vorl;

/// <summary>An image that asks the layout for its sprite's size times a factor, and for a size of its own while it has no sprite.</summary>
public sealed class AspectImage : Image
{
    /// <summary>0 leaves it to the plain image.</summary>
    public float Width { get; set => ChangeWish(ref field, value); }

    /// <inheritdoc cref="Width"/>
    public float Height { get; set => ChangeWish(ref field, value); }

    public float LayoutScaleFactor { get; set => ChangeWish(ref field, value); }

    public override Vector2 PreferredSize => Sprite is not null
        ? Sprite.Size * LayoutScaleFactor
        : new Vector2(Width != 0 ? Width : base.PreferredSize.X, Height != 0 ? Height : base.PreferredSize.Y);

    public void SetScaleFactor(float factor) => LayoutScaleFactor = factor;

    private void ChangeWish(ref float setting, float value)
    {
        if (Change(ref setting, value)) Layout.MarkDirty(ViewObject);
    }
}
