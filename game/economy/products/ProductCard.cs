namespace Zumbra;

/// <summary>
/// One product of the store's list, in whichever of its four states it is: locked with what unlocks it, researchable with
/// its price, researching with its timer and skip, and selling with its level, sale, income and upgrade.
/// </summary>
public sealed class ProductCard : Kit
{
    private const float TileSize = 112;

    /// <summary>Where the need that an upgrade adds rises from: over the upgrade button, from the card's middle.</summary>
    private const float FeedbackX = 226;

    public static ViewObject Build() => Stack(
            Glow(),
            Card(Row(Tile(), Middle(), Actions()).Spacing(14)).Tint(Bind(nameof(StoreProductContext.IsLocked)).Choose(Palette.Sand, Palette.White))
                .Padding(new Edges(14, 14, 12, 16)).MinSize(0, 156),
            ProductNeedFeedback.Pool(),
            new ViewObject("FeedbackAnchor", new StoreProductPositionProvider()).At(Anchor.Center, FeedbackX, 40))
        .Named(nameof(ProductCard)).With(new ContextHolderUpdater());

    /// <summary>The tutorial's highlight around the card it waits for.</summary>
    private static ViewObject Glow() =>
        Box(Palette.Gold, 32).Named("TutorialGlow").Fill(new Edges(-6)).VisibleWhen(Bind(nameof(StoreProductContext.TutorialGlowDisplayed)));

    /// <summary>
    /// The product's picture, which a tap on a selling product hurries; it carries the level and the hint finger, whose
    /// tap hurries the product too, since a player taps what points.
    /// </summary>
    private static ViewObject Tile() => Kit.Tile(Bind(nameof(StoreProductContext.Icon)), TileSize)
        .Tint(Bind(nameof(StoreProductContext.IsLocked)).Choose(Palette.Lip, Palette.Sky))
        .Clickable(nameof(StoreProductContext.OnClickBoost))
        .EnabledWhen(Bind(nameof(StoreProductContext.IsLocked)).Not())
        .Holding(
            Picture(Bind(nameof(StoreProductContext.CircleImage)), 46).Named("Rank").At(Anchor.TopLeft, -10, 10)
                .VisibleWhen(Bind(nameof(StoreProductContext.IsUnlocked))),
            Pill("ProductLevelFormat", Bind(nameof(StoreProductContext.UpgradeLevel))).At(Anchor.Bottom, 0, -12)
                .With(Bind(nameof(StoreProductContext.UpgradeLevel)), data => new PopWhenChanged { Data = data })
                .VisibleWhen(Bind(nameof(StoreProductContext.IsUnlocked))),
            Picture("Characters-Pointer", 72).Named("ClickBoostHint").With(new PointingNudge()).At(Anchor.BottomRight, 10, 40)
                .BlocksPointer().VisibleWhen(Bind(nameof(StoreProductContext.ShowFinger))));

    private static ViewObject Middle() => Column(
            Row(Heading(Bind(nameof(StoreProductContext.TitleText)), Phrase(Bind(nameof(StoreProductContext.DisplayName)))).OneLine().AlignLeft().Flexible()
                    .Tint(Bind(nameof(StoreProductContext.IsLocked)).Choose(Palette.QuietInk, Palette.Ink)),
                RowList(nameof(StoreProductContext.Needs), NeedChip).Spacing(6).VisibleWhen(Bind(nameof(StoreProductContext.IsLocked)).Not())),
            Quiet("ProductUnlocksAtFormat", Bind(nameof(StoreProductContext.CustomerUnlockCount)).ShortAmount())
                .VisibleWhen(Bind(nameof(StoreProductContext.IsLocked))),
            Quiet("ProductResearchHint").VisibleWhen(Bind(nameof(StoreProductContext.IsResearchable))).HiddenWhen(Bind(nameof(StoreProductContext.ResearchWaits))),
            Quiet("ProductResearchWaits").VisibleWhen(Bind(nameof(StoreProductContext.IsResearchable))).VisibleWhen(Bind(nameof(StoreProductContext.ResearchWaits))),
            Bar(Bind(nameof(StoreProductContext.LinearProgress)).Select<double, double>(left => 1 - left),
                    Phrase("ProductResearchingFormat", Bind(nameof(StoreProductContext.UnlockTimer)))).Blue()
                .VisibleWhen(Bind(nameof(StoreProductContext.IsResearching))),
            Row(Bar(Bind(nameof(StoreProductContext.Progress)),
                        Phrase("ProductIncomeFormat", Bind(nameof(StoreProductContext.IncomePerSecond)).ShortMoney(), Bind(nameof(StoreProductContext.UnlockTimer)))),
                    Storage())
                .Spacing(8).VisibleWhen(Bind(nameof(StoreProductContext.IsUnlocked))))
        .Spacing(8).AlignLeft().Flexible();

    /// <summary>What one more level of the product adds to a need, in the need's colour.</summary>
    private static ViewObject NeedChip() => Row(
            Icon(Bind(nameof(ResourceContext.Icon)), 30),
            Caption("NeedGainFormat", Bind(nameof(ResourceContext.Amount)).ShortAmount()).Tint(Bind(nameof(ResourceContext.Color)).Select<Color, Color>(InkOf)))
        .Spacing(2).Snug();

    /// <summary>Units that the street does not buy pile up in boxes.</summary>
    private static ViewObject Storage() => Pill(Icon("UI-StorageBox1", 30), Caption(Bind(nameof(StoreProductContext.Storage)).ShortAmount()))
        .VisibleWhen(Bind(nameof(StoreProductContext.Storage)).IsAbove(0));

    /// <summary>A price stands as it is: one that ran to the next level's would name amounts that no upgrade costs.</summary>
    private static ViewObject Actions() => Stack(
            Icon("Kit-Lock", 56).VisibleWhen(Bind(nameof(StoreProductContext.IsLocked))),
            TwoLineButton("ProductResearch", Bind(nameof(StoreProductContext.BuyCost)).ShortMoney(), nameof(StoreProductContext.OnBuy))
                .EnabledWhen(Bind(nameof(StoreProductContext.CanBuy))).VisibleWhen(Bind(nameof(StoreProductContext.IsResearchable))),
            SkipButton(),
            TwoLineButton("ProductUpgrade", Bind(nameof(StoreProductContext.UpgradePrice)).ShortMoney(),
                    Call<HoldButtonUpgrade>(nameof(StoreProductContext.OnUpgrade)), Bind(nameof(StoreProductContext.UpgradeIcon)))
                .EnabledWhen(Bind(nameof(StoreProductContext.CanUpgrade))).VisibleWhen(Bind(nameof(StoreProductContext.IsUnlocked))))
        .Width(196);

    /// <summary>Free when the research has less than five minutes left, else after a video.</summary>
    private static ViewObject SkipButton()
    {
        var isVideo = Bind(nameof(StoreProductContext.VideoFormat)).Is("SkipTimeFormat");
        return Stack(
                VideoButton("ProductSkipVideo", nameof(StoreProductContext.OnVideo)).Blue().VisibleWhen(isVideo),
                Button("ProductSkipFree", nameof(StoreProductContext.OnVideo)).Blue().HiddenWhen(isVideo))
            .Named("Skip").EnabledWhen(Bind(nameof(StoreProductContext.AdAvailable))).VisibleWhen(Bind(nameof(StoreProductContext.IsResearching)));
    }

    /// <summary>A need's colour, darkened enough to be read on white.</summary>
    private static Color InkOf(Color need) => need.A == 0 ? Palette.Ink : need.Darker(0.25f);
}
