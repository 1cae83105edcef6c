using SkiaSharp;

namespace Vorl.Engine;

/// <summary>The picture of one character at font size 1, measured from the pen on the baseline with y upwards.</summary>
internal sealed record Glyph(SKTypeface? Typeface, ushort Id, float Advance, Rect Ink)
{
    public static Glyph None { get; } = new(null, 0, 0, default);
}
