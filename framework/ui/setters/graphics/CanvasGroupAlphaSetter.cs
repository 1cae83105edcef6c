namespace Vorl;

/// <summary>Fades a canvas group to the bound alpha.</summary>
public sealed class CanvasGroupAlphaSetter : ComponentSingleSetter<CanvasGroup, float>
{
    protected override void OnValueChanged(float newValue) => Target.Alpha = newValue;
}
