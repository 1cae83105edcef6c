/*
 * Compares the label's layout version, the curve and the scale with those last applied on each
 * frame, and transforms the visible characters anew only when one of them differs.
 */
namespace Vorl;

/// <summary>Bends the characters of its object's label along a curve.</summary>
public sealed class CurvedText : Component
{
    private const float TangentStep = 0.0001f;

    private Label? label;
    private (int LayoutVersion, AnimationCurve Curve, float Scale)? applied;

    /// <summary>The height over the text's width, from 0 at its left to 1 at its right.</summary>
    public AnimationCurve VertexCurve { get; set; } = new((0, 0), (0.5f, 1), (1, 0));

    public float CurveScale { get; set; } = 1;

    protected override void OnFrame()
    {
        label ??= GetComponent<Label>();
        if (label is null) return;

        var wanted = (label.LayoutVersion, VertexCurve, CurveScale);
        if (applied == wanted) return;

        applied = wanted;
        Bend(label);
    }

    private void Bend(Label text)
    {
        var bounds = text.TextBounds;
        // Without a width, the fraction along the text would be a division by zero.
        if (bounds.Width <= 0) return;

        for (var i = 0; i < text.Characters.Length; i++)
        {
            if (text.Characters[i] is { IsVisible: true } character) text.TransformCharacter(i, PlaceOnCurve(character, bounds));
        }
    }

    private Matrix3x2 PlaceOnCurve(TextCharacter character, Rect bounds)
    {
        var foot = new Vector2(character.Box.Center.X, character.Baseline);
        var along = (foot.X - bounds.X) / bounds.Width;
        // With bounds that start at X -100 and are 200 wide, a foot at X 0 gives along 0.5; the
        // default curve is 1 there, so a CurveScale of 10 gives a height of 10.
        var height = HeightAt(along);
        // The step is multiplied by the width so that rise and run are in the same units.
        var angle = MathF.Atan2(HeightAt(along + TangentStep) - height, TangentStep * bounds.Width);
        // The turn about the foot comes first; after the lift, the pivot would no longer lie on
        // the character's foot and the turn would shift it sideways.
        return Matrix3x2.CreateRotation(angle, foot) * Matrix3x2.CreateTranslation(0, height);
    }

    private float HeightAt(float along) => VertexCurve.Evaluate(along) * CurveScale;
}
