namespace Vorl.Engine;

/// <summary>Finds view objects by name the way a player would: only what is shown, and only where the pointer reaches it.</summary>
internal sealed class PointerTargets(App app)
{
    public IEnumerable<ViewObject> Active(string path) => app.Scene.Roots
        .SelectMany(root => root.SelfAndDescendants())
        .Where(view => view.ActiveInHierarchy && $"/{view.Path}".EndsWith($"/{path}", StringComparison.Ordinal));

    public ViewObject FirstActive(string path) => Active(path).FirstOrDefault() ?? throw new HeadlessAppException(
        app.Scene.Find(path) is { } hidden ? $"\"{hidden.Path}\" is not active." : $"There is no \"{path}\" in the scene.");

    /// <summary>Every active object that takes the pointer, whether or not the pointer reaches it.</summary>
    public IReadOnlyList<ViewObject> TakingPointer() =>
        [.. app.Scene.Roots.SelectMany(root => root.SelfAndDescendants()).Where(view => view.ActiveInHierarchy && TakesPointer(view))];

    public bool Reaches(ViewObject view) => Obstacle(view) is null;

    public ViewObject? FirstReachable(string path) => Active(path).FirstOrDefault(view => Obstacle(view) is null);

    public Vector2 PointOn(string path) => PointOn(FirstReachable(path) ?? FirstActive(path));

    public Vector2 PointOn(ViewObject view) => Obstacle(view) is { } obstacle
        ? throw new HeadlessAppException($"\"{view.Path}\" {obstacle}.")
        : view.RectTransform.WorldRect.Center;

    private string? Obstacle(ViewObject view)
    {
        var point = view.RectTransform.WorldRect.Center;
        if (!view.ActiveInHierarchy) return "is not active";
        if (!new Rect(Vector2.Zero, Screen.Size).Contains(point)) return $"is off the screen, at {point}";
        if (app.Renderer.HitTest(point)?.ViewObject is not { } hit) return "does not catch the pointer";
        if (hit.IsWithin(view)) return null;
        if (!view.IsWithin(hit)) return $"is covered by \"{hit.Path}\"";

        // A caption is clicked through its button; but what should catch the pointer itself, and does not, is clipped or blocked.
        return CatchesPointer(view) ? $"lets the pointer through to \"{hit.Path}\"" : null;
    }

    private static bool TakesPointer(ViewObject view) => view.GetComponent<Selectable>() is { } selectable
        ? selectable.IsInteractable
        : view.Components.Any(component => component is IPointerClickHandler or IPointerDownHandler or IBeginDragHandler or IScrollHandler);

    private static bool CatchesPointer(ViewObject view) => view.GetComponentsInChildren<Graphic>().Any(graphic => graphic.RaycastTarget);
}
