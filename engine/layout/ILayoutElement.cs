namespace Vorl.Engine;

/// <summary>
/// Tells the layout how much room its object wants. Widths are settled before heights are asked for, so a height may
/// depend on the rect's width. When an answer changes, the element calls <see cref="Layout.MarkDirty"/>.
/// </summary>
public interface ILayoutElement : ILayoutParticipant
{
    /// <summary>Of several elements on one object, the highest with an opinion is heard.</summary>
    int LayoutPriority => 0;

    LayoutSize Measure(Axis axis);
}

/// <summary>A wish along one axis; a negative value is no opinion.</summary>
/// <param name="Flexible">Its share of the room that is left over.</param>
public readonly record struct LayoutSize(float Min = -1, float Preferred = -1, float Flexible = -1)
{
    /// <summary>No opinion at all, unlike the default value, which asks for a size of zero.</summary>
    public static LayoutSize None => new(Min: -1);
}
