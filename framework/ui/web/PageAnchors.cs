using AngleSharp.Dom;

namespace Vorl;

/// <summary>
/// The places in a page that the part of an address after "#" can name: the ids of its elements and the names of its
/// old-style anchors, each at the first block that stands at or after the element.
/// </summary>
internal sealed class PageAnchors
{
    private readonly Dictionary<string, int> places = new(StringComparer.Ordinal);
    private readonly List<string> waiting = [];

    /// <summary>By name, the index of the block that each place stands at. The first of two equal names wins, as in a browser.</summary>
    public IReadOnlyDictionary<string, int> Places => places;

    /// <summary>The element's names wait for the next block that is added.</summary>
    public void Mark(IElement element)
    {
        Wait(element.Id);
        if (element.TagName.Equals("A", StringComparison.OrdinalIgnoreCase)) Wait(element.GetAttribute("name"));
    }

    public void Placed(int blockIndex)
    {
        foreach (var name in waiting) places.TryAdd(name, blockIndex);
        waiting.Clear();
    }

    /// <summary>Names after the last block stand at that block, the nearest there is.</summary>
    public void Finish(int blockCount)
    {
        if (blockCount > 0) Placed(blockCount - 1);
        waiting.Clear();
    }

    private void Wait(string? name)
    {
        if (string.IsNullOrEmpty(name) || places.ContainsKey(name) || waiting.Contains(name)) return;
        waiting.Add(name);
    }
}
