using SkiaSharp;

namespace Vorl.Engine;

/// <summary>What the window shows where the game shows nothing.</summary>
internal static class Backdrop
{
    public static void DrawBehindGame(SKCanvas canvas, SKRectI area, Color color)
    {
        canvas.Save();
        canvas.ClipRect(area);
        canvas.Clear(color.WithAlpha(1).ToSkia());
        canvas.Restore();
    }

    /// <summary>A soft fall from a lighter to a darker shade of the colour.</summary>
    public static void DrawAroundGame(SKCanvas canvas, SKRectI window, SKRectI game, Color color)
    {
        if (game.Contains(window)) return;

        SKColor[] shades = [Color.Lerp(color, Color.White, 0.1f).WithAlpha(1).ToSkia(), (color * 0.65f).WithAlpha(1).ToSkia()];
        using var gradient = SKShader.CreateLinearGradient(new SKPoint(0, window.Top), new SKPoint(0, window.Bottom), shades, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = gradient, IsDither = true };
        canvas.Save();
        canvas.ClipRect(game, SKClipOperation.Difference);
        canvas.DrawRect(window, paint);
        canvas.Restore();
    }
}
