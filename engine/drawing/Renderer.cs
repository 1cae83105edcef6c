using SkiaSharp;

namespace Vorl.Engine;

/// <summary>Draws an app's scene, only where it has changed, and tells what lies under a point.</summary>
public sealed class Renderer : IDisposable
{
    // Below this the new graphics of a frame are a walker that comes along or a label that appears, drawn as they come.
    private const int ManyNewGraphics = 8;

    private readonly App app;
    private readonly DisplayList displayList;
    private readonly DrawOrder searchOrder;
    private readonly Damage damage = new();
    private (SKRectI Window, SKRectI Game)? drawnFor;

    internal Renderer(App app)
    {
        this.app = app;
        displayList = new DisplayList(app);
        searchOrder = new DrawOrder(app, skipsFadedGroups: false);
    }

    /// <summary>The pixels that the last <see cref="Draw"/> touched, more closely than its answer tells.</summary>
    public ReadOnlySpan<SKRectI> DirtyRects => damage.Rects;

    internal Painter Painter { get; } = new();

    /// <summary>
    /// Brings the window's BGRA surface, which still holds the previous frame, up to date.
    /// Returns the box around the pixels it touched; empty when nothing changed.
    /// </summary>
    public SKRectI Draw(SKCanvas canvas, int windowWidth, int windowHeight)
    {
        var (window, game) = (new SKRectI(0, 0, windowWidth, windowHeight), app.Viewport.Pixels);
        damage.Clear();
        if (drawnFor != (window, game))
        {
            drawnFor = (window, game);
            damage.Add(window);
            Backdrop.DrawAroundGame(canvas, window, game, app.Definition.Backdrop);
        }

        displayList.Update(damage);
        if (displayList.NewGraphics >= ManyNewGraphics) MakeRastersAhead(window, game);
        foreach (var area in damage.Rects) displayList.Draw(canvas, SKRectI.Intersect(area, game));
        return damage.Bounds;
    }

    /// <summary>
    /// A frame that shows many graphics for the first time, such as the first of a screen, would make their rasters one by
    /// one as it drew them: a drawing on no pixels finds which it lacks first, and those are made side by side.
    /// </summary>
    private void MakeRastersAhead(SKRectI window, SKRectI game)
    {
        using var nowhere = new SKNoDrawCanvas(window.Width, window.Height);
        Painter.Rasters.MakeAhead(() =>
        {
            foreach (var area in damage.Rects) displayList.Draw(nowhere, SKRectI.Intersect(area, game));
        });
    }

    /// <summary>The surface is new or was lost: the next frame is drawn whole.</summary>
    public void Invalidate() => drawnFor = null;

    /// <summary>The topmost graphic that catches the pointer at the world point; needs no frame to have been drawn.</summary>
    public Graphic? HitTest(Vector2 point)
    {
        var graphics = searchOrder.List();
        for (var i = graphics.Length - 1; i >= 0; i--)
        {
            if (graphics[i].Catches(point)) return graphics[i].Graphic;
        }

        return null;
    }

    /// <summary>Every graphic that would catch the pointer at the world point, the topmost first.</summary>
    public IReadOnlyList<Graphic> HitTestAll(Vector2 point) =>
        [.. searchOrder.List().ToArray().Where(placed => placed.Catches(point)).Select(placed => placed.Graphic).Reverse()];

    /// <summary>The graphics that are on the screen and neither transparent nor clipped away, from the bottom up. One may hide another.</summary>
    public IReadOnlyList<PlacedGraphic> ListVisible() =>
        [.. searchOrder.List().ToArray().Where(placed => !placed.IsTransparent && !placed.ShownRect.IsEmpty)];

    public void Dispose() => Painter.Dispose();
}
