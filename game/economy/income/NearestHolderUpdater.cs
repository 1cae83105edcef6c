namespace Zumbra;

/// <summary>Updates the view model of the nearest holder at or above it with the frame time, such as a popup's.</summary>
internal sealed class NearestHolderUpdater : Component
{
    private ContextHolder? holder;

    protected override void OnCreated() => holder = CardHolders.Nearest(ViewObject);

    protected override void OnFrame() => (holder?.Context as UpdatedContext)?.Update(Time.Delta);
}
