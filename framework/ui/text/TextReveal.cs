using System.Text.RegularExpressions;

namespace Vorl;

/// <summary>Lets a text appear letter by letter. The letters to come are there but transparent, so that no line breaks anew.</summary>
internal static partial class TextReveal
{
    private const string HalfVisible = "<alpha=#80>";
    private const string Hidden = "<alpha=#00>";

    /// <summary>A tag or a character with the white space before it, or the white space at the end.</summary>
    [GeneratedRegex(@"\s*(<[^>]*>?|[\uD800-\uDBFF][\uDC00-\uDFFF]|\S)|\s+")]
    private static partial Regex Unit { get; }

    public static Sequence Start(Label label, string text, float secondsPerCharacter)
    {
        label.Text = "";
        var sequence = new Sequence(label);
        var halfStep = secondsPerCharacter / 2;
        var steps = 0;
        foreach (var unit in Unit.EnumerateMatches(text))
        {
            var (start, end) = (unit.Index, unit.Index + unit.Length);
            sequence.InsertCallback(halfStep * ++steps, () => label.Text = text.Insert(start, Hidden));
            sequence.InsertCallback(halfStep * ++steps, () => label.Text = text.Insert(end, Hidden).Insert(start, HalfVisible));
        }

        return sequence.InsertCallback(halfStep * steps, () => label.Text = text);
    }
}
