namespace Vorl.Engine;

/// <summary>What the tags around a character make of it; lengths are in units, before any shrinking.</summary>
/// <param name="Rise">How far it stands above the baseline.</param>
/// <param name="Color">Null for the label's own.</param>
internal readonly record struct TextStyle(float Size, FontWeight Weight, float Rise = 0, Color? Color = null, float Alpha = 1, TextIndent Indent = default)
{
    public float Opacity => Alpha * (Color?.A ?? 1);
}

/// <summary>Where lines begin: a length plus a share of the label's width.</summary>
internal readonly record struct TextIndent(float Units, float Share)
{
    public float Within(float width) => Units + (float.IsFinite(width) ? Share * width : 0);
}
