namespace Zumbra;

/// <summary>Mirrors its view sideways while the bound flag is true.</summary>
public sealed class DependecyXScaleInverter : SingleSetter<bool>
{
    protected override void OnValueChanged(bool newValue) => RectTransform.LocalScale = new Vector2(newValue ? -1 : 1, 1);
}
