namespace Vorl.Engine;

/// <summary>The live view objects of an app.</summary>
public sealed class Scene
{
    private readonly List<ViewObject> roots = [];
    private readonly HashSet<ViewObject> keptOnReload = [];
    private readonly Queue<Component> waitingToStart = new();
    private readonly FrameList running = new();

    internal Scene(App app) => App = app;

    public static Scene Current => App.Current.Scene;

    public string Name => "Main";
    public ListView<ViewObject> Roots => new(roots);

    internal App App { get; }

    /// <summary>Brings the object to life as the last root and returns it.</summary>
    public ViewObject Add(ViewObject root, bool keepOnReload = false)
    {
        if (root.IsDestroyed) throw new InvalidOperationException($"{root} is destroyed and cannot be added to the scene.");

        root.SetParent(null);
        roots.Add(root);
        if (keepOnReload) keptOnReload.Add(root);
        root.MoveTo(this);
        return root;
    }

    /// <inheritdoc cref="ViewObjectSearch.Find"/>
    public ViewObject? Find(string path) => roots.Select(root => root.Find(path)).FirstOrDefault(found => found is not null);

    /// <summary>Every such component, those on inactive objects included.</summary>
    public IEnumerable<T> FindAll<T>() where T : class => roots.SelectMany(root => root.GetComponentsInChildren<T>());

    internal bool HasRoot(ViewObject view) => roots.Contains(view);

    internal void Forget(ViewObject root)
    {
        roots.Remove(root);
        keptOnReload.Remove(root);
    }

    internal void Track(Component component)
    {
        if (!component.IsActiveAndEnabled) running.Remove(component);
        else if (component.HasStarted) running.Add(component);
        else waitingToStart.Enqueue(component);
    }

    /// <summary>Runs the first-frame hook of those waiting for it; false when nobody was.</summary>
    internal bool StartNewComponents()
    {
        var waiting = waitingToStart.Count;
        for (var i = 0; i < waiting; i++)
        {
            var component = waitingToStart.Dequeue();
            if (component.HasStarted || !component.IsActiveAndEnabled) continue;

            component.HasStarted = true;
            running.Add(component);
            component.Run(Hook.BeforeFirstFrame);
        }

        return waiting > 0;
    }

    internal void RunFrame() => running.RunFrame();

    internal void Report(Hook hook)
    {
        foreach (var component in FindAll<Component>().ToList())
        {
            if (component.IsActiveAndEnabled) component.Run(hook);
        }
    }

    internal void Clear(bool includingKept)
    {
        foreach (var root in roots.Where(root => includingKept || !keptOnReload.Contains(root)).ToList()) root.Destroy();
    }
}
