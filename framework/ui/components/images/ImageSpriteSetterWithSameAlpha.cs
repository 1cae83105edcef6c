using Vorl;

namespace Skarvo;

/// <summary>Shows the bound sprite. Without one the image turns transparent, and bringing it back is left to others.</summary>
public sealed class ImageSpriteSetterWithSameAlpha : ComponentSingleSetter<Image, Sprite>
{
    protected override void OnValueChanged(Sprite? newValue)
    {
        Target.Sprite = newValue;
        if (newValue is null) Target.Alpha = 0;
    }
}
