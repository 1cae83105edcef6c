namespace Vorl;

/// <summary>Writes a slider's value to the view model on every change.</summary>
public sealed class SliderValueGetter : ComponentSingleGetter<Slider, float>
{
    protected override void AddListener(Slider target) => target.ValueChanged += OnTargetValueChanged;

    protected override float GetValue(Slider target) => target.Value;

    protected override void RemoveListener(Slider target) => target.ValueChanged -= OnTargetValueChanged;
}
