namespace Zumbra.Tools;

/// <summary>The device's own dialogs, which lie above everything of the game's.</summary>
internal static class Sheets
{
    private const int SheetOrder = 30_000;

    public static bool IsSheetOpen(this App app) =>
        app.Scene.Roots.SelectMany(root => root.SelfAndDescendants()).Any(view => view.ActiveInHierarchy && view.GetComponent<Canvas>() is { SortingOrder: >= SheetOrder });
}
