/*
 * Draws an arranged TextLayout onto the canvas of a draw context. Neighbouring cells that look
 * alike are first gathered into runs, each with one glyph blob, and the same runs are then painted
 * for shadow, outline and fill, so that each pass covers the one before; sprites follow on top.
 * The runs live for a single call, while font, paint and blob builder are reused. The layout must
 * be arranged beforehand, since its characters are read by the index of their cell.
 */
using SkiaSharp;

namespace Vorl.Engine;

/// <summary>Paints a laid-out text: shadow, outline, letters and then inline sprites.</summary>
internal sealed class TextPainter
{
    private static readonly AppLocal<TextPainter> shared = new(() => new TextPainter());

    private readonly SKFont font = new() { Hinting = SKFontHinting.None, Subpixel = true, LinearMetrics = true, Edging = SKFontEdging.Antialias };
    private readonly SKPaint paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    private readonly SKTextBlobBuilder builder = new();
    private readonly List<Run> runs = [];

    public static void Paint(in DrawContext context, TextLayout layout, in TextLook look)
    {
        shared.Value.PaintLetters(context, layout, look);
        PaintSprites(context, layout);
    }

    private void PaintLetters(in DrawContext context, TextLayout layout, in TextLook look)
    {
        CollectRuns(layout);
        if (look.HasShadow) PaintShadow(context, look);
        // Every outline is painted before any letter is filled, or a run's outline would cover the
        // letters of its neighbour.
        if (look.HasOutline) PaintRuns(context, look.OutlineColor, look.OutlineWidth);
        PaintRuns(context, look.Fill, outlineWidth: 0, useTagColors: true);
        // The blobs hold native memory and serve all passes, so they are freed only after the
        // last.
        foreach (var run in runs) run.Blob.Dispose();
        runs.Clear();
    }

    private void PaintShadow(in DrawContext context, in TextLook look)
    {
        // The offset applies after a character's own transform, so the shadow of a turned letter
        // still falls the same way.
        var shifted = context with { ToPixels = Matrix3x2.CreateTranslation(look.ShadowOffset) * context.ToPixels };
        PaintRuns(shifted, look.ShadowColor, look.HasOutline ? look.OutlineWidth : 0);
    }

    private void CollectRuns(TextLayout layout)
    {
        for (int start = 0, end; start < layout.Cells.Length; start = end)
        {
            for (end = start + 1; end < layout.Cells.Length && LookAlike(layout, start, end);) end++;

            ref readonly var first = ref layout.Cells[start];
            if (first.Glyph.Typeface is null || first.Style.Opacity <= 0) continue;
            if (BuildBlob(layout, start, end) is { } blob) runs.Add(new Run(blob, first.Style, layout.Characters[start].Transform));
        }
    }

    /// <summary>
    /// A run is drawn with one font, one style and one matrix, so a difference in any of them must
    /// end it.
    /// </summary>
    private static bool LookAlike(TextLayout layout, int a, int b) =>
        layout.Cells[a].Glyph.Typeface == layout.Cells[b].Glyph.Typeface
        && layout.Cells[a].Style == layout.Cells[b].Style
        && layout.Characters[a].Transform == layout.Characters[b].Transform;

    private SKTextBlob? BuildBlob(TextLayout layout, int start, int end)
    {
        ref readonly var first = ref layout.Cells[start];
        font.Typeface = first.Glyph.Typeface;
        font.Size = first.Style.Size * layout.Scale;
        var buffer = builder.AllocateRawPositionedRun(font, end - start);
        for (var i = start; i < end; i++)
        {
            var pen = layout.Characters[i].Pen;
            buffer.Glyphs[i - start] = layout.Cells[i].Glyph.Id;
            // Layout has y upwards and the blob has it downwards, hence both minus signs: a
            // baseline at 10 with a rise of 8 at scale 0.5 gives -14.
            buffer.Positions[i - start] = new SKPoint(pen.X, -pen.Y - first.Style.Rise * layout.Scale);
        }

        return builder.Build();
    }

    private void PaintRuns(in DrawContext context, Color color, float outlineWidth, bool useTagColors = false)
    {
        paint.Style = outlineWidth > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        // A stroke is centred on the letter's edge and half of it falls inside, so reaching 3
        // beyond the edge takes a width of 6.
        paint.StrokeWidth = 2 * outlineWidth;
        foreach (var run in runs)
        {
            var shown = useTagColors ? run.Style.Color ?? color : color;
            paint.Color = shown.WithAlpha(color.A * run.Style.Opacity * context.Alpha).ToSkia();

            // Glyphs have their y downwards.
            var toPixels = Matrix3x2.CreateScale(1, -1) * run.Transform * context.ToPixels;
            context.Canvas.Save();
            context.Canvas.Concat(toPixels.ToSkia());
            context.Canvas.DrawText(run.Blob, 0, 0, paint);
            context.Canvas.Restore();
        }
    }

    private static void PaintSprites(in DrawContext context, TextLayout layout)
    {
        for (var i = 0; i < layout.Cells.Length; i++)
        {
            if (layout.Cells[i] is not { Sprite: { } sprite, Style.Opacity: > 0 and var opacity }) continue;

            sprite.Draw(context with { ToPixels = layout.Characters[i].Transform * context.ToPixels }, layout.InkOf(i), Color.White.WithAlpha(opacity));
        }
    }

    private readonly record struct Run(SKTextBlob Blob, TextStyle Style, Matrix3x2 Transform);
}
