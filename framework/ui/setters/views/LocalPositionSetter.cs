namespace Vorl;

/// <summary>Moves a view to the bound position within its parent.</summary>
public sealed class LocalPositionSetter : ViewSingleSetter<Vector3>
{
    protected override void OnValueChanged(Vector3 newValue) => Target.RectTransform.LocalPosition = new Vector2(newValue.X, newValue.Y);
}
