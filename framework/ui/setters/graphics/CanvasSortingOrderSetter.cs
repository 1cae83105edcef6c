namespace Vorl;

/// <summary>Gives a canvas the bound sorting order.</summary>
public sealed class CanvasSortingOrderSetter : ComponentSingleSetter<Canvas, int>
{
    protected override void OnValueChanged(int newValue) => Target.SortingOrder = newValue;
}
