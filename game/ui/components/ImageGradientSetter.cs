namespace Zumbra;

/// <summary>Colours an image by where the bound number lies on a gradient.</summary>
public sealed class ImageGradientSetter : ComponentSingleSetter<Image, double>
{
    public Gradient ColorGradient { get; set; } = new(Color.White, Color.White);

    protected override void OnValueChanged(double newValue) => Target.Color = ColorGradient.Evaluate((float)newValue);
}
