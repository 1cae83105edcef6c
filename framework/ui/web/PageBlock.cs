namespace Vorl;

/// <summary>One block of a page as the web view lays it out.</summary>
public abstract record PageBlock;

/// <summary>A run of text with the rich-text tags of the labels, and the links that stand in it.</summary>
/// <param name="Text">Tags that the page's own text might form are broken up, so that only ours are read.</param>
public sealed record PageText(string Text, IReadOnlyList<PageLink> Links)
{
    public bool IsEmpty => string.IsNullOrWhiteSpace(Text);
}

/// <summary>A link's place in the text of its label: from <paramref name="Start"/>, this many characters.</summary>
public sealed record PageLink(int Start, int Length, string Href);

public sealed record HeadingBlock(int Level, PageText Text) : PageBlock;

public sealed record ParagraphBlock(PageText Text) : PageBlock;

/// <param name="Marker">"•" or the item's number.</param>
public sealed record ListItemBlock(string Marker, int Depth, PageText Text) : PageBlock;

public sealed record PictureBlock(string Source, string Alt, float Width, float Height) : PageBlock;

/// <summary>A link that the page shows as a button of its own.</summary>
public sealed record ButtonBlock(string Text, string Href, bool IsSecond) : PageBlock;

public sealed record QuoteBlock(PageText Text) : PageBlock;

public sealed record RuleBlock : PageBlock;

/// <summary>A page read into blocks, in reading order.</summary>
public sealed record PageDocument(string Title, IReadOnlyList<PageBlock> Blocks)
{
    /// <summary>The places that an address's part after "#" names, by name: the index of the block each stands at.</summary>
    public IReadOnlyDictionary<string, int> Anchors { get; init; } = new Dictionary<string, int>();

    /// <summary>The block that a place's name leads to: the name as it is written, else one that differs only in case.</summary>
    public int? BlockOf(string? place)
    {
        if (string.IsNullOrEmpty(place)) return null;
        if (Anchors.TryGetValue(place, out var index)) return index;
        return Anchors.FirstOrDefault(anchor => anchor.Key.Equals(place, StringComparison.OrdinalIgnoreCase)) is { Key: not null } near ? near.Value : null;
    }
}
