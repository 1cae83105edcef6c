namespace Zumbra;

/// <summary>
/// A product's card in the colours of its rank, with the multiplier it gives, the cards still missing for the next rank and
/// the button that buys them; a card not yet found is grey and says where it is found.
/// </summary>
public sealed class RankCard : Kit
{
    private const float CardWidth = 200;
    private const float CardHeight = CardWidth * 300 / 220;

    /// <summary>The art's well for the product lies this far above the card's middle, and its texts in the white below.</summary>
    private const float WellRise = CardHeight * 22 / 300;

    private const float TextDrop = CardHeight * 89 / 300;

    public static ViewObject Build() => Column(Face(), Progress(), Action())
        .Named(nameof(RankCard)).Spacing(8).Align(Anchor.Top);

    private static ViewObject Face() => Stack(Picture(Bind(nameof(UpgradeableProductContext.Card)), CardWidth, CardHeight))
        .Size(CardWidth, CardHeight).With(Bind(nameof(UpgradeableProductContext.CurrentRank)), data => new PopWhenChanged { Data = data })
        .Holding(
            Picture(Bind(nameof(UpgradeableProductContext.Icon)), 92).Named("Product").At(Anchor.Center, 0, WellRise)
                .Opacity(Bind(nameof(UpgradeableProductContext.Unlocked)).Choose(1.0, 0.35)),
            Column(
                    CardName.Of(Bind(nameof(UpgradeableProductContext.Name)), 22),
                    Caption("RankMultiplierFormat", Phrase(Bind(nameof(UpgradeableProductContext.CurrentRank)).Select<int, string>(RankName)),
                        Multiplier(nameof(UpgradeableProductContext.CurrentMultiplier))).FontSize(21).Tint(Palette.QuietInk))
                .Spacing(0).Width(CardWidth - 24).At(Anchor.Center, 0, -TextDrop)
                .VisibleWhen(Bind(nameof(UpgradeableProductContext.Unlocked))),
            CardName.Of(Bind(nameof(UpgradeableProductContext.Name)), 22).Tint(Palette.QuietInk).Width(CardWidth - 24).At(Anchor.Center, 0, -TextDrop)
                .HiddenWhen(Bind(nameof(UpgradeableProductContext.Unlocked))));

    /// <summary>The cards held of those the next rank asks for; at the last rank, what it gives.</summary>
    private static ViewObject Progress() => Stack(
            Bar(Bind(nameof(UpgradeableProductContext.Progress)),
                    Bind(nameof(UpgradeableProductContext.CurrentValue)).ShortAmount().Format("{0} / {1}", Bind(nameof(UpgradeableProductContext.NextRankValue)).ShortAmount()))
                .Tint(Palette.Violet).VisibleWhen(IsRising()),
            Caption("RankMaxMultiplierFormat", Multiplier(nameof(UpgradeableProductContext.CurrentMultiplier))).Tint(Palette.GoldInk)
                .VisibleWhen(Bind(nameof(UpgradeableProductContext.LastRank))))
        .Width(CardWidth).Height(34);

    private static ViewObject Action() => Stack(
            PriceButton("UI-ResourceProduct", Bind(nameof(UpgradeableProductContext.UpgradePrice)).ShortAmount(), nameof(UpgradeableProductContext.OnUpgrade))
                .Named("RankUp").Tint(Palette.Green).EnabledWhen(Bind(nameof(UpgradeableProductContext.CanUpgrade))).VisibleWhen(IsRising()),
            Pill("RankMaxed").Gold().Named("MaxRank").VisibleWhen(Bind(nameof(UpgradeableProductContext.LastRank))),
            Row(Icon(Bind(nameof(UpgradeableProductContext.ProductPackImage)), 48), Quiet("RankFoundInPacks").FontSize(21).Flexible())
                .Named("FoundInPacks").Spacing(4).HiddenWhen(Bind(nameof(UpgradeableProductContext.Unlocked))))
        .Width(CardWidth).Height(72);

    /// <summary>A card that has been found and has a rank above it.</summary>
    private static Source IsRising() => Bind(nameof(UpgradeableProductContext.Unlocked)).And(Bind(nameof(UpgradeableProductContext.LastRank)).Not());

    /// <summary>With its decimals in the language's own way, such as "1,5".</summary>
    private static Source Multiplier(string path) => Bind(path).ShortAmount();

    private static string RankName(int rank)
    {
        var tiers = Definitions.PRODUCTLEVEL_VALUES;
        return rank >= 0 && rank < tiers.Count ? tiers[rank].Value.LocaKey ?? tiers[rank].Key : "";
    }
}
