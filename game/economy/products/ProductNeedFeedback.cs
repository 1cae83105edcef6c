namespace Zumbra;

/// <summary>The floating "+5" of the need that an upgrade has added, over the product card.</summary>
public sealed class ProductNeedFeedback : Kit
{
    private const int Texts = 4;

    /// <summary>Covers the card; its texts rise from where the card's position provider stands.</summary>
    public static ViewObject Pool()
    {
        var pool = new TextPool { Template = Text(), NumInstances = Texts };
        return new ViewObject("NeedFeedback", pool).Fill()
            .With(Bind(nameof(StoreProductContext.NeedFeedbackAmount)), data => new ProductNeedFeedbackSetter { Data = data, Pool = pool });
    }

    private static ViewObject Text() => Row(
            Icon(Bind(nameof(ResourceContext.Icon)), 40),
            Number("NeedGainFormat", Bind(nameof(ResourceContext.Amount)).ShortAmount()).FontSize(34).Outlined())
        .Named("NeedGain").Spacing(4).With(new ContextHolder(), new CanvasGroup(), new ContentFitter { FitWidth = true });
}
