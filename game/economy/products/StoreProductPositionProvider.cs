namespace Zumbra;

/// <summary>Tells the product card's view model where on the card the need feedback rises from.</summary>
public sealed class StoreProductPositionProvider : Component
{
    /// <summary>Seconds between two looks for the card's view model, which a pooled card may change.</summary>
    private const float RefetchSeconds = 2;

    private StoreProductContext? context;
    private ContextHolder? holder;
    private float time = 3;

    protected override void OnActivated() => Fetch();

    protected override void OnFrame()
    {
        time += Time.Delta;
        if (time > RefetchSeconds)
        {
            time = 0;
            Fetch();
        }

        context?.FeedbackPosition = RectTransform.AnchoredPosition;
    }

    private void Fetch()
    {
        holder = CardHolders.Nearest(ViewObject.Parent);
        context = holder?.Context as StoreProductContext;
    }
}
