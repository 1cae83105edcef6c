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
        Size = (Numbers("width"), Numbers("height"), Numbers("viewBox")) switch
        {
            ([> 0 and var width], [> 0 and var height], _) => new Vector2(width, height),
            (_, _, [_, _, > 0 and var width, > 0 and var height]) => new Vector2(width, height),
            _ => throw new FormatException("The SVG needs a viewBox, or a width and a height."),
        };
        Border = ReadBorder();
        if (Border.Horizontal >= Size.X || Border.Vertical >= Size.Y) throw new FormatException("data-border leaves no middle to stretch.");

        root.SetAttributeValue("width", Size.X);
        root.SetAttributeValue("height", Size.Y);
    }

    public Vector2 Size { get; }
    public Edges Border { get; }

    /// <summary>Makes the changes of a variant's row. Colours are swapped all at once, so two may trade places.</summary>
    public void Apply(IEnumerable<string> changes)
    {
        var swaps = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var change in changes)
        {
            if (change[0] is '+' or '-') SetShown(change[1..], change[0] == '+');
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

    private void SetShown(string group, bool shown)
    {
        var members = root.Descendants().Where(element => Words(element, "id").Concat(Words(element, "class")).Contains(group)).ToList();
        if (members.Count == 0) throw new FormatException($"Nothing in the SVG has the id or class \"{group}\".");

        foreach (var member in members) member.SetAttributeValue("display", shown ? null : "none");
    }

    private void Recolor(Dictionary<string, string> swaps)
    {
        foreach (var attribute in root.DescendantsAndSelf().Attributes().Where(attribute => attribute.Name.LocalName != "href"))
        {
            attribute.Value = HexColor.Replace(attribute.Value, color => swaps.GetValueOrDefault(InSixDigits(color.Value), color.Value));
        }
    }

    private static string InSixDigits(string color) => color is [_, var r, var g, var b] ? $"#{r}{r}{g}{g}{b}{b}" : color;

    private float[] Numbers(string attribute) =>
        [.. Words(root, attribute).Where(word => !word.EndsWith('%')).Select(word => float.Parse(word.Replace("px", ""), CultureInfo.InvariantCulture))];

    private static string[] Words(XElement element, string attribute) =>
        element.Attribute(attribute)?.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) ?? [];

    [GeneratedRegex(@"(?<!url\()#(?:[0-9a-fA-F]{3}){1,2}\b")]
    private static partial Regex HexColor { get; }
}
