namespace Vorl.Engine;

/// <summary>Gives its object the size it prefers, growing from the pivot. In a group, the group sizes it and only the maximum counts.</summary>
public sealed class ContentFitter : LayoutComponent
{
    public bool FitWidth { get; set => Change(ref field, value); }
    public bool FitHeight { get; set => Change(ref field, value); } = true;
    public float MaxWidth { get; set => Change(ref field, value); } = float.PositiveInfinity;
    public float MaxHeight { get; set => Change(ref field, value); } = float.PositiveInfinity;

    internal bool Fits(Axis axis) => axis == Axis.Horizontal ? FitWidth : FitHeight;

    internal LayoutSize Limit(LayoutSize wish, Axis axis)
    {
        var max = axis == Axis.Horizontal ? MaxWidth : MaxHeight;
        return wish with { Min = Math.Min(wish.Min, max), Preferred = Math.Min(wish.Preferred, max) };
    }
}
