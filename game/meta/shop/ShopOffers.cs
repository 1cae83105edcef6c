/*
 * Builds the bound views of two shop promotions. Bundle returns a whole section with its heading,
 * Multiplier only a card; both take their frame from Offer and their countdown from TimeLeft.
 * Names inside a card resolve against the offer's context that Within selects, while the flags
 * that show or hide an offer belong to ShopContext. Prices and texts follow the bound properties,
 * and the buttons reach Buy by its name.
 */
namespace Zumbra;

/// <summary>The shop's timed offers on gold-edged cards: a bundle of items and a step of the income multiplier, each with its time left.</summary>
public sealed class ShopOffers : Kit
{
    private const string Gem = "UI-ResourcePremium";

    /// <summary>
    /// The heading lies inside the section that SkuPromoRunning governs, so it vanishes together
    /// with the card. The gem column shows only when AdditionalPremium is above 0, which leaves the
    /// row to the item grid for a bundle without gems. Item is the template for the entries of
    /// Items, so its bindings name members of InventoryItemContext, not of the bundle.
    /// </summary>
    public static ViewObject Bundle()
    {
        // Chooses between two buttons that share one place and both call Buy: RlmPrice is shown
        // when it is true, the gem price when it is false.
        var isRlm = Bind(nameof(ShopBundleOfferContext.IsRLM));
        return ShopView.Section("ShopOffersHeading", Offer(
                    Row(
                            Heading(Phrase(Bind(nameof(ShopBundleOfferContext.Title)))).OneLine().AlignLeft().Flexible(),
                            TimeLeft(Bind(nameof(ShopBundleOfferContext.TimeLeft)))),
                    Row(
                            Column(
                                    Picture(Gem, 96),
                                    Number("ShopBundleGems", Bind(nameof(ShopBundleOfferContext.AdditionalPremium)).Amount()).FontSize(30))
                                .Spacing(0).VisibleWhen(Bind(nameof(ShopBundleOfferContext.AdditionalPremium)).IsAbove(0)),
                            GridList(2, nameof(ShopBundleOfferContext.Items), Item).Spacing(8).Flexible())
                        .Spacing(14),
                    Row(
                            Pill(Caption("ShopBundleValue", Bind(nameof(ShopBundleOfferContext.ValueMultiplier)))).Gold().Named("Value"),
                            Spacer(),
                            Button(Bind(nameof(ShopBundleOfferContext.RlmPrice)), nameof(ShopBundleOfferContext.Buy)).Named("BuyBundle").VisibleWhen(isRlm),
                            PriceButton(Gem, Bind(nameof(ShopBundleOfferContext.PremiumPrice)).Amount(), nameof(ShopBundleOfferContext.Buy)).Named("BuyBundleForGems")
                                .HiddenWhen(isRlm)))
                .Named("BundleOffer").Within(nameof(ShopContext.ShopBundleOffer)))
            .VisibleWhen(Bind(nameof(ShopContext.SkuPromoRunning)));
    }

    /// <summary>
    /// Shows the step as two numbers around an arrow, "x3" to "x4" when the owned level is 3. The
    /// card has no section or heading of its own, and it depends on IncomePromoRunning, not on the
    /// flag that governs the bundle.
    /// </summary>
    public static ViewObject Multiplier() => Offer(
            Row(Heading("ShopMultiplierTitle").OneLine().AlignLeft().Flexible(), TimeLeft(Bind(nameof(ShopMultiplierOfferContext.TimeLeft)))),
            Row(
                    Disc("UI-ResourceMultiplier", 104).Tint(Palette.Gold.Lighter(0.6f)),
                    Column(
                            Row(
                                    BigNumber(Bind(nameof(ShopMultiplierOfferContext.FromMultiplier)).Format("x{0}")).Named("From"),
                                    Icon("Kit-Right", 40).Tint(Palette.QuietInk),
                                    BigNumber(Bind(nameof(ShopMultiplierOfferContext.ToMultiplier)).Format("x{0}")).Tint(Palette.GreenInk).Named("To"))
                                .Spacing(8).Align(Anchor.Left),
                            Quiet("ShopMultiplierStep").AlignLeft())
                        .Spacing(0).Flexible(),
                    PriceButton(Gem, Bind(nameof(ShopMultiplierOfferContext.Price)).Amount(), nameof(ShopMultiplierOfferContext.Buy)).Named("BuyMultiplier"))
                .Spacing(14))
        .Named("MultiplierOffer").Within(nameof(ShopContext.MultiplierOffer)).VisibleWhen(Bind(nameof(ShopContext.IncomePromoRunning)));

    /// <summary>
    /// Takes the binding from the caller, since each offer's time is a property of its own context.
    /// </summary>
    public static ViewObject TimeLeft(Source time) => Pill(Icon("Shop-Timer", 30), Caption(time)).Named("TimeLeft");

    /// <summary>A card on a gold edge.</summary>
    private static ViewObject Offer(params ViewObject[] content) =>
        Card(content).Spacing(12).Padding(new Edges(20, 20, 16, 22)).Configure<Plate>(plate => plate.LipColor = Palette.Amber);

    /// <summary>One item of the bundle: its icon and its count.</summary>
    private static ViewObject Item() => Row(
            Tile(Bind(nameof(InventoryItemContext.Icon)), 72),
            Column(
                    Number(Bind(nameof(InventoryItemContext.Amount)).Format("x{0}")).FontSize(28).AlignLeft(),
                    Quiet(Phrase(Bind(nameof(InventoryItemContext.Title)))).FontSize(20).AlignLeft())
                .Spacing(-4).Flexible())
        .Spacing(8).Named("BundleItem");
}
