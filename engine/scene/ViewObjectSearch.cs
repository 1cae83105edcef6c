namespace Vorl.Engine;

/// <summary>Searches of the view tree. They go depth first, an object before its children, and include inactive objects.</summary>
public static class ViewObjectSearch
{
    public static IEnumerable<ViewObject> SelfAndDescendants(this ViewObject root)
    {
        var waiting = new Stack<ViewObject>([root]);
        while (waiting.TryPop(out var next))
        {
            yield return next;
            for (var i = next.Children.Count - 1; i >= 0; i--) waiting.Push(next.Children[i]);
        }
    }

    /// <summary>The first object of that name at or under the root. In "A/B/C", A may lie at any depth and B and C are direct children.</summary>
    public static ViewObject? Find(this ViewObject root, string path)
    {
        var names = path.Split('/');
        return root.SelfAndDescendants().Select(start => Follow(start, names)).FirstOrDefault(found => found is not null);
    }

    public static ViewObject? FindChild(this ViewObject parent, string name) => parent.Children.FirstOrDefault(child => child.Name == name);

    /// <summary>The nearest such component on the object or above it.</summary>
    public static T? GetComponentInParent<T>(this ViewObject start) where T : class => start.GetComponent<T>() ?? start.Parent?.GetComponentInParent<T>();

    /// <summary>The first such component on the object or under it.</summary>
    public static T? GetComponentInChildren<T>(this ViewObject root) where T : class
    {
        var found = root.GetComponent<T>();
        for (var i = 0; found is null && i < root.Children.Count; i++) found = root.Children[i].GetComponentInChildren<T>();
        return found;
    }

    /// <summary>A list of every such component on the object and under it.</summary>
    public static List<T> GetComponentsInChildren<T>(this ViewObject root) where T : class
    {
        var found = new List<T>();
        Collect(root, found);
        return found;
    }

    private static void Collect<T>(ViewObject view, List<T> found)
    {
        foreach (var component in view.Components)
        {
            if (component is T match) found.Add(match);
        }

        foreach (var child in view.Children) Collect(child, found);
    }

    private static ViewObject? Follow(ViewObject start, ReadOnlySpan<string> names)
    {
        if (start.Name != names[0]) return null;
        if (names.Length == 1) return start;

        foreach (var child in start.Children)
        {
            if (Follow(child, names[1..]) is { } found) return found;
        }

        return null;
    }
}
