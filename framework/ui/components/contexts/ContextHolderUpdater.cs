namespace Vorl;

/// <summary>Updates a holder's view model with the frame time.</summary>
public sealed class ContextHolderUpdater : Component
{
    /// <summary>The holder on its own object unless another is set.</summary>
    public ContextHolder? Holder { get; set; }

    protected override void OnCreated() => Holder ??= GetComponent<ContextHolder>();

    protected override void OnFrame() => (Holder?.Context as UpdatedContext)?.Update(Time.Delta);
}
