namespace Zumbra;

/// <summary>Puts its view on the right of its anchor while the bound flag is true, on the left while it is false.</summary>
public sealed class DependecyXMirror : SingleSetter<bool>
{
    public float BaseXPosition { get; set; } = 150;

    protected override void OnValueChanged(bool newValue) =>
        RectTransform.AnchoredPosition = RectTransform.AnchoredPosition with { X = newValue ? BaseXPosition : -BaseXPosition };
}
