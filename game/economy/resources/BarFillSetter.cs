namespace Zumbra;

/// <summary>Gives a bar the sprite that its filled part is drawn with; without one it fills in its colour.</summary>
public sealed class BarFillSetter : ComponentSingleSetter<BarImage, Sprite>
{
    protected override void OnValueChanged(Sprite? newValue) => Target.Sprite = newValue;
}
