using SkiaSharp;

namespace Vorl.Engine;

/// <summary>Where the game's column stands in the window, in pixels from the window's top left corner.</summary>
public readonly record struct Viewport(int Left, int Top, int Width, int Height)
{
    internal SKRectI Pixels => SKRectI.Create(Left, Top, Width, Height);

    /// <summary>The largest centred column whose width over height lies between the two ratios.</summary>
    public static Viewport Fit(int windowWidth, int windowHeight, float narrowest, float widest)
    {
        var width = Math.Max(1, Math.Min(windowWidth, (int)MathF.Round(windowHeight * widest)));
        var height = Math.Max(1, Math.Min(windowHeight, (int)MathF.Round(width / narrowest)));
        return new Viewport((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    public Vector2 ToWorld(Vector2 windowPoint) => new(windowPoint.X - Left, Top + Height - windowPoint.Y);

    public Vector2 ToWindow(Vector2 worldPoint) => new(worldPoint.X + Left, Top + Height - worldPoint.Y);
}
