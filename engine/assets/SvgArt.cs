/*
 * Parses an SVG into an XML tree, settles its size and border once, and then lets variants edit
 * the tree in place. SpriteCatalog applies a row of changes to a copy, so a base that it keeps
 * stays unchanged for the next variant. Size and Border never follow later changes; ToString gives
 * the tree as it stands, edits included.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Vorl.Engine;

/// <summary>An SVG file on its way to becoming a sprite. Whatever is wrong with it is a <see cref="FormatException"/> or an XML error.</summary>
internal sealed partial class SvgArt
{
    private readonly XElement root;

    public SvgArt(byte[] bytes)
    {
        root = XElement.Load(new MemoryStream(bytes));
        // Width and height count only as a pair, otherwise the viewBox decides: width="100%" with
        // viewBox="0 0 24 16" gives 24 by 16.
        Size = (Numbers("width"), Numbers("height"), Numbers("viewBox")) switch
        {
            ([> 0 and var width], [> 0 and var height], _) => new Vector2(width, height),
            (_, _, [_, _, > 0 and var width, > 0 and var height]) => new Vector2(width, height),
            _ => throw new FormatException("The SVG needs a viewBox, or a width and a height."),
        };
        Border = ReadBorder();
        if (Border.Horizontal >= Size.X || Border.Vertical >= Size.Y) throw new FormatException("data-border leaves no middle to stretch.");

        // Written back so that the text states the size even where it came from the viewBox.
        root.SetAttributeValue("width", Size.X);
        root.SetAttributeValue("height", Size.Y);
    }

    /// <summary>A copy to change, of art that stays as it is.</summary>
    public SvgArt(SvgArt original) => (root, Size, Border) = (new XElement(original.root), original.Size, original.Border);

    public Vector2 Size { get; }
    public Edges Border { get; }

    /// <summary>Makes the changes of a variant's row. Colours are swapped all at once, so two may trade places.</summary>
    public void Apply(IEnumerable<string> changes)
    {
        var swaps = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        Dictionary<string, List<XElement>>? groups = null;
        foreach (var change in changes)
        {
            // Showing and hiding happen at once, in the row's order, so the last change of a group
            // wins; swaps wait for the single pass below. The groups are only collected if a
            // change needs them.
            if (change[0] is '+' or '-') SetShown(groups ??= Groups(), change[1..], change[0] == '+');
            else if (change.Split('=') is [var from, var to] && Color.TryParse(from, out _) && Color.TryParse(to, out _)) swaps[from] = to;
            else throw new FormatException($"\"{change}\" is not \"#RRGGBB=#RRGGBB\", \"+group\" or \"-group\".");
        }

        Recolor(swaps);
    }

    public override string ToString() => root.ToString(SaveOptions.DisableFormatting);

    private Edges ReadBorder() => Numbers("data-border") switch
    {
        [] => default,
        [var all] => new Edges(all),
        [var horizontal, var vertical] => new Edges(horizontal, vertical),
        [var left, var right, var top, var bottom] => new Edges(left, right, top, bottom),
        _ => throw new FormatException("data-border takes one, two or four numbers."),
    };

    /// <summary>The elements of each id and class, found in one pass for all the changes of a row.</summary>
    private Dictionary<string, List<XElement>> Groups()
    {
        var groups = new Dictionary<string, List<XElement>>(StringComparer.Ordinal);
        foreach (var element in root.Descendants())
        {
            // Distinct keeps an element whose id is also its class from being listed twice.
            foreach (var word in Words(element, "id").Concat(Words(element, "class")).Distinct())
            {
                if (!groups.TryGetValue(word, out var members)) groups[word] = members = [];
                members.Add(element);
            }
        }

        return groups;
    }

    private static void SetShown(Dictionary<string, List<XElement>> groups, string group, bool shown)
    {
        if (!groups.TryGetValue(group, out var members)) throw new FormatException($"Nothing in the SVG has the id or class \"{group}\".");

        // Null removes the attribute, so the element shows again unless something else hides it.
        foreach (var member in members) member.SetAttributeValue("display", shown ? null : "none");
    }

    private void Recolor(Dictionary<string, string> swaps)
    {
        // An href such as "#abc" points to an id, though it looks like a colour.
        foreach (var attribute in root.DescendantsAndSelf().Attributes().Where(attribute => attribute.Name.LocalName != "href"))
        {
            attribute.Value = HexColor.Replace(attribute.Value, color => swaps.GetValueOrDefault(InSixDigits(color.Value), color.Value));
        }
    }

    /// <summary>
    /// #fa0 is looked up as #ffaa00; a colour without a swap keeps its spelling.
    /// </summary>
    private static string InSixDigits(string color) => color is [_, var r, var g, var b] ? $"#{r}{r}{g}{g}{b}{b}" : color;

    /// <summary>
    /// A missing attribute gives an empty array and "24px" gives 24, while another unit such as
    /// "2em" is a FormatException.
    /// </summary>
    private float[] Numbers(string attribute) =>
        [.. Words(root, attribute).Where(word => !word.EndsWith('%')).Select(word => float.Parse(word.Replace("px", ""), CultureInfo.InvariantCulture))];

    private static string[] Words(XElement element, string attribute) =>
        element.Attribute(attribute)?.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) ?? [];

    /// <summary>
    /// Skips url(#abc), which is a reference, and colours of eight digits, since the match must end
    /// after three or six.
    /// </summary>
    [GeneratedRegex(@"(?<!url\()#(?:[0-9a-fA-F]{3}){1,2}\b")]
    private static partial Regex HexColor { get; }
}
