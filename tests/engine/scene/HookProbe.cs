namespace Zumbra.Tests;

/// <summary>Writes its hooks into a shared journal, and may act in one of them.</summary>
internal sealed class HookProbe(List<string> journal, string? actIn = null, Action<HookProbe>? act = null) : Component
{
    protected override void OnCreated() => Note("created");

    protected override void OnActivated() => Note("activated");

    protected override void OnBeforeFirstFrame() => Note("first");

    protected override void OnFrame() => Note("frame");

    protected override void OnDeactivated() => Note("deactivated");

    protected override void OnDestroyed() => Note("destroyed");

    protected override void OnPause(bool paused) => Note(paused ? "paused" : "resumed");

    protected override void OnRectResized() => Note("resized");

    private void Note(string hook)
    {
        journal.Add($"{ViewObject.Name} {hook}");
        if (hook == actIn) act?.Invoke(this);
    }
}
