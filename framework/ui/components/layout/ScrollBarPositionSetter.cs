namespace Vorl;

/// <summary>Moves a scroll bar. A negative value stands for a position that was never stored and changes nothing.</summary>
public sealed class ScrollBarPositionSetter : ComponentSingleSetter<ScrollBar, float>
{
    protected override void OnValueChanged(float newValue)
    {
        if (newValue >= 0) Target.Value = newValue;
    }
}
