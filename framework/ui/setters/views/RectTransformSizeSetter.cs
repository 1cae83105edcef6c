namespace Vorl;

/// <summary>Gives a view the bound size.</summary>
public sealed class RectTransformSizeSetter : ViewSingleSetter<Vector2>
{
    protected override void OnValueChanged(Vector2 newValue) => Target.RectTransform.SizeDelta = newValue;
}
