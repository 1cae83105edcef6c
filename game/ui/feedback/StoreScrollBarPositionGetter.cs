namespace Zumbra;

/// <summary>
/// Keeps the store popup's product list where the player left it. For half a second after opening, the list's own
/// settling is not taken for the player's scrolling.
/// </summary>
public sealed class StoreScrollBarPositionGetter : Component
{
    private const float SettleSeconds = 0.5f;

    private StoreContext? store;
    private float timeSinceOpen;

    public ContextHolder? Holder { get; set; }
    public ScrollBar? ScrollBar { get; set; }

    /// <summary>The scroll bar's change event calls it.</summary>
    public void SetPositionInContext()
    {
        if (timeSinceOpen > SettleSeconds && store is not null && ScrollBar is not null) store.ScrollBarPosition = ScrollBar.Value;
    }

    protected override void OnActivated()
    {
        ScrollBar?.ValueChanged += OnScrolled;
        if (store is not null || (Holder ?? NearestHolder.Of(ViewObject))?.Context is not { } context) return;

        store = context as StoreContext;
        timeSinceOpen = 0;
    }

    protected override void OnDeactivated()
    {
        ScrollBar?.ValueChanged -= OnScrolled;
        store = null;
    }

    protected override void OnFrame()
    {
        if (store is null) return;

        ScrollBar?.Value = (float)store.ScrollBarPosition;
        timeSinceOpen += Time.Delta;
    }

    private void OnScrolled(float value) => SetPositionInContext();
}
