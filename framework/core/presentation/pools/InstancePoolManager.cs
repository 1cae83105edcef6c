using System.Runtime.CompilerServices;

namespace Vorl;

/// <summary>
/// Keeps copies of view templates for reuse. A template is known by identity, never by name, so the copies of a list
/// share a pool through the template they all point to. Free instances are parked outside the scene, where they cost nothing.
/// </summary>
public sealed class InstancePoolManager : Component
{
    public static readonly Vector2 OFFSCREEN = new(10000, 10000);

    private static readonly AppLocal<InstancePoolManager?> current = new();

    // Weak, so that a pool goes with its template and an instance that never comes back is not held.
    private readonly ConditionalWeakTable<ViewObject, Queue<ViewObject>> unusedInstancesLookup = [];
    private readonly ConditionalWeakTable<ViewObject, ViewObject> templatesByInstance = [];

    public static InstancePoolManager? Instance => current.Value;

    /// <summary>Templates that contain a button are copied afresh every time.</summary>
    public bool DontPoolButtons { get; set; }

    /// <summary>A copy of the template that comes alive when it is given a parent; null when there is no pool manager.</summary>
    public static ViewObject? PopInstance(ViewObject template) => Instance?.Pop(template);

    /// <summary>Takes the instance out of the scene. One that this pool did not make from the template is destroyed.</summary>
    public static void PushInstance(ViewObject? template, ViewObject? instance) => Instance?.Push(template, instance);

    protected override void OnCreated() => current.Value = this;

    protected override void OnDestroyed()
    {
        if (Instance == this) current.Value = null;
        foreach (var parked in unusedInstancesLookup.SelectMany(pool => pool.Value).ToList()) parked.Destroy();
    }

    private ViewObject Pop(ViewObject template)
    {
        var instance = TakeUnused(template) ?? MakeInstance(template);
        ResetPose(instance.RectTransform, template.RectTransform);
        instance.SetActive(true);
        instance.GetComponentInChildren<IActivatableInstance>()?.SetActive(true);
        return instance;
    }

    private ViewObject? TakeUnused(ViewObject template)
    {
        if (!unusedInstancesLookup.TryGetValue(template, out var unused)) return null;

        while (unused.TryDequeue(out var instance))
        {
            if (!instance.IsDestroyed) return instance;
        }

        return null;
    }

    private ViewObject MakeInstance(ViewObject template)
    {
        var instance = template.Copy();
        if (!DontPoolButtons || template.GetComponentInChildren<Button>() is null) templatesByInstance.Add(instance, template);
        return instance;
    }

    private static void ResetPose(RectTransform rect, RectTransform template) =>
        (rect.Rotation, rect.LocalScale, rect.AnchoredPosition) = (template.Rotation, template.LocalScale, template.AnchoredPosition);

    private void Push(ViewObject? template, ViewObject? instance)
    {
        if (template is null || instance is null) Log.Warning("InstancePoolManager::PushInstance was called with a null argument.");
        else if (MayKeep(template, instance)) Park(instance, unusedInstancesLookup.GetOrCreateValue(template));
        else instance.Destroy();
    }

    private bool MayKeep(ViewObject template, ViewObject instance) =>
        !template.IsDestroyed && !instance.IsDestroyed && templatesByInstance.TryGetValue(instance, out var source) && source == template;

    private static void Park(ViewObject instance, Queue<ViewObject> unused)
    {
        // Queued twice, it would be handed to two owners.
        if (instance.Parent is null && unused.Contains(instance)) return;

        instance.GetComponentInChildren<IActivatableInstance>()?.SetActive(false);
        instance.SetParent(null);
        instance.RectTransform.LocalPosition = OFFSCREEN;
        PooledViews.Release(instance);
        unused.Enqueue(instance);
    }
}
