namespace Vorl;

/// <summary>A fixed set of copies of one template, such as floating texts. They lie under the pool and are inactive while free.</summary>
public sealed class TextPool : Component
{
    public static readonly Vector2 OFFSCREEN = InstancePoolManager.OFFSCREEN;

    private readonly List<ViewObject> instances = [];
    private readonly Queue<ViewObject> unusedInstances = new();

    public int NumInstances { get; set; } = 20;
    public ViewObject? Template { get; set; }

    /// <summary>The first free object, active and still off screen; null when all are out.</summary>
    /// <param name="context">The view model for it to show.</param>
    public ViewObject? PopInstance(object? context = null)
    {
        if (!unusedInstances.TryDequeue(out var instance)) return null;

        if (context is not null) instance.GetOrAdd<ContextHolder>().Context = context;
        instance.SetActive(true);
        return instance;
    }

    public void PushInstance(ViewObject instance)
    {
        if (instance.IsDestroyed || unusedInstances.Contains(instance)) return;

        instance.SetActive(false);
        instance.SetParent(ViewObject);
        instance.RectTransform.LocalPosition = OFFSCREEN;
        PooledViews.Release(instance);
        unusedInstances.Enqueue(instance);
    }

    /// <summary>How many objects the pool has made, free or not.</summary>
    public int GetActiveInstancesCount() => instances.Count;

    protected override void OnBeforeFirstFrame()
    {
        if (Template is null) return;

        for (var i = 0; i < NumInstances; i++) instances.Add(Template.Copy());
        instances.ForEach(PushInstance);
    }
}
