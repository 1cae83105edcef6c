using System.Collections.Concurrent;
using System.Reflection;

namespace Vorl.Engine;

/// <summary>The active components that do something every frame, in the order they became active.</summary>
internal sealed class FrameList
{
    private static readonly ConcurrentDictionary<Type, bool> hasFrameHook = new();

    private readonly List<Component?> components = [];
    private bool hasGaps;

    public void Add(Component component)
    {
        if (!hasFrameHook.GetOrAdd(component.GetType(), OverridesFrameHook)) return;

        component.FrameSlot = components.Count;
        components.Add(component);
    }

    /// <summary>Leaves a gap, so that it is safe in the middle of a frame.</summary>
    public void Remove(Component component)
    {
        if (component.FrameSlot < 0) return;

        components[component.FrameSlot] = null;
        component.FrameSlot = -1;
        hasGaps = true;
    }

    public void RunFrame()
    {
        if (hasGaps) CloseGaps();
        for (int i = 0, count = components.Count; i < count; i++) components[i]?.Run(Hook.Frame);
    }

    private void CloseGaps()
    {
        components.RemoveAll(static component => component is null);
        for (var i = 0; i < components.Count; i++) components[i]!.FrameSlot = i;
        hasGaps = false;
    }

    private static bool OverridesFrameHook(Type type) =>
        type.GetMethod("OnFrame", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType != typeof(Component);
}
