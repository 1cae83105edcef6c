namespace Zumbra;

/// <summary>Tells the store, every frame, where on screen its floating money starts.</summary>
public sealed class StoreFeedbackPositionSetter : Component
{
    private StoreContext? store;

    public ContextHolder? Contextholder { get; set; }

    /// <summary>Kept for the scenes that set it; the position comes from the view itself.</summary>
    public float Ypos { get; set; }

    protected override void OnBeforeFirstFrame() => store = (Contextholder ?? NearestHolder.Of(ViewObject))?.Context as StoreContext;

    protected override void OnFrame()
    {
        if (store is null) return;

        var position = RectTransform.WorldPosition;
        store.FeedbackPosition = new Vector3(position, 0);
    }
}
