namespace Vorl;

/// <summary>Shows one of two pictures, depending on a bound flag.</summary>
public sealed class TuvoDependencyImageSetter : SingleSetter<bool>
{
    public Sprite? TrueImage { get; set; }
    public Sprite? FalseImage { get; set; }
    public Image? TargetImage { get; set; }

    protected override void OnValueChanged(bool newValue) => TargetImage?.Sprite = newValue ? TrueImage : FalseImage;
}
