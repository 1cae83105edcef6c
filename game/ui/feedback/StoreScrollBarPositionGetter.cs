namespace Zumbra;

/// <summary>
/// Keeps the store popup's product list where the player left it. For half a second after opening, the list's own
/// settling is not taken for the player's scrolling. Until the player scrolls, the list stands with a whole card at its
/// top, the one nearest to where it was left, so that it never opens on a card cut under the store's header.
/// </summary>
public sealed class StoreScrollBarPositionGetter : Component
{
    private const float SettleSeconds = 0.5f;

    private StoreContext? store;
    private float timeSinceOpen;
    private bool scrolledSinceOpen;

    public ContextHolder? Holder { get; set; }
    public ScrollBar? ScrollBar { get; set; }

    /// <summary>The scroll bar's change event calls it.</summary>
    public void SetPositionInContext()
    {
        if (timeSinceOpen <= SettleSeconds || store is null || ScrollBar is null) return;

        scrolledSinceOpen = true;
        store.ScrollBarPosition = ScrollBar.Value;
    }

    protected override void OnActivated()
    {
        ScrollBar?.ValueChanged += OnScrolled;
        if (store is not null || (Holder ?? NearestHolder.Of(ViewObject))?.Context is not { } context) return;

        store = context as StoreContext;
        (timeSinceOpen, scrolledSinceOpen) = (0, false);
    }

    protected override void OnDeactivated()
    {
        ScrollBar?.ValueChanged -= OnScrolled;
        store = null;
    }

    protected override void OnFrame()
    {
        if (store is null) return;

        var position = (float)store.ScrollBarPosition;
        ScrollBar?.Value = scrolledSinceOpen ? position : AtCardTop(position);
        timeSinceOpen += Time.Delta;
    }

    private void OnScrolled(float value) => SetPositionInContext();

    /// <summary>
    /// The position at which the card nearest to the list's top stands whole there, as the first card stands at the very
    /// top. The very bottom stays where it is, for the list shows the store's first products there.
    /// </summary>
    private float AtCardTop(float position)
    {
        if (position <= 0 || GetComponent<ScrollView>()?.Content is not { Parent: { } viewport } content) return position;

        var (top, range) = (content.WorldRect.Top, content.WorldRect.Height - viewport.WorldRect.Height);
        var cards = content.ViewObject.Children.Count == 1 ? content.ViewObject.Children[0] : content.ViewObject;
        if (range <= 1 || cards.Children.Count == 0) return position;

        // A card stands as far below the top as the first one does, but no further than the gap between two cards, so that none shows above it.
        var (wanted, margin) = ((1 - position) * range, top - cards.Children[0].RectTransform.WorldRect.Top);
        if (cards.Children.Count > 1) margin = Math.Min(margin, cards.Children[0].RectTransform.WorldRect.Y - cards.Children[1].RectTransform.WorldRect.Top);
        float? best = null;
        foreach (var card in cards.Children)
        {
            var offset = top - card.RectTransform.WorldRect.Top - margin;
            if (card.ActiveSelf && (best is null || Math.Abs(offset - wanted) < Math.Abs(best.Value - wanted))) best = offset;
        }

        return 1 - Math.Clamp(best ?? wanted, 0, range) / range;
    }
}
