/*
 * Draws a lip, a face over it and an optional gloss from one colour, which the control's state
 * changes first. The state also lowers the face through Sink, which SlabFeedback reads after
 * setting State to move the content by the same amount.
 */
namespace Vorl;

/// <summary>A rounded face on a darker lip: what buttons, cards and paper are made of.</summary>
public sealed class Plate : Image
{
    private const float LipShade = 0.24f;
    private const float GlossStrength = 0.2f;
    private const float HoverStrength = 0.12f;
    private const float GlossShare = 0.36f;
    private const float TallestGloss = 32;

    public float Lip { get; set => Change(ref field, value); }

    /// <summary>None for a darker shade of the face.</summary>
    public Color? LipColor { get; set => Change(ref field, value); }

    public bool HasGloss { get; set => Change(ref field, value); }

    [NotCopied]
    public SelectableState State { get; set => Change(ref field, value); }

    /// <summary>How far the face has gone down into its lip.</summary>
    public float Sink => State == SelectableState.Pressed ? MathF.Round(Lip * 0.7f) : 0;

    private Color FaceColor => State switch
    {
        SelectableState.Disabled => Palette.Grey,
        SelectableState.Hovered => Color.Lighter(HoverStrength),
        _ => Color,
    };

    protected override void Draw(in DrawContext context)
    {
        var (rect, color) = (RectTransform.Rect, FaceColor);
        // The face is Lip shorter than the rect. With a Lip of 10, pressing gives a Sink of 7, so
        // 3 of the lip stay visible below it.
        var face = new Rect(rect.X, rect.Y + Lip - Sink, rect.Width, rect.Height - Lip);
        // Painted first, since the face must cover all but its lower edge; its default shade
        // follows the state's colour.
        if (Lip > 0) context.FillRounded(face with { Y = rect.Y }, CornerRadius, LipColor ?? color.Darker(LipShade));
        context.FillRounded(face, CornerRadius, color);
        if (HasGloss) DrawGloss(context, face, color);
    }

    private static void DrawGloss(in DrawContext context, Rect face, Color color)
    {
        // Grows with the face until this reaches 32, at a height of about 89.
        var height = Math.Min(TallestGloss, face.Height * GlossShare);
        context.FillRounded(new Rect(face.X + 10, face.Top - 6 - height, face.Width - 20, height), height, color.Lighter(GlossStrength));
    }
}
