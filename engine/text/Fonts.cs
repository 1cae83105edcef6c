using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Vorl.Engine;

/// <summary>The typeface, with the system's fonts standing in for what it lacks; shared by all apps and safe on any thread.</summary>
public static class Fonts
{
    private const float MeasuringSize = 1000;

    private static readonly SKTypeface regular = Load("Nunito-SemiBold.ttf");
    private static readonly SKTypeface bold = Load("Nunito-ExtraBold.ttf");
    private static readonly ConcurrentDictionary<(Rune, FontWeight), Glyph> glyphs = new();

    /// <summary>Whether the character is shown without help from the system's fonts, and so looks the same on every machine.</summary>
    public static bool HasGlyph(Rune character) =>
        IsUnprinted(character) || (Find(regular, Substitute(character)) is not null && Find(bold, Substitute(character)) is not null);

    internal static Glyph GlyphOf(Rune character, FontWeight weight) =>
        glyphs.GetOrAdd((character, weight), static key => Resolve(key.Item1, key.Item2));

    private static Glyph Resolve(Rune character, FontWeight weight)
    {
        if (IsUnprinted(character)) return Glyph.None;

        var own = weight == FontWeight.Bold ? bold : regular;
        return Find(own, Substitute(character)) ?? FindInSystem(character) ?? Measure(own, id: 0);
    }

    private static bool IsUnprinted(Rune character) =>
        character.Value is >= 0xFE00 and <= 0xFE0F
        || (character.Value != '\t' && Rune.GetUnicodeCategory(character) is UnicodeCategory.Control or UnicodeCategory.Format);

    private static Rune Substitute(Rune character) => character.Value switch
    {
        '\u202F' => new Rune('\u00A0'),
        '\t' => new Rune(' '),
        _ => character,
    };

    private static Glyph? FindInSystem(Rune character) =>
        SystemFonts.CandidatesFor(character).Select(typeface => Find(typeface, character)).FirstOrDefault(glyph => glyph is not null);

    private static Glyph? Find(SKTypeface? typeface, Rune character)
    {
        if (typeface is null) return null;

        using var font = new SKFont(typeface);
        var id = font.GetGlyph(character.Value);
        return id == 0 ? null : Measure(typeface, id);
    }

    private static Glyph Measure(SKTypeface typeface, ushort id)
    {
        using var font = new SKFont(typeface, MeasuringSize) { Hinting = SKFontHinting.None, Subpixel = true, LinearMetrics = true };
        var advance = font.GetGlyphWidths([id], out var bounds)[0];
        var ink = new Rect(bounds[0].Left, -bounds[0].Bottom, bounds[0].Width, bounds[0].Height);
        return new Glyph(typeface, id, advance / MeasuringSize, ink.Transform(Matrix3x2.CreateScale(1 / MeasuringSize)));
    }

    private static SKTypeface Load(string file)
    {
        using var stream = typeof(Fonts).Assembly.GetManifestResourceStream($"content/Fonts/{file}")
            ?? throw new FileNotFoundException($"The font {file} was not built into the engine.");
        using var data = SKData.Create(stream);
        return SKTypeface.FromData(data);
    }
}
