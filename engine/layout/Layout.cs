namespace Vorl.Engine;

/// <summary>The way to ask for layout work, which is otherwise done once things have settled in a frame.</summary>
public static class Layout
{
    /// <summary>What the object wants, or what it holds, has changed: its layout is redone before the next drawing.</summary>
    public static void MarkDirty(ViewObject? view) => view?.LayoutNode.RequestAll();

    /// <summary>Lays out the rect and everything active under it now. Called during layout, it joins the work in hand.</summary>
    public static void RebuildNow(RectTransform rect)
    {
        MarkBranchDirty(rect.ViewObject);
        rect.ViewObject.Scene?.App.Layout.Flush();
    }

    /// <summary>
    /// What the object wanted when it was last laid out, with 0 ≤ min ≤ preferred. Flexible is positive if it wants to
    /// grow, zero if it was given a size outright, and negative if it does not mind being stretched.
    /// </summary>
    public static LayoutSize WishOf(RectTransform rect, Axis axis) => rect.ViewObject.LayoutNode.Wish(axis);

    internal static void OnResized(ViewObject view) => view.LayoutNode.OnResized();

    private static void MarkBranchDirty(ViewObject view)
    {
        if (!view.ActiveInHierarchy) return;

        MarkDirty(view);
        foreach (var child in view.Children) MarkBranchDirty(child);
    }
}
