namespace Vorl;

/// <summary>Hands the player network's screen the manager on which it opens its own dialogs.</summary>
public sealed class PopupManagerSetter : Component
{
    /// <summary>The nearest holder above it unless another is set.</summary>
    public ContextHolder? Holder { get; set; }

    /// <summary>The object that carries the <see cref="PopupManager"/>.</summary>
    public ViewObject? Target { get; set; }

    protected override void OnFrame()
    {
        Holder ??= ViewObject.Parent?.GetComponentInParent<ContextHolder>();
        if (Holder?.Context is TuvoContext screen) screen.PopupManager = Target?.GetComponent<PopupManager>();
    }
}
