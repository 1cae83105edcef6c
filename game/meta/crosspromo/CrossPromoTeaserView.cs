namespace Zumbra;

/// <summary>The teaser's popup: what the promoted site offers, the way there, and a way to say no for good.</summary>
public sealed class CrossPromoTeaserView : Kit
{
    public static PopupDefinition[] Define() =>
    [
        new($"{PromotedSites.Discord}Promo", () => Build(PromotedSites.Discord)),
        new($"{PromotedSites.VOB}Promo", () => Build(PromotedSites.VOB)),
    ];

    public static ViewObject Build(PromotedSites site) => Dialog($"{site}PromoTitle", nameof(QelCrossPromoContext.OnClosePromo),
        PictureOnRays($"CrossPromo-{site}", 240),
        Heading($"{site}PromoHeading"),
        Label($"{site}PromoText"),
        Button($"{site}PromoGo", nameof(QelCrossPromoContext.OnOpenLink), "CrossPromo-Go").Named("CrossPromoGo"),
        Link($"{site}PromoNoThanks", nameof(QelCrossPromoContext.OnCancelPromo)).Named("CrossPromoNoThanks"))
        .Named($"{site}PromoView");
}
