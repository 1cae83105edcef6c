namespace Vorl;

/// <summary>Shows the whole texture of the bound sprite.</summary>
public sealed class RawImageSpriteSetter : ComponentSingleSetter<RawImage, Sprite>
{
    protected override void OnValueChanged(Sprite? newValue) => Target.Texture = newValue?.Texture;
}
