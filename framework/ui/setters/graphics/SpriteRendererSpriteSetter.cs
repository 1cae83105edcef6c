namespace Vorl;

/// <summary>Shows the bound sprite in a sprite renderer.</summary>
public sealed class SpriteRendererSpriteSetter : ComponentSingleSetter<SpriteRenderer, Sprite?>
{
    protected override void OnValueChanged(Sprite? newValue) => Target.Sprite = newValue;
}
