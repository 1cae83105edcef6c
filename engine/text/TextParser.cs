/*
 * Reads a text once from front to back and fills the caller's list with cells. Tags change the
 * stacks, depths and alpha, from which CurrentStyle makes the style of the cells that follow; line
 * breaks and sprites add a cell themselves. The state is shared between calls, so Parse must reset
 * it before reading.
 */
using System.Text;

namespace Vorl.Engine;

/// <summary>Cuts a text into styled cells. What looks like a tag but is not a well-formed, known one stays text.</summary>
internal sealed class TextParser
{
    private const float SuperscriptSize = 0.6f;
    private const float SuperscriptRise = 0.28f;

    private static readonly AppLocal<TextParser> shared = new(() => new TextParser());

    private readonly Stack<Color> colors = new();
    private readonly Stack<float> sizes = new();
    private readonly Stack<TextIndent> indents = new();
    private TextStyle plain;
    /// <summary>
    /// Counted rather than flagged, so that an inner closing tag does not end an outer bold.
    /// </summary>
    private int boldDepth;
    private int superscriptDepth;
    private float alpha;

    public static void Parse(string text, TextStyle plain, bool readTags, List<TextCell> cells)
    {
        var parser = shared.Value;
        parser.Reset(plain);
        cells.Clear();
        parser.Read(text, readTags, cells);
    }

    private void Reset(TextStyle style)
    {
        (plain, boldDepth, superscriptDepth, alpha) = (style, 0, 0, 1);
        colors.Clear();
        sizes.Clear();
        indents.Clear();
    }

    private void Read(ReadOnlySpan<char> text, bool readTags, List<TextCell> cells)
    {
        var style = plain;
        for (int index = 0, length; index < text.Length; index += length)
        {
            // The length includes both brackets: "<b>" gives 3, and the slice below leaves "b". At
            // 0 the "<" is read as a character.
            length = readTags ? TagLength(text[index..]) : 0;
            if (length > 0 && TryApply(text.Slice(index + 1, length - 2), index, cells))
            {
                style = CurrentStyle();
                continue;
            }

            // A surrogate pair sets the length to 2, and a broken one still yields a replacement
            // character, so the loop moves on.
            Rune.DecodeFromUtf16(text[index..], out var character, out length);
            // A joined accent still gets a cell, with no glyph, so that its index and code point
            // are kept.
            var glyph = TryJoinAccent(character, cells) ? Glyph.None : Fonts.GlyphOf(character, style.Weight);
            cells.Add(new TextCell(index, character.Value, glyph, style));
        }
    }

    /// <summary>A combining accent sits well only as part of a ready-made letter, so the letter before it is swapped for that.</summary>
    private static bool TryJoinAccent(Rune accent, List<TextCell> cells)
    {
        if (accent.Value is < 0x300 or > 0x36F || cells is not [.., var last] || !Rune.IsLetter(new Rune(last.CodePoint))) return false;
        // Normalizing composes the pair: "e" and U+0301 become one "é". A pair without a
        // ready-made letter stays two characters and is refused.
        if ($"{new Rune(last.CodePoint)}{accent}".Normalize() is not [var joined]) return false;

        // Only the glyph is swapped; the code point stays, so PlainText gives back the letter and
        // its accent as written.
        cells[^1] = last with { Glyph = Fonts.GlyphOf(new Rune(joined), last.Style.Weight) };
        return true;
    }

    private static int TagLength(ReadOnlySpan<char> text)
    {
        if (text[0] != '<') return 0;

        // With neither bracket found, the search's -1 becomes 0, which points at the opening "<"
        // and so gives no tag.
        var end = text[1..].IndexOfAny('<', '>') + 1;
        return text[end] == '>' ? end + 1 : 0;
    }

    private bool TryApply(ReadOnlySpan<char> tag, int index, List<TextCell> cells)
    {
        var equals = tag.IndexOf('=');
        if (equals < 0) return TryApplyBare(tag, index, cells);

        var value = TagValues.Unquote(tag[(equals + 1)..]);
        // A value that cannot be read fails its guard and falls to the default, leaving the state
        // untouched and the tag shown as text.
        switch (tag[..equals])
        {
            case "color" when TagValues.ReadColor(value) is { } color: colors.Push(color); break;
            case "alpha" when TagValues.ReadAlpha(value) is { } opacity: alpha = opacity; break;
            // Relative sizes go by the label's size, not the enclosing tag's: "+4" inside
            // "size=50" gives 32 when the label has 28.
            case "size" when TagValues.ReadSize(value, plain.Size) is { } size: sizes.Push(size); break;
            case "indent" when TagValues.ReadIndent(value) is { } indent: indents.Push(indent); break;
            case "sprite name" when !value.Contains('"'): cells.Add(InlineSprites.Cell(value, index, CurrentStyle())); break;
            default: return false;
        }

        return true;
    }

    // A closing tag with nothing to close is dropped: texts are often glued together from pieces.
    private bool TryApplyBare(ReadOnlySpan<char> tag, int index, List<TextCell> cells)
    {
        switch (tag)
        {
            case "br" or "br/": cells.Add(new TextCell(index, '\n', Glyph.None, CurrentStyle())); break;
            case "b": boldDepth++; break;
            case "/b": boldDepth = Math.Max(0, boldDepth - 1); break;
            case "sup": superscriptDepth++; break;
            case "/sup": superscriptDepth = Math.Max(0, superscriptDepth - 1); break;
            case "/color": colors.TryPop(out _); break;
            case "/size": sizes.TryPop(out _); break;
            case "/indent": indents.TryPop(out _); break;
            case "/alpha": alpha = 1; break;
            default: return false;
        }

        return true;
    }

    /// <summary>
    /// Nested superscripts shrink and rise only once. At a plain size of 28 the letters become 16.8
    /// and rise by 7.84.
    /// </summary>
    private TextStyle CurrentStyle()
    {
        var size = sizes.TryPeek(out var tagged) ? tagged : plain.Size;
        return new TextStyle(
            Size: superscriptDepth > 0 ? size * SuperscriptSize : size,
            Weight: boldDepth > 0 ? FontWeight.Bold : plain.Weight,
            Rise: superscriptDepth > 0 ? plain.Size * SuperscriptRise : 0,
            Color: colors.TryPeek(out var color) ? color : null,
            Alpha: alpha,
            Indent: indents.TryPeek(out var indent) ? indent : default);
    }
}
