namespace Zumbra;

/// <summary>Gives an image one of two sprites by the bound flag.</summary>
public sealed class DependencyImageSetter : SingleSetter<bool>
{
    public Sprite? TrueImage { get; set; }
    public Sprite? FalseImage { get; set; }
    public Image? TargetImage { get; set; }

    protected override void OnValueChanged(bool newValue)
    {
        TargetImage?.Sprite = newValue ? TrueImage : FalseImage;
    }
}
