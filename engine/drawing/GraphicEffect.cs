using SkiaSharp;

namespace Vorl.Engine;

/// <summary>Paints over the graphic on its object, and shows only where that graphic has pixels: a shine, a flash, a pattern.</summary>
public abstract class GraphicEffect : Component
{
    public Graphic? Graphic => ViewObject?.GetComponent<Graphic>();

    /// <summary>While false, the graphic is drawn the plain and faster way.</summary>
    protected internal virtual bool IsShowing => true;

    /// <summary>Call it whenever the effect would paint differently.</summary>
    protected void MarkForRedraw() => Graphic?.MarkForRedraw();

    /// <summary>The canvas is in the graphic's local space, y upwards, where the graphic takes up the bounds.</summary>
    protected internal abstract void Paint(SKCanvas canvas, Rect bounds);
}
