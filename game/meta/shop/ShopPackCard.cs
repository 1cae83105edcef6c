/*
 * Lays out one card pack from a ShopProductPackContext, which the caller must supply as the
 * binding context, as ShopPods does with Within. The three buttons only open a confirmation; the
 * purchase follows in the context's OnConfirmedBuy.
 */
namespace Zumbra;

/// <summary>A card pack in the shop: the pack, its name and rarity chances, and the single, ten and VIP buttons.</summary>
public sealed class ShopPackCard : Kit
{
    private const string Gem = "UI-ResourcePremium";

    /// <summary>
    /// The button for ten packs binds to Price12 and OpenConfirm12: the 12 belongs to the
    /// transaction's suffix, while the confirmation counts 10.
    /// </summary>
    public static ViewObject Build()
    {
        // Swaps the two views stacked in the VIP column, the price button from rank 2 on and the
        // lock below it. Both call OpenConfirmVIP, which tests the rank again and opens the VIP
        // page when it is too low.
        var vip = Bind(nameof(ShopProductPackContext.VipReached));
        return Card(
                Row(
                        Picture(Bind(nameof(ShopProductPackContext.Icon)), 120, 150),
                        Column(
                                Heading(Phrase(Bind(nameof(ShopProductPackContext.Title)))).AlignLeft(),
                                Quiet(Phrase(Bind(nameof(ShopProductPackContext.Description)))).FontSize(22).AlignLeft(),
                                Label(Bind(nameof(ShopProductPackContext.RarityDistribution))).FontSize(22).AlignLeft().Named("Rarities"))
                            .Spacing(4).Flexible())
                    .Spacing(16),
                Row(
                        Choice("ShopPackOne", PriceButton(Gem, Bind(nameof(ShopProductPackContext.Price)).Amount(), nameof(ShopProductPackContext.OpenConfirm1)).Named("BuyOne")),
                        Choice("ShopPackTen", PriceButton(Gem, Bind(nameof(ShopProductPackContext.Price12)).Amount(), nameof(ShopProductPackContext.OpenConfirm12)).Named("BuyTen")),
                        Choice("ShopPackVip", Stack(
                            PriceButton(Gem, Bind(nameof(ShopProductPackContext.PriceVIP)).Amount(), nameof(ShopProductPackContext.OpenConfirmVIP)).Tint(Palette.Violet)
                                .Named("BuyVip").VisibleWhen(vip),
                            ShopView.VipLock(ShopProductPackContext.VipRankForBundle, nameof(ShopProductPackContext.OpenConfirmVIP)).HiddenWhen(vip))))
                    .Spacing(10).EqualShares())
            .Spacing(12).Named("Pack");
    }

    private static ViewObject Choice(string caption, ViewObject button) => Column(Caption(caption).FontSize(21).Tint(Palette.QuietInk), button).Spacing(2).Align(Anchor.Center);
}
