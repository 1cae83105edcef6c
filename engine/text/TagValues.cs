/*
 * Turns the value half of a rich-text tag into a colour, opacity, size or indent for TextParser.
 * The parser calls Unquote first, because the readers accept no quotes, and keeps the tag as plain
 * text when a reader answers null.
 */
using System.Globalization;

namespace Vorl.Engine;

/// <summary>Reads what follows the "=" of a rich-text tag; each answers null for a malformed value.</summary>
internal static class TagValues
{
    private const float LargestSize = 1000;

    public static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value) => value is ['"', .. var inner, '"'] ? inner : value;

    /// <summary>"#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color? ReadColor(ReadOnlySpan<char> value) => Color.TryParse(value, out var color) ? color : null;

    /// <summary>"#AA".</summary>
    public static float? ReadAlpha(ReadOnlySpan<char> value) =>
        value is ['#', _, _] && byte.TryParse(value[1..], NumberStyles.AllowHexSpecifier, null, out var alpha) ? alpha / 255f : null;

    /// <summary>"30", or against the label's own size "+4", "-4" or "80%".</summary>
    public static float? ReadSize(ReadOnlySpan<char> value, float labelSize)
    {
        // A null from ReadNumber passes through the arithmetic. For a label of size 28, "80%"
        // gives 22.4, "+4" gives 32 and "-4" gives 24.
        var size = value switch
        {
            [.. var percent, '%'] => labelSize * ReadNumber(percent) / 100,
            ['+', .. var more] => labelSize + ReadNumber(more),
            ['-', .. var less] => labelSize - ReadNumber(less),
            _ => ReadNumber(value),
        };
        return size is > 0 and <= LargestSize ? size : null;
    }

    /// <summary>"40" or "35%".</summary>
    public static TextIndent? ReadIndent(ReadOnlySpan<char> value)
    {
        // An empty value stops here, so looking at the last character below cannot fail.
        if (ReadNumber(value is [.. var percent, '%'] ? percent : value) is not { } amount) return null;
        return value[^1] == '%' ? new TextIndent(0, amount / 100) : new TextIndent(amount, 0);
    }

    /// <summary>
    /// Signs, spaces and exponents are refused, and the finite check turns away "NaN" and overflow.
    /// </summary>
    private static float? ReadNumber(ReadOnlySpan<char> text) =>
        float.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number) ? number : null;
}
