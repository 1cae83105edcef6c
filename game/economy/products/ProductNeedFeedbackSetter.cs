namespace Zumbra;

/// <summary>Shows the need that an upgrade added as a number that pops up over the product card, rises and fades.</summary>
public sealed class ProductNeedFeedbackSetter : SingleSetter<ResourceContext?>
{
    private const float StartScale = 0.6f;

    private StoreProductContext? context;

    /// <summary>The product card's holder; the nearest one above when none is set.</summary>
    public ContextHolder? ContextHolder { get; set; }

    public TextPool? Pool { get; set; }

    protected override void OnValueChanged(ResourceContext? newValue)
    {
        if (newValue is null || !(newValue.Amount > 0)) return;

        // A pooled card shows another product after a rebuild, so the product is looked up each time.
        context = (ContextHolder ?? CardHolders.Nearest(ViewObject))?.Context as StoreProductContext;
        if (Pool?.PopInstance(newValue) is not { } text) return;

        Rise(text, context?.FeedbackPosition ?? Vector2.Zero);
    }

    private void Rise(ViewObject text, Vector2 from)
    {
        var (rect, group) = (text.RectTransform, text.GetOrAdd<CanvasGroup>());
        group.Alpha = 1;
        rect.LocalPosition = TextPool.OFFSCREEN;
        rect.AnchoredPosition = from + new Vector2(0, 50);
        rect.LocalScale = new Vector2(StartScale);

        var rise = new Sequence(text);
        rise.Append(rect.ScaleTo(1, 0.2f).WithEase(Ease.BounceIn));
        rise.Append(rect.MoveAnchoredTo(Axis.Vertical, rect.AnchoredPosition.Y + 100, 1));
        rise.Insert(0, group.FadeTo(1, 0.2f));
        rise.Insert(0.2f, group.FadeTo(0, 0.8f));
        rise.OnComplete(() => Park(text));
    }

    private void Park(ViewObject text)
    {
        text.RectTransform.LocalPosition = TextPool.OFFSCREEN;
        Pool?.PushInstance(text);
    }
}
