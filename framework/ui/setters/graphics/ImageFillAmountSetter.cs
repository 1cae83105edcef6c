namespace Vorl;

/// <summary>Fills an image by the bound share, from 0 to 1.</summary>
public class ImageFillAmountSetter : ComponentSingleSetter<Image, float>
{
    protected override void OnValueChanged(float newValue) => Target.FillAmount = newValue;
}
