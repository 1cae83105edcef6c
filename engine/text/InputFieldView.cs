using SkiaSharp;

namespace Vorl.Engine;

/// <summary>The window on an input field's line: it slides the text to keep the caret in sight, and draws caret and selection.</summary>
public sealed class InputFieldView : Graphic
{
    private const float CaretWidth = 3;
    private const float LineHeight = 1.2f;

    private static readonly AppLocal<SKPaint> paint = new(() => new SKPaint());

    private InputLine line = new("");
    private float scroll;

    public Label TextLabel { get; set; } = null!;
    public Color SelectionColor { get; set => Change(ref field, value); } = Color.FromRgb(0x2D9CDB).WithAlpha(0.35f);

    /// <summary>In local space.</summary>
    internal Rect CaretRect => BoxOf(line.Caret, line.Caret) with { Width = CaretWidth };

    internal void Show(InputLine shown)
    {
        Change(ref line, shown);
        TextLabel.Text = line.Text;
        ScrollToCaret();
    }

    /// <summary>The place in the shown text that is nearest to the world point.</summary>
    internal int IndexAt(Vector2 point)
    {
        var x = TextLabel.RectTransform.ToLocal(point).X;
        foreach (var character in TextLabel.Characters)
        {
            if (x < character.Box.Center.X) return character.Index;
        }

        return line.Text.Length;
    }

    protected internal override void Draw(in DrawContext context)
    {
        if (!line.HasFocus) return;

        var marked = BoxOf(line.Caret, line.MarkedTo);
        if (line.IsComposing) Fill(context, marked with { Height = CaretWidth }, TextLabel.Color);
        var isSelection = !line.IsComposing && line.MarkedTo != line.Caret;
        Fill(context, isSelection ? marked : CaretRect, isSelection ? SelectionColor : TextLabel.Color);
    }

    protected override void OnRectResized() => ScrollToCaret();

    private void Fill(in DrawContext context, Rect area, Color color)
    {
        var pixels = area.Intersect(RectTransform.Rect).Transform(context.ToPixels);
        paint.Value.Color = color.WithAlpha(color.A * context.Alpha).ToSkia();
        context.Canvas.DrawRect(pixels.ToSkia(), paint.Value);
    }

    private void ScrollToCaret()
    {
        var room = Math.Max(0, RectTransform.Size.X - CaretWidth);
        var caret = line.HasFocus ? OffsetOf(line.Caret) : 0;
        var furthest = Math.Max(0, OffsetOf(line.Text.Length) - room);
        Change(ref scroll, Math.Clamp(Math.Clamp(scroll, caret - room, caret), 0, furthest));
        TextLabel.RectTransform.AnchoredPosition = new Vector2(-scroll, 0);
    }

    private Rect BoxOf(int from, int to)
    {
        var (rect, height) = (RectTransform.Rect, TextLabel.FontSize * LineHeight);
        var (left, right) = (OffsetOf(Math.Min(from, to)), OffsetOf(Math.Max(from, to)));
        return new Rect(rect.X + left - scroll, rect.Center.Y - height / 2, right - left, height);
    }

    /// <summary>How far the place in the shown text lies from the label's left edge.</summary>
    private float OffsetOf(int index)
    {
        var offset = 0f;
        foreach (var character in TextLabel.Characters)
        {
            if (character.Index < index) offset = character.Box.Right - TextLabel.RectTransform.Rect.X;
        }

        return offset;
    }
}

/// <summary>What a field shows. The range from the caret to <paramref name="MarkedTo"/> is selected or being composed.</summary>
internal readonly record struct InputLine(string Text, bool HasFocus = false, int Caret = 0, int MarkedTo = 0, bool IsComposing = false);
