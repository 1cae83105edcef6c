/*
 * Captures a placed graphic as a value that DisplayList can compare with the last frame's and draw
 * later. Of works out the transform, the bounds, the effect and the solid area, or returns null if
 * nothing shows. Draw then replays the graphic inside its bounds, through two layers when it has
 * an effect. The record's equality takes in the private properties too, so a change in one of them
 * gets the item redrawn.
 */
using SkiaSharp;

namespace Vorl.Engine;

/// <summary>One graphic as a frame shows it. Two equal items paint the same pixels.</summary>
internal readonly record struct DisplayItem
{
    public required Graphic Graphic { get; init; }

    /// <summary>The window pixels that it may touch.</summary>
    public SKRectI Bounds { get; private init; }

    /// <summary>The window pixels where nothing behind it shows.</summary>
    public SKRectI Solid { get; private init; }

    private GraphicEffect? Effect { get; init; }
    /// <summary>
    /// Only compared, never drawn with: both frames' items hold the same Graphic object, so its own
    /// changes must show up here.
    /// </summary>
    private int Version { get; init; }
    private Rect LocalBounds { get; init; }
    private Matrix3x2 ToPixels { get; init; }
    private float Alpha { get; init; }
    private bool IsAnimating { get; init; }

    /// <summary>Smoothed and filtered pixels depend a little on where the clip cuts them, which would leave seams.</summary>
    public bool MustBeDrawnWhole => !LiesOnPixels || Effect is not null || Graphic.HasSlantingEdges;

    private bool LiesOnPixels => !IsAnimating && ToPixels is { M12: 0, M21: 0 };

    /// <summary>Null when nothing of the graphic shows.</summary>
    public static DisplayItem? Of(in PlacedGraphic placed, in Matrix3x2 worldToPixels, long frame)
    {
        var graphic = placed.Graphic;
        if (placed.IsTransparent || placed.ShownRect is not { IsEmpty: false } shown) return null;

        var toPixels = graphic.RectTransform.LocalToWorld * worldToPixels;
        var clip = SkiaConversions.Snap(placed.Clip.Transform(worldToPixels));
        var item = new DisplayItem
        {
            Graphic = graphic,
            Bounds = SKRectI.Intersect(WithRoomForSnapping(shown.Transform(worldToPixels)), clip),
            Effect = EffectOn(graphic),
            Version = graphic.Version,
            LocalBounds = graphic.DrawBounds,
            ToPixels = toPixels,
            Alpha = placed.Alpha,
            IsAnimating = graphic.History.TrackAnimation(toPixels, graphic.RectTransform.Size, frame),
        };
        // Solid comes last because FindSolid reads the finished item's bounds, transform and
        // alpha.
        return item.Bounds is { Width: > 0, Height: > 0 } ? item with { Solid = item.FindSolid() } : null;
    }

    /// <summary>Draws the part of it that lies in the area.</summary>
    public void Draw(SKCanvas canvas, SKRectI area)
    {
        var saved = canvas.Save();
        try
        {
            canvas.ClipRect(SKRectI.Intersect(Bounds, area));
            var context = new DrawContext(canvas, ToPixels, Alpha) { IsAnimating = IsAnimating };
            if (Effect is null) Graphic.Draw(context);
            else DrawWithEffect(context, Effect);
        }
        catch (Exception error)
        {
            Graphic.History.ReportFailure(error, Graphic);
        }

        // Also closes the layers that DrawWithEffect leaves open, and runs after a caught failure,
        // so the next item finds the canvas as it was.
        canvas.RestoreToCount(saved);
    }

    /// <summary>
    /// The graphic gets a layer of its own, so that the effect, blended over it from a second
    /// layer, lands only on the graphic's pixels and not on what lies behind.
    /// </summary>
    private void DrawWithEffect(in DrawContext context, GraphicEffect effect)
    {
        context.Canvas.SaveLayer();
        Graphic.Draw(context);
        context.Canvas.SaveLayer(App.Current.Renderer.Painter.OnlyOverPixels);
        // Effects paint in local units, whereas the graphic got an unmoved canvas and the
        // transform in its context.
        context.Canvas.Concat(ToPixels.ToSkia());
        effect.Paint(context.Canvas, LocalBounds);
    }

    private SKRectI FindSolid()
    {
        // DisplayList skips what lies behind a solid area, so anything turned, animating or
        // translucent must claim none.
        if (!LiesOnPixels || Alpha < 1 || Graphic.Color.A < 1 || Graphic.SolidBounds is not { IsEmpty: false } solid) return default;

        return SkiaConversions.Snap(solid.Transform(ToPixels).Intersect(new Rect(Bounds.Left, Bounds.Top, Bounds.Width, Bounds.Height)));
    }

    /// <summary>
    /// PixelBox rounds edges and sizes, so pixels can fall outside the exact rect. Sides at 10.3
    /// and 20.6 become 9 and 22.
    /// </summary>
    private static SKRectI WithRoomForSnapping(Rect pixels) => SKRectI.Ceiling(pixels.Inflate(1).ToSkia(), outwards: true);

    /// <summary>
    /// The first active, showing effect in component order wins; later ones are ignored.
    /// </summary>
    private static GraphicEffect? EffectOn(Graphic graphic)
    {
        foreach (var component in graphic.ViewObject.Components)
        {
            if (component is GraphicEffect { IsActiveAndEnabled: true, IsShowing: true } effect) return effect;
        }

        return null;
    }
}
