namespace Zumbra.Tools;

/// <summary>The device's own dialogs, which lie above everything of the game's.</summary>
internal static class Sheets
{
    private const int SheetOrder = 30_000;

    /// <summary>An order counts only among the layers that cover the screen: inside another canvas it never reaches out.</summary>
    public static bool IsSheetOpen(this App app) =>
        app.Scene.Roots.SelectMany(root => root.SelfAndDescendants())
            .Any(view => view.ActiveInHierarchy && view.GetComponent<Canvas>() is { SortingOrder: >= SheetOrder } && !InsideACanvas(view));

    private static bool InsideACanvas(ViewObject view)
    {
        for (var parent = view.Parent; parent is not null; parent = parent.Parent)
            if (parent.GetComponent<Canvas>() is not null) return true;
        return false;
    }
}
