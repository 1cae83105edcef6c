namespace Vorl;

/// <summary>
/// The parts of a premium box: a card for each tier with what it gives, the sale's extra, its VIP points and the store's
/// price, and the banner of a running sale. The popup "IapBox" and the shop both show them.
/// </summary>
public sealed class IAPBoxView : Kit
{
    public const float TierWidth = 196;

    /// <summary>One tier, bought by the command given.</summary>
    public static ViewObject Tier(string buy, float width = TierWidth)
    {
        var sale = Bind(nameof(IAPContext.PremiumSaleAvailable));
        return Stack(
                Card(
                        Picture(Bind(nameof(IAPContext.Icon)), 112),
                        Quiet(Phrase(Bind(nameof(IAPContext.Title)))).FontSize(21).Configure<Label>(label => label.LineSpacing = 0.85f),
                        Number(Bind(nameof(IAPContext.PremiumIAPText))).FontSize(32).HiddenWhen(sale).Named("Gems"),
                        Column(
                                Caption(Bind(nameof(IAPContext.PremiumIAPSaleFromText))).FontSize(22).Tint(Palette.QuietInk).Named("GemsBefore"),
                                Number(Bind(nameof(IAPContext.PremiumIAPSaleToText))).FontSize(32).Tint(Palette.GreenInk).Named("GemsWithSale"))
                            .Spacing(-4).VisibleWhen(sale),
                        Stack(Pill(Caption(Bind(nameof(IAPContext.PercentageAmountFree))).FontSize(20)).Gold().Named("Free")
                                .VisibleWhen(Bind(nameof(IAPContext.ShowPercentageAmountFree))))
                            .Height(34),
                        Caption(Bind(nameof(IAPContext.VipPointsText))).FontSize(21).Tint(Palette.Violet).Named("VipPoints"),
                        Button(Bind(nameof(IAPContext.RlmPriceText)), buy).Small().Named("Buy"))
                    .Spacing(4).Padding(new Edges(6, 6, 14, 20)).Width(width),
                Flag("ShopPopular", Palette.Blue).VisibleWhen(Bind(nameof(IAPContext.IsPopular))),
                Flag("ShopBestDeal", Palette.Red).VisibleWhen(Bind(nameof(IAPContext.IsBestDeal))))
            .Named("Tier");
    }

    /// <summary>While a sale runs: its name, its percent and the time left.</summary>
    public static ViewObject SaleBanner() => Row(
            Icon("Shop-Sale", 56),
            Column(
                    Heading(Phrase(Bind(nameof(IAPBoxContext.PremiumSaleName)))).OneLine().AlignLeft(),
                    Label("ShopSaleText", Bind(nameof(IAPBoxContext.PremiumSaleAmount))).AlignLeft())
                .Spacing(0).Flexible(),
            Pill(Icon("Shop-Timer", 30), Caption(Bind(nameof(IAPBoxContext.PremiumSaleTimeLeft)))).HiddenWhen(Bind(nameof(IAPBoxContext.PremiumSaleTimeLeft)).HasText().Not()))
        .Named("Sale").Spacing(12).Padding(18, 12).Background(Palette.Gold, 24).VisibleWhen(Bind(nameof(IAPBoxContext.PremiumSaleAvailable)));

    private static ViewObject Flag(string text, Color color) => Pill(Caption(text).FontSize(20)).Tint(color).Named(text).At(Anchor.Top, 0, -14);
}
