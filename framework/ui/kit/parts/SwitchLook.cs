/*
 * A change of the flag recolours the track at once and replaces any slide under way, so that two
 * never pull at the knob.
 */
namespace Vorl;

/// <summary>Slides the knob of a switch to its side and colours the track.</summary>
internal sealed class SwitchLook : ComponentSingleSetter<Image, bool>
{
    private const float Travel = 22;
    private const float Seconds = 0.12f;

    private Tween? slide;
    private bool isShown;

    public RectTransform Knob { get; set; } = null!;

    protected override void OnValueChanged(bool isOn)
    {
        Target!.Color = isOn ? Palette.Green : Palette.Grey;
        slide?.Kill();
        slide = Knob.MoveAnchoredTo(Axis.Horizontal, isOn ? Travel : -Travel, Seconds);
        if (!isShown) slide.Complete();
    }

    protected override void OnActivated()
    {
        // A value set during the base call completes its slide at once; later ones are animated.
        isShown = false;
        base.OnActivated();
        isShown = true;
    }
}
