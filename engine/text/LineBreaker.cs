namespace Vorl.Engine;

/// <summary>Shares cells out over lines, at their full size.</summary>
internal sealed class LineBreaker
{
    /// <summary>Rounding must not push a word out of a rect that was made to its measure.</summary>
    public const float Tolerance = 0.01f;

    private readonly List<TextLine> lines = [];

    public ListView<TextLine> Lines => new(lines);
    public Vector2 Size { get; private set; }
    public bool BrokeWord { get; private set; }

    public void Break(ReadOnlySpan<TextCell> cells, float width, bool wrap, float lineSpacing)
    {
        lines.Clear();
        (Size, BrokeWord) = (default, false);
        for (int start = 0, end; start < cells.Length; start = end)
        {
            end = start + CountOnLine(cells[start..], width, wrap);
            AddLine(cells[start..end], start, width, lineSpacing);
        }
    }

    /// <summary>Where the cell begins when the one before it ended at the pen.</summary>
    public static float StartOf(in TextCell cell, float pen, float width) => Math.Max(pen, cell.Style.Indent.Within(width));

    private int CountOnLine(ReadOnlySpan<TextCell> cells, float width, bool wrap)
    {
        var (pen, lastChance) = (0f, 0);
        for (var i = 0; i < cells.Length; i++)
        {
            if (cells[i].IsLineEnd) return i + 1;

            pen = StartOf(cells[i], pen, width) + cells[i].Advance;
            if (!wrap || i == 0 || cells[i].IsSpace) continue;
            if (MayBreakBefore(cells, i)) lastChance = i;
            if (pen <= width + Tolerance || cells[i].Advance == 0) continue;

            BrokeWord |= lastChance == 0;
            return lastChance > 0 ? lastChance : i;
        }

        return cells.Length;
    }

    // A hyphen at the start of a word is a minus sign, and stays with its number.
    private static bool MayBreakBefore(ReadOnlySpan<TextCell> cells, int i) =>
        cells[i - 1].IsSpace || cells[i].IsIdeograph || (cells[i - 1].IsHyphen && i > 1 && cells[i - 2].CodePoint is >= 'A' and < 0x2000);

    private void AddLine(ReadOnlySpan<TextCell> cells, int start, float width, float lineSpacing)
    {
        float pen = 0, right = 0, ascent = 0, descent = 0;
        foreach (ref readonly var cell in cells)
        {
            pen = StartOf(cell, pen, width) + cell.Advance;
            if (!cell.IsSpace && !cell.IsLineEnd) right = pen;
            ascent = Math.Max(ascent, cell.Ascent);
            descent = Math.Max(descent, cell.Descent);
        }

        var baseline = lines is [.., var above] ? above.Baseline + (above.Descent + ascent) * lineSpacing : ascent;
        lines.Add(new TextLine(start, start + cells.Length, right, baseline, ascent, descent));
        Size = new Vector2(Math.Max(Size.X, right), baseline + descent);
    }
}

/// <summary>A range of cells; its width leaves out the spaces at its end, and its baseline is measured down from the text's top.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, float Baseline, float Ascent, float Descent);
