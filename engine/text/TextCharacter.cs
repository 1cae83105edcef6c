namespace Vorl.Engine;

/// <summary>Where a character or inline sprite of a label stands, in the label's local space and before its own transform.</summary>
/// <param name="Index">Where it begins in the label's text.</param>
/// <param name="Box">As wide as its advance and as high as its line.</param>
/// <param name="IsVisible">False for white space.</param>
public readonly record struct TextCharacter(int Index, int Line, Rect Box, float Baseline, bool IsVisible)
{
    /// <summary>See <see cref="Label.TransformCharacter"/>.</summary>
    public Matrix3x2 Transform { get; init; } = Matrix3x2.Identity;

    internal Vector2 Pen => new(Box.X, Baseline);
}
