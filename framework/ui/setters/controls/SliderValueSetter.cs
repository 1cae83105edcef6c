namespace Vorl;

/// <summary>Moves a slider to the bound value.</summary>
public sealed class SliderValueSetter : ComponentSingleSetter<Slider, float>
{
    protected override void OnValueChanged(float newValue) => Target.Value = newValue;
}
