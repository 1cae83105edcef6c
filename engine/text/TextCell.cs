namespace Vorl.Engine;

/// <summary>One character or inline sprite of a parsed text.</summary>
/// <param name="Index">Where it begins in the text.</param>
internal readonly record struct TextCell(int Index, int CodePoint, Glyph Glyph, TextStyle Style, Sprite? Sprite = null)
{
    // A line is 1.2 times the font size, split so that capitals and digits stand in its middle.
    public float Ascent => 0.95f * Style.Size + Style.Rise;
    public float Descent => 0.25f * Style.Size - Style.Rise;
    public float Advance => Glyph.Advance * Style.Size;

    /// <summary>What it paints, measured from the pen on the baseline.</summary>
    public Rect Ink => new(Glyph.Ink.Min * Style.Size + new Vector2(0, Style.Rise), Glyph.Ink.Size * Style.Size);

    public bool IsLineEnd => CodePoint == '\n';

    /// <summary>White space at which a line may end.</summary>
    public bool IsSpace => CodePoint is ' ' or '\t' or '\u200B' or '\u3000';

    public bool IsHyphen => CodePoint is '-' or '\u2013' or '\u2014';

    /// <summary>Chinese and Japanese have no spaces: a line may end before any of their letters.</summary>
    public bool IsIdeograph => CodePoint is (>= 0x3041 and <= 0x30FA) or (>= 0x3400 and <= 0x9FFF);
}
