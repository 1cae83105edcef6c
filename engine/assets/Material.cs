namespace Vorl.Engine;

/// <summary>Colour effects on an image, applied after its tint. Copy or vary one with <c>with</c>.</summary>
/// <param name="Saturation">0 is grey, 1 unchanged.</param>
/// <param name="Brightness">0 is black, 1 unchanged; more is brighter.</param>
public sealed record Material(float Saturation = 1, float Brightness = 1)
{
    private static readonly Vector3 luminance = new(0.2126f, 0.7152f, 0.0722f);

    public static Material Grey { get; } = new(Saturation: 0);

    public Color Apply(Color color)
    {
        var channels = new Vector3(color.R, color.G, color.B);
        var result = Vector3.Lerp(new Vector3(Vector3.Dot(channels, luminance)), channels, Saturation) * Brightness;
        return new Color(result.X, result.Y, result.Z, color.A);
    }
}
