namespace Zumbra;

/// <summary>
/// The room over the street's header, which keeps the buttons that hang under the top bar off the stores' fronts: with the
/// street at its top, no sign, lock or price lies under one of them. It grows only as far as a button beside a front
/// needs, so that a few buttons stand beside the first store as they always have, and eases to a new height. While the
/// street is scrolled away from its top the room stays as it is, so that nothing the player looks at moves.
/// </summary>
public sealed class StreetButtonClearance : Component, ILayoutElement
{
    private const float EaseSeconds = 0.25f;
    public const string ButtonRows = "StreetButtonRows";

    private ViewObject? buttons;
    private ViewObject? fronts;
    private ScrollView? scroll;
    private float height = -1;

    /// <summary>The room when no button is in the way.</summary>
    public float Least { get; set; }

    /// <summary>How far a front stays below a button.</summary>
    public float Margin { get; set; } = 12;

    public LayoutSize Measure(Axis axis) => axis == Axis.Vertical ? new LayoutSize(Shown, Shown) : LayoutSize.None;

    private float Shown => Math.Max(Least, height);

    protected override void OnFrame()
    {
        buttons ??= Scene.Current.Find(ButtonRows);
        fronts ??= ViewObject.Parent?.SelfAndDescendants().FirstOrDefault(view => view.Name == StreetView.FrontsName);
        scroll ??= ViewObject.GetComponentInParent<ScrollView>();

        // While a page covers the street its buttons hide, and the room waits for them.
        if (buttons is not { ActiveInHierarchy: true } || fronts is null || scroll is null || scroll.NormalizedPosition < 1) return;

        var target = Math.Max(Least, Shown + Needed() / DpCanvasScaler.CurrentScaleFactor);
        var next = height < 0 ? target : MoveTowards(Shown, target);
        if (next == height) return;

        height = next;
        Layout.MarkDirty(ViewObject);
    }

    private float MoveTowards(float from, float to)
    {
        var step = Math.Max(1, Math.Abs(to - from) * Math.Min(1, Time.Delta / EaseSeconds));
        return Math.Abs(to - from) <= step ? to : from + Math.Sign(to - from) * step;
    }

    /// <summary>In pixels: how much further down the fronts must go to clear every button beside them; below zero when they could move up.</summary>
    private float Needed()
    {
        var scale = DpCanvasScaler.CurrentScaleFactor;
        var (screenTop, contentTop) = (scroll!.RectTransform.WorldRect.Top, ViewObject.Parent!.RectTransform.WorldRect.Top);
        var needed = -Shown * scale;
        foreach (var row in buttons!.Children)
        {
            foreach (var button in row.Children)
            {
                if (Shows(button)) needed = Math.Max(needed, NeededBelow(Bounds(button), screenTop + Margin * scale, contentTop));
            }
        }

        return needed;
    }

    /// <summary>With the street at its top, a front's part lies as far below the screen's top as below the content's.</summary>
    private float NeededBelow(Rect button, float screenTop, float contentTop)
    {
        var needed = float.NegativeInfinity;
        foreach (var row in fronts!.Children)
        {
            foreach (var front in row.Children)
            {
                foreach (var part in front.Children)
                {
                    var rect = part.RectTransform.WorldRect;
                    if (!Shows(part) || part.GetComponent<MoneyFeedbackSetter>() is not null || rect.Right <= button.X || rect.X >= button.Right) continue;

                    needed = Math.Max(needed, screenTop - button.Y - (contentTop - rect.Top));
                }
            }
        }

        return needed;
    }

    /// <summary>A button's caption may hang out of its place in the row.</summary>
    private static Rect Bounds(ViewObject view)
    {
        var bounds = view.RectTransform.WorldRect;
        foreach (var child in view.Children)
        {
            if (Shows(child)) bounds = bounds.Union(Bounds(child));
        }

        return bounds;
    }

    private static bool Shows(ViewObject view) => view.ActiveInHierarchy && !view.RectTransform.WorldRect.IsEmpty;
}
