namespace Vorl;

/// <summary>The colours of the interface.</summary>
public static class Palette
{
    public static Color Bar { get; } = Color.FromRgb(0x2E2A4F);
    public static Color Well { get; } = Color.FromRgb(0x1E1B38);
    public static Color Dimmer { get; } = Well.WithAlpha(0.62f);
    public static Color Paper { get; } = Color.FromRgb(0xFFF8EC);
    public static Color White => Color.White;
    public static Color Clear => Color.Clear;

    /// <summary>The edge under paper and cards, and the lines on them.</summary>
    public static Color Lip { get; } = Color.FromRgb(0xE6D5B8);

    /// <summary>A hollow in paper, and a card that is locked.</summary>
    public static Color Sand { get; } = Color.FromRgb(0xF3E9D7);

    /// <summary>What stands behind an icon.</summary>
    public static Color Sky { get; } = Color.FromRgb(0xE2F0FC);

    /// <summary>The empty part of a bar on paper.</summary>
    public static Color Track { get; } = Color.FromRgb(0xC9C0D6);

    public static Color Ink { get; } = Color.FromRgb(0x3B2F4A);
    public static Color QuietInk { get; } = Color.FromRgb(0x7C7088);
    public static Color QuietOnDark { get; } = Color.FromRgb(0xC5C0E3);
    public static Color GreenInk { get; } = Color.FromRgb(0x2E9A43);
    public static Color GreenOnDark { get; } = Color.FromRgb(0x8FE388);
    public static Color GoldInk { get; } = Color.FromRgb(0xB57B00);

    /// <summary>Buys or confirms.</summary>
    public static Color Green { get; } = Color.FromRgb(0x3CB54A);

    /// <summary>The second choice.</summary>
    public static Color Blue { get; } = Color.FromRgb(0x2D9CDB);

    /// <summary>Closes or destroys.</summary>
    public static Color Red { get; } = Color.FromRgb(0xF0453A);

    /// <summary>Cannot be used now.</summary>
    public static Color Grey { get; } = Color.FromRgb(0xB5AFBD);

    /// <summary>Rewards.</summary>
    public static Color Gold { get; } = Color.FromRgb(0xFFC531);

    public static Color Amber { get; } = Color.FromRgb(0xE09A00);
    public static Color Violet { get; } = Color.FromRgb(0x7473CD);

    /// <summary>A button on a dark bar that is not the chosen one.</summary>
    public static Color Dusk { get; } = Color.FromRgb(0x4C4585);

    public static Color Darker(this Color color, float share) => Color.Lerp(color, Color.Black.WithAlpha(color.A), share);

    public static Color Lighter(this Color color, float share) => Color.Lerp(color, Color.White.WithAlpha(color.A), share);
}
