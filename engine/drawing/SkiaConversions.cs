using SkiaSharp;

namespace Vorl.Engine;

/// <summary>The engine's values as the drawing library takes them.</summary>
public static class SkiaConversions
{
    /// <summary>The window's pixel format; drawing from any other is several times slower.</summary>
    public static SKImageInfo Bgra(int width, int height) => new(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);

    public static SKColor ToSkia(this Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public static SKMatrix ToSkia(this Matrix3x2 matrix) => new(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1);

    /// <summary>The same numbers: the rect's lower y becomes the result's top.</summary>
    public static SKRect ToSkia(this Rect rect) => new(rect.X, rect.Y, rect.Right, rect.Top);

    /// <summary>The nearest whole pixel. Halves go up, so that equal steps stay equal, even when a rounding error falls just short.</summary>
    internal static int Snap(float pixels) => (int)MathF.Floor(pixels + 0.505f);

    internal static SKRectI Snap(Rect pixels) => new(Snap(pixels.X), Snap(pixels.Y), Snap(pixels.Right), Snap(pixels.Top));

    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
