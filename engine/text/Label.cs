using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Vorl.Engine;

/// <summary>
/// Shows a text in its rect. It wraps, then shrinks, then breaks words and at last runs over the edge; it is never cut.
/// Tags: b, br, sup, color=#RRGGBB, alpha=#AA, size=30|+4|80%, indent=40|35%, sprite name="Name".
/// </summary>
public sealed class Label : Graphic, ILayoutElement
{
    private readonly TextLayout layout = new();
    private readonly TextRaster raster = new();
    private bool isParsed;
    private (Rect Rect, Vector2 Alignment)? arrangedFor;
    private int layoutVersion;
    private float? preferredWidth;
    private (float Width, float Height)? preferredHeight;

    [AllowNull]
    public string Text { get; set => ChangeText(ref field, value ?? ""); } = "";

    public float FontSize { get; set => ChangeText(ref field, value); } = 28;
    public FontWeight Weight { get; set => ChangeText(ref field, value); }

    /// <summary>When false, tags are shown as they stand: for texts that players wrote.</summary>
    public bool RichText { get; set => ChangeText(ref field, value); } = true;

    public bool Wrap { get; set => ChangeText(ref field, value); } = true;
    public bool ShrinkToFit { get; set => ChangeText(ref field, value); } = true;
    public float MinFontSize { get; set => ChangeText(ref field, value); } = 20;

    /// <summary>A factor on the distance between lines.</summary>
    public float LineSpacing { get; set => ChangeText(ref field, value); } = 1;

    /// <summary>An <see cref="Anchor"/>: where the text stands in the rect.</summary>
    public Vector2 Alignment { get; set => Change(ref field, value); } = Anchor.Center;

    /// <summary>How far the outline reaches beyond the letters; 0 for none.</summary>
    public float OutlineWidth { get; set => Change(ref field, value); }

    public Color OutlineColor { get; set => Change(ref field, value); } = Color.Black;

    /// <summary>Where the shadow falls, y upwards; zero for none.</summary>
    public Vector2 ShadowOffset { get; set => Change(ref field, value); }

    public Color ShadowColor { get; set => Change(ref field, value); } = Color.Black.WithAlpha(0.3f);

    /// <summary>What the player reads: the text without its tags and sprites.</summary>
    public string PlainText
    {
        get
        {
            var plain = new StringBuilder();
            foreach (var cell in Parsed.Cells)
            {
                if (cell.CodePoint != InlineSprites.CodePoint) plain.Append(char.ConvertFromUtf32(cell.CodePoint));
            }

            return plain.ToString();
        }
    }

    /// <summary>False when the text runs over the rect even at its smallest, or a word had to be broken.</summary>
    public bool Fits => Arranged.Fits;

    /// <summary>The font size after shrinking.</summary>
    public float ShownFontSize => FontSize * Arranged.Scale;

    /// <summary>The box around the lines, in local space.</summary>
    public Rect TextBounds => Arranged.Bounds;

    /// <summary>Valid until the label next changes.</summary>
    public ReadOnlySpan<TextCharacter> Characters => Arranged.Characters;

    /// <summary>Rises whenever the characters are placed anew, which also drops their transforms.</summary>
    public int LayoutVersion
    {
        get
        {
            ArrangeIfDue();
            return layoutVersion;
        }
    }

    // Snapping to whole pixels may move the ink a little.
    protected internal override Rect DrawBounds => Look.Surround(Arranged.Ink).Inflate(2);

    private TextFlow Flow => new(Wrap, ShrinkToFit ? Math.Clamp(MinFontSize / FontSize, 0.05f, 1) : 1, LineSpacing);

    private TextLook Look => new(Color.WithAlpha(1), OutlineColor, OutlineWidth, ShadowColor, ShadowOffset);

    private TextLayout Parsed
    {
        get
        {
            if (!isParsed) layout.Parse(Text, new TextStyle(FontSize, Weight), RichText);
            isParsed = true;
            return layout;
        }
    }

    private TextLayout Arranged
    {
        get
        {
            ArrangeIfDue();
            return layout;
        }
    }

    /// <summary>Moves, turns or scales one of the <see cref="Characters"/> in local space, replacing its earlier transform.</summary>
    public void TransformCharacter(int index, Matrix3x2 transform)
    {
        if (Characters[index].Transform == transform) return;

        layout.Transform(index, transform);
        raster.Invalidate();
        MarkForRedraw();
    }

    public LayoutSize Measure(Axis axis) => new(Preferred: axis == Axis.Horizontal ? PreferredWidth() : PreferredHeight());

    protected internal override void Draw(in DrawContext context) => raster.Draw(context with { Alpha = context.Alpha * Alpha }, Arranged, Look);

    protected override void OnDeactivated() => raster.Release();

    private float PreferredWidth() => preferredWidth ??= Parsed.Measure(float.PositiveInfinity, Flow).X;

    private float PreferredHeight()
    {
        var width = Wrap ? RectTransform.Size.X : float.PositiveInfinity;
        if (preferredHeight?.Width != width) preferredHeight = (width, Parsed.Measure(width, Flow).Y);
        return preferredHeight!.Value.Height;
    }

    private void ArrangeIfDue()
    {
        var wanted = (RectTransform.Rect, Alignment);
        if (arrangedFor is { } current && current.Equals(wanted)) return;

        Parsed.Arrange(wanted.Rect, Alignment, Flow);
        arrangedFor = wanted;
        layoutVersion++;
        raster.Invalidate();
    }

    private void ChangeText<T>(ref T setting, T value)
    {
        if (!Change(ref setting, value)) return;

        // Only a layout that has asked for the size can depend on it.
        if (preferredWidth is not null || preferredHeight is not null) Layout.MarkDirty(ViewObject);
        (isParsed, arrangedFor, preferredWidth, preferredHeight) = (false, null, null, null);
    }
}
