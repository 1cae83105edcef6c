namespace Zumbra;

/// <summary>
/// The reveal of an opened pack over the whole screen: the pack on rays under its name, its cards face down in even
/// lines that fit the screen however many there are, each turned face up in turn with what it did to its product, then
/// the button that takes them.
/// </summary>
public sealed class ProductPackView : Kit
{
    private const float CardWidth = 200;
    private const float CardHeight = CardWidth * 300 / 220;

    /// <summary>The card art's well for the product, and its white space for texts, as on the rank cards.</summary>
    private const float WellRise = CardHeight * 22 / 300;

    private const float TextDrop = CardHeight * 89 / 300;

    private static readonly string Pack = PathOf(nameof(GameContext.Popups), nameof(PopupContext.ProductPack));

    public static ViewObject Build() => Dimmed(
            Reveal().Within(Pack),
            Button("PackCollect", PathOf(nameof(GameContext.Popups), nameof(PopupContext.HideProductPack))).Gold().Width(340)
                .VisibleWhen(Bind(Pack, nameof(ProductPackContext.AllRevealed))))
        .Spacing(0).Background(Palette.Well.WithAlpha(0.94f)).Named("ProductPackReveal").VisibleWhen(Bind(nameof(GameContext.Popups), nameof(PopupContext.ProductPackDisplayed)));

    private static ViewObject Reveal() => Column(
            PictureOnRays(Bind(nameof(ProductPackContext.ProductPackImage)), 250).Named("PackPicture"),
            Title(Bind(nameof(ProductPackContext.PackName)).Phrase()).OnDark().Named("PackName").Width(640),
            Heading(Bind(nameof(ProductPackContext.LatestText)).HasText().Choose(Bind(nameof(ProductPackContext.LatestText)), "PackTapToTurn"))
                .OnDark().Named("PackStatus").Width(640).HiddenWhen(Bind(nameof(ProductPackContext.AllRevealed))),
            WrapList(nameof(ProductPackContext.Products), Card).Spacing(12).Align(Anchor.Center).FlexibleHeight(),
            Pill(Icon("UI-ResourceProduct", 36), Caption("PackCrates", Bind(nameof(ProductPackContext.ProductResource)).Count("ResourceProductResourceAmount"))).Gold().Named("PackCrates")
                .VisibleWhen(Bind(nameof(ProductPackContext.AllRevealed)).And(Bind(nameof(ProductPackContext.ProductResource)).IsAbove(0))),
            Row(Button("PackRevealAll", nameof(ProductPackContext.OnRevealAll)).Blue(),
                    Button("PackRevealNext", nameof(ProductPackContext.OnRevealNext)))
                .Spacing(16).HiddenWhen(Bind(nameof(ProductPackContext.AllRevealed))))
        .Spacing(20).Align(Anchor.Center).Padding(24).Named("PackReveal").FlexibleHeight();

    private static ViewObject Card() => Column(
            Stack(Back(), Face()).Size(CardWidth, CardHeight),
            Stack(Status()).Size(CardWidth, 40))
        .Named("PackCard").Spacing(8);

    private static ViewObject Back() => Stack(Picture("Packs-Product", CardWidth * 0.7f).Opacity(0.5))
        .Named("CardBack").Background(Palette.Dusk, 20).Size(CardWidth, CardHeight)
        .HiddenWhen(Bind(nameof(ProductPackElementContext.IsRevealed)));

    private static ViewObject Face() => Stack(Picture(Bind(nameof(ProductPackElementContext.CardImage)), CardWidth, CardHeight))
        .Named("CardFace").Size(CardWidth, CardHeight)
        .Holding(
            Picture(Bind(nameof(ProductPackElementContext.Icon)), 92).Named("Product").At(Anchor.Center, 0, WellRise),
            Column(
                    CardName.Of(Bind(nameof(ProductPackElementContext.Name)), 22),
                    Caption(Phrase(Bind(nameof(ProductPackElementContext.RankName)))).FontSize(20).Tint(Palette.QuietInk))
                .Spacing(-2).Width(CardWidth - 24).At(Anchor.Center, 0, -TextDrop))
        .With(new PopIn { StartScale = 0.3f })
        .VisibleWhen(Bind(nameof(ProductPackElementContext.IsRevealed)));

    /// <summary>What the card did: a new product, a new or higher rank, or cards toward the next.</summary>
    private static ViewObject Status()
    {
        var isNew = Bind(nameof(ProductPackElementContext.IsNewProduct)).Or(Bind(nameof(ProductPackElementContext.IsNewRank)));
        var revealed = Bind(nameof(ProductPackElementContext.IsRevealed));
        return Stack(
                Pill("PackBadgeNew").Tint(Palette.Green).Named("BadgeNew").VisibleWhen(revealed.And(isNew)),
                Pill("PackBadgeRankUp").Gold().Named("BadgeRankUp").VisibleWhen(revealed.And(Bind(nameof(ProductPackElementContext.IsRankUp)))),
                Pill("PackBadgeDuplicate").Tint(Palette.Dusk).Named("BadgeDuplicate").VisibleWhen(revealed.And(Bind(nameof(ProductPackElementContext.IsDuplicate)))))
            .With(new PopIn { StartScale = 0.5f });
    }
}
