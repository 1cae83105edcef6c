namespace Vorl.Engine;

/// <summary>The part of the window that shows the game, in pixels. World positions count from its bottom left corner.</summary>
public static class Screen
{
    public static int Width => App.Current.Viewport.Width;
    public static int Height => App.Current.Viewport.Height;
    public static Vector2 Size => new(Width, Height);

    /// <summary>Dots per inch, or 0 when the device does not know.</summary>
    public static float Dpi => Device.Display.Dpi;

    /// <summary>The part of the screen that no notch or system bar covers.</summary>
    public static Rect SafeArea
    {
        get
        {
            var covered = Device.Display.CoveredEdges;
            return new Rect(covered.Left, covered.Bottom, Width - covered.Horizontal, Height - covered.Vertical);
        }
    }
}
