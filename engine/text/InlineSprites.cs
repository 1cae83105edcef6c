namespace Vorl.Engine;

/// <summary>Turns the name in a sprite tag into something that stands in a line like a letter.</summary>
internal static class InlineSprites
{
    /// <summary>The object replacement character, which stands for a sprite among the cells.</summary>
    public const int CodePoint = 0xFFFC;

    private const float Height = 1.1f;
    private const float Bottom = -0.2f;
    private const float Margin = 0.05f;

    private static readonly AppLocal<Dictionary<string, (Sprite? Sprite, Glyph Glyph)>> known = new(() => []);

    /// <summary>A missing sprite takes no room.</summary>
    public static TextCell Cell(ReadOnlySpan<char> name, int index, TextStyle style)
    {
        var byName = known.Value.GetAlternateLookup<ReadOnlySpan<char>>();
        if (!byName.TryGetValue(name, out var entry)) byName[name] = entry = Load(name.ToString());
        return new TextCell(index, CodePoint, entry.Glyph, style, entry.Sprite);
    }

    private static (Sprite?, Glyph) Load(string name)
    {
        if (Sprites.Load(name) is not { } sprite) return (null, Glyph.None);

        var width = Height * sprite.Size.X / sprite.Size.Y;
        return (sprite, new Glyph(null, 0, width + 2 * Margin, new Rect(Margin, Bottom, width, Height)));
    }
}
