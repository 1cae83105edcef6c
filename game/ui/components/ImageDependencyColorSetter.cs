namespace Zumbra;

/// <summary>Colours the image on its view by the bound flag.</summary>
public sealed class ImageDependencyColorSetter : SingleSetter<bool>
{
    private Image? img;

    public Color TrueColor { get; set; }
    public Color FalseColor { get; set; }

    protected override void OnValueChanged(bool newValue)
    {
        img ??= GetComponent<Image>();
        img?.Color = newValue ? TrueColor : FalseColor;
    }
}
