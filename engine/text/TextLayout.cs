using System.Runtime.InteropServices;

namespace Vorl.Engine;

/// <summary>How a text may be fitted into its room.</summary>
/// <param name="MinScale">The smallest share of its size that it may shrink to.</param>
internal readonly record struct TextFlow(bool Wrap, float MinScale, float LineSpacing);

/// <summary>Measures a text, fits it into a rect and keeps where each character went. Its buffers are reused from text to text.</summary>
internal sealed class TextLayout
{
    // Shrinking goes in steps, so that few font sizes are in use and a counter does not tremble.
    private const float ScaleStep = 1 / 40f;

    private readonly List<TextCell> cells = [];
    private readonly List<TextCharacter> characters = [];
    private readonly LineBreaker breaker = new();

    public ReadOnlySpan<TextCell> Cells => CollectionsMarshal.AsSpan(cells);

    /// <summary>One for each cell.</summary>
    public ReadOnlySpan<TextCharacter> Characters => CollectionsMarshal.AsSpan(characters);

    /// <summary>The share of its size that the text has shrunk to.</summary>
    public float Scale { get; private set; } = 1;

    public bool Fits { get; private set; }
    public Rect Bounds { get; private set; }
    public Rect Ink { get; private set; }

    public void Parse(string text, TextStyle style, bool readTags) => TextParser.Parse(text, style, readTags, cells);

    /// <summary>The room it takes when only the width is limited.</summary>
    public Vector2 Measure(float width, TextFlow flow)
    {
        var scale = Fit(new Vector2(width, float.PositiveInfinity), flow);
        return breaker.Size * scale;
    }

    public void Arrange(Rect rect, Vector2 alignment, TextFlow flow)
    {
        Scale = Fit(rect.Size, flow);
        Fits = cells.Count == 0 || LinesFit(rect.Size / Scale);
        var size = breaker.Size * Scale;
        Bounds = new Rect(rect.Min + (rect.Size - size) * alignment, size);
        Ink = default;
        characters.Clear();
        for (var line = 0; line < breaker.Lines.Count; line++) PlaceLine(line, rect, alignment.X);
    }

    public void Transform(int index, Matrix3x2 transform)
    {
        characters[index] = characters[index] with { Transform = transform };
        Ink = Ink.Union(InkOf(index).Transform(transform));
    }

    /// <summary>What the character paints, before its own transform.</summary>
    public Rect InkOf(int index)
    {
        var ink = Cells[index].Ink;
        return new Rect(Characters[index].Pen + ink.Min * Scale, ink.Size * Scale);
    }

    /// <summary>Finds the largest scale that fits with every word whole, or else the smallest allowed, and breaks the lines for it.</summary>
    private float Fit(Vector2 room, TextFlow flow)
    {
        if (TryScale(1, room, flow) || flow.MinScale >= 1) return 1;

        var (tooFewSteps, enoughSteps) = (0, (int)MathF.Ceiling((1 - flow.MinScale) / ScaleStep));
        while (enoughSteps - tooFewSteps > 1)
        {
            var steps = (tooFewSteps + enoughSteps) / 2;
            if (TryScale(1 - steps * ScaleStep, room, flow)) enoughSteps = steps;
            else tooFewSteps = steps;
        }

        var scale = Math.Max(flow.MinScale, 1 - enoughSteps * ScaleStep);
        TryScale(scale, room, flow);
        return scale;
    }

    private bool TryScale(float scale, Vector2 room, TextFlow flow)
    {
        // A rect that has no width yet would stack the text letter by letter.
        breaker.Break(Cells, room.X / scale, flow.Wrap && room.X > 0, flow.LineSpacing);
        return LinesFit(room / scale);
    }

    private bool LinesFit(Vector2 room) => !breaker.BrokeWord && Vector2.LessThanOrEqualAll(breaker.Size, room + new Vector2(LineBreaker.Tolerance));

    private void PlaceLine(int number, Rect rect, float alignment)
    {
        var line = breaker.Lines[number];
        var left = rect.X + (rect.Width - line.Width * Scale) * alignment;
        var baseline = Bounds.Top - line.Baseline * Scale;
        var pen = 0f;
        foreach (ref readonly var cell in Cells[line.Start..line.End])
        {
            pen = LineBreaker.StartOf(cell, pen, rect.Width / Scale);
            var box = new Rect(left + pen * Scale, baseline - line.Descent * Scale, cell.Advance * Scale, (line.Ascent + line.Descent) * Scale);
            characters.Add(new TextCharacter(cell.Index, number, box, baseline, IsVisible: !cell.Glyph.Ink.IsEmpty));
            Ink = Ink.Union(InkOf(characters.Count - 1));
            pen += cell.Advance;
        }
    }
}
