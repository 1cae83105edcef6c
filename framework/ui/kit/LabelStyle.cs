/*
 * Presets that pair a size and weight with a palette colour, which ApplyTo copies onto a label,
 * overwriting all three.
 */
namespace Vorl;

/// <summary>The size, weight and colour of one kind of text.</summary>
public sealed record LabelStyle(float Size, FontWeight Weight, Color Color)
{
    /// <summary>
    /// OnDark picks its replacements by comparing colours, so labels in Ink, QuietInk or GreenInk
    /// turn light on a dark ground, while the White of Button stays.
    /// </summary>
    public static LabelStyle Title { get; } = new(40, FontWeight.Bold, Palette.Ink);
    public static LabelStyle Heading { get; } = new(30, FontWeight.Bold, Palette.Ink);
    public static LabelStyle Body { get; } = new(28, FontWeight.Regular, Palette.Ink);
    public static LabelStyle Quiet { get; } = new(25, FontWeight.Regular, Palette.QuietInk);
    public static LabelStyle Caption { get; } = new(22, FontWeight.Bold, Palette.Ink);
    public static LabelStyle Number { get; } = new(32, FontWeight.Bold, Palette.Ink);
    public static LabelStyle BigNumber { get; } = new(60, FontWeight.Bold, Palette.GreenInk);
    public static LabelStyle Button { get; } = new(30, FontWeight.Bold, Palette.White);

    public Label ApplyTo(Label label)
    {
        (label.FontSize, label.Weight, label.Color) = (Size, Weight, Color);
        return label;
    }
}
