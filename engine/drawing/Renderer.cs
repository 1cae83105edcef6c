using SkiaSharp;

namespace Vorl.Engine;

/// <summary>Draws an app's scene and tells what lies under a point.</summary>
public sealed class Renderer : IDisposable
{
    private readonly App app;

    internal Renderer(App app) => this.app = app;

    internal Painter Painter { get; } = new();

    /// <summary>
    /// Brings the window's BGRA surface, which still holds the previous frame, up to date.
    /// Returns the pixels it touched; empty when nothing changed.
    /// </summary>
    public SKRectI Draw(SKCanvas canvas, int windowWidth, int windowHeight)
    {
        var view = app.Viewport;
        var toPixels = new Matrix3x2(1, 0, 0, -1, view.Left, view.Top + view.Height);
        canvas.Clear(SKColors.Black);
        foreach (var graphic in Graphics) graphic.Draw(new DrawContext(canvas, graphic.RectTransform.LocalToWorld * toPixels, 1));
        return new SKRectI(0, 0, windowWidth, windowHeight);
    }

    /// <summary>The surface is new or was lost: the next frame is drawn whole.</summary>
    public void Invalidate() { }

    /// <summary>The topmost graphic that catches the pointer at the world point; needs no frame to have been drawn.</summary>
    public Graphic? HitTest(Vector2 point) =>
        Graphics.LastOrDefault(graphic => graphic.RaycastTarget && graphic.RectTransform.WorldRect.Contains(point));

    public void Dispose() => Painter.Dispose();

    private IEnumerable<Graphic> Graphics => app.Scene.FindAll<Graphic>().Where(graphic => graphic.IsActiveAndEnabled);
}
