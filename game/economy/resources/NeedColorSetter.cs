namespace Zumbra;

/// <summary>Colours an image by how well a need is covered: one gradient below full cover, another above it.</summary>
public sealed class NeedColorSetter : ComponentSingleSetter<Image, double>
{
    public Gradient ColorGradientBelow1 { get; set; } = new(Color.White, Color.White);
    public Gradient ColorGradientAbove1 { get; set; } = new(Color.White, Color.White);

    protected override void OnValueChanged(double newValue)
    {
        if (double.IsNaN(newValue)) return;

        Target.Color = newValue < 1 ? ColorGradientBelow1.Evaluate((float)newValue) : ColorGradientAbove1.Evaluate((float)(newValue - 1));
    }
}
