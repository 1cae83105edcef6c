namespace Vorl;

/// <summary>A colour that is set in the scene.</summary>
public sealed class ColorObject : ComputedProvider
{
    public Color Color { get; set; }

    public override object Value => Color;
}
