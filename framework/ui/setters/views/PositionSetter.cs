namespace Vorl;

/// <summary>Moves a view to the bound world position.</summary>
public sealed class PositionSetter : ViewSingleSetter<Vector3>
{
    protected override void OnValueChanged(Vector3 newValue) => Target.RectTransform.WorldPosition = new Vector2(newValue.X, newValue.Y);
}
