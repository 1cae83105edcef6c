namespace Vorl.Engine;

/// <summary>Makes one wish of what the layout elements on an object say.</summary>
internal static class LayoutOpinions
{
    /// <param name="ownSize">The size its rect was given by hand; it counts unless an element other than a picture names one.</param>
    public static LayoutSize Combine(ViewObject view, Axis axis, float ownSize)
    {
        var (min, preferred, flexible) = Gather(view, axis);
        if (preferred.Priority < 0 && !min.IsGiven && ownSize > 0)
        {
            return flexible.Value > 0 ? new LayoutSize(0, ownSize, flexible.Value) : new LayoutSize(ownSize, ownSize, 0);
        }

        // A size from a higher priority also overrules what the content says about shrinking and growing.
        var least = Math.Max(0, preferred.Priority > min.Priority ? Math.Min(min.Value, preferred.Value) : min.Value);
        var grows = flexible.Value > 0 && flexible.Priority >= preferred.Priority;
        var isSetOutright = Math.Max(preferred.Priority, flexible.Priority) >= LayoutElement.Priority;
        return new LayoutSize(least, Math.Max(least, preferred.Value), grows ? flexible.Value : isSetOutright ? 0 : -1);
    }

    private static (Opinion Min, Opinion Preferred, Opinion Flexible) Gather(ViewObject view, Axis axis)
    {
        var (min, preferred, flexible) = (Opinion.None, Opinion.None, Opinion.None);
        foreach (var component in view.Components)
        {
            if (component is not ILayoutElement element || !component.IsActiveAndEnabled) continue;

            var (wish, priority) = (element.Measure(axis), element.LayoutPriority);
            (min, preferred, flexible) = (min.Or(wish.Min, priority), preferred.Or(wish.Preferred, priority), flexible.Or(wish.Flexible, priority));
        }

        return (min, preferred, flexible);
    }

    private readonly record struct Opinion(float Value, int Priority)
    {
        public static Opinion None => new(-1, int.MinValue);

        public bool IsGiven => Value >= 0;

        /// <summary>The higher priority wins, and among equals the larger value.</summary>
        public Opinion Or(float value, int priority) =>
            value >= 0 && (priority > Priority || (priority == Priority && value > Value)) ? new Opinion(value, priority) : this;
    }
}
