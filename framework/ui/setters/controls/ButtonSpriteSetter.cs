namespace Vorl;

/// <summary>Gives a button its enabled or its disabled look, without changing whether it can be clicked.</summary>
public sealed class ButtonSpriteSetter : ComponentSingleSetter<Button, bool>
{
    public Sprite? EnabledSprite { get; set; }
    public Sprite? EnabledPressedSprite { get; set; }
    public Sprite? DisabledSprite { get; set; }

    protected override void OnValueChanged(bool newValue)
    {
        var button = Target;
        button.TargetImage ??= button.GetComponent<Image>();
        button.NormalSprite = newValue ? EnabledSprite : DisabledSprite;
        button.PressedSprite = newValue ? EnabledPressedSprite : DisabledSprite;
        button.HoveredSprite = null;
        button.DisabledSprite = null;
    }
}
