namespace Vorl;

/// <summary>Shows the bound sprite. Without one the image turns transparent, where it would otherwise be a flat fill.</summary>
public sealed class ImageSpriteSetter : ComponentSingleSetter<Image, Sprite>
{
    /// <summary>The image's alpha while it has a sprite.</summary>
    public float Alpha { get; set; } = 1;

    protected override void OnValueChanged(Sprite? newValue)
    {
        var image = Target;
        image.Sprite = newValue;
        if (newValue is not null) image.Alpha = Alpha;
        else if (image.Alpha != 0) (Alpha, image.Alpha) = (image.Alpha, 0);
    }
}
