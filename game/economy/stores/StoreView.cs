namespace Zumbra;

/// <summary>
/// One store on the street, in each of its states: locked with what unlocks it, a building site with its price, under
/// construction with its timer and skip, and built with its sign, level and income, its decorations and rising money.
/// The building and its decorations stand among the walkers; what the store tells and offers is its front, which the
/// street draws over all of them.
/// </summary>
public sealed class StoreView : Kit
{
    public const float Width = 320;
    public const float Height = 392;
    public const string FrontName = "StoreFront";
    public const string SignName = "Sign";
    private const float BuildingSize = 280;
    private const float BottomRow = 58;
    private const float DecorationSize = 64;
    private const float SignNameInset = 22;

    /// <summary>Off screen on a long street it is made when it comes near the view, or in a frame of its own soon after.</summary>
    public static ViewObject Build() => Stack().Named("Store").Size(Width, Height).HoldingWhenNear(() => [Store(), Trophy()]);

    /// <summary>The sign, the level and income, the build site, the lock, the construction and the rising money, over the same place as the store.</summary>
    public static ViewObject Front() => Stack()
        .HoldingWhenNear(() => [Sign(), StorageHint(), BuiltFooter(), BuildSite(), Locked(), Construction(), FloatingMoney()])
        .Named(FrontName).Size(Width, Height)
        .HiddenWhen(Bind(nameof(StoreContext.IsEventTrophy)));

    private static ViewObject Store() => Stack(
            Decorations(inFront: false),
            Building(),
            BuildingSite(),
            Decorations(inFront: true))
        .Named("Parts").Fill()
        .HiddenWhen(Bind(nameof(StoreContext.IsEventTrophy)));

    /// <summary>The end of an event street: its trophy, which grows finer with the street's customers and tells of the event when tapped.</summary>
    private static ViewObject Trophy() =>
        Picture(Bind(nameof(StoreContext.Image)), BuildingSize, BuildingSize).Named("Trophy").At(Anchor.Bottom, 0, BottomRow - 6)
            .With(new PopIn { StartScale = 0.6f })
            .Clickable(nameof(StoreContext.OpenTrophy)).Named("Trophy")
            .VisibleWhen(Bind(nameof(StoreContext.IsEventTrophy)));

    /// <summary>The picture that every state shows; a built store opens its popup when clicked.</summary>
    private static ViewObject Building()
    {
        var picture = Picture(Bind(nameof(StoreContext.Image)), BuildingSize, BuildingSize).Named("Picture");
        var cover = Picture(StoreContext.ConstructionImage, BuildingSize, BuildingSize).Named("Cover").Fill();
        var flash = Picture(Bind(nameof(StoreContext.Image)), BuildingSize, BuildingSize).Named("Flash").Fill().Tint(Palette.White.WithAlpha(0));
        picture.Holding(cover, flash).With(Bind(nameof(StoreContext.ToggleUnlockAnimation)), data => new StoreUnlockAnimation
        {
            Data = data,
            Cover = cover.GetComponent<Image>(),
            MaskedAdd = flash.GetComponent<Image>(),
        });
        cover.GetComponent<Image>()!.Alpha = 0;

        return Stack(picture).Named("Building").Size(BuildingSize, BuildingSize).At(Anchor.Bottom, 0, BottomRow - 6)
            .Clickable(nameof(StoreContext.OpenShopPopup))
            .EnabledWhen(Bind(nameof(StoreContext.IsReady)).And(Bind(nameof(StoreContext.BlockStoreInteraction)).Not()));
    }

    /// <summary>A building site, ready or still locked, shows what it will become when clicked.</summary>
    private static ViewObject BuildingSite() => Stack().Size(BuildingSize, BuildingSize).At(Anchor.Bottom, 0, BottomRow - 6)
        .Clickable(Call(PathOf("##", nameof(GameContext.Popups), nameof(PopupContext.ToggleUnlockShopPopup)), Bind(""))).Named("BuildingSite")
        .VisibleWhen(Bind(nameof(StoreContext.ToBuy)).And(Bind(nameof(StoreContext.IsBuilding)).Not(), Bind(nameof(StoreContext.IsEventTrophy)).Not()));

    /// <summary>The decorations of one layer: those behind the building, or those in front of it.</summary>
    private static ViewObject Decorations(bool inFront)
    {
        var layer = Bind(nameof(StoreDecorationContext.Layer));
        var item = Picture(Bind(nameof(StoreDecorationContext.Image)), DecorationSize, DecorationSize).Named("Decoration")
            .With(new ContentFitter { FitWidth = true, FitHeight = true })
            .With(Bind(nameof(StoreDecorationContext.Decoration)), data => new StoreDecorationPositionSetter { Data = data })
            .VisibleWhen(inFront ? layer.IsAbove(0) : layer.IsBelow(1));

        // The game data places decorations from the middle of the building's ground line.
        (item.RectTransform.AnchorMin, item.RectTransform.AnchorMax, item.RectTransform.Pivot) = (Anchor.Bottom, Anchor.Bottom, Anchor.Bottom);

        return new ViewObject(inFront ? "DecorationsFront" : "DecorationsBack")
            .With(Bind(nameof(StoreContext.Decoration)), data => new DecorationItemsSetter { Data = data, ItemTemplate = item })
            .Size(BuildingSize, BuildingSize).At(Anchor.Bottom, 0, BottomRow - 6)
            .VisibleWhen(Bind(nameof(StoreContext.IsReady)));
    }

    private static ViewObject Sign()
    {
        var board = Picture(Bind(nameof(StoreContext.SignImage)), 250, 62).Fill().Configure<Image>(image => image.PreserveAspect = false);
        var name = Heading(Bind(nameof(StoreContext.Name)).Phrase()).FontSize(27).OneLine().Fill(new Edges(SignNameInset, SignNameInset, 8, 12));
        return Stack(board, name, UpgradeHint()).Named(SignName).Size(250, 62).At(Anchor.Top, 0, -4).VisibleWhen(Bind(nameof(StoreContext.IsReady)));
    }

    /// <summary>The level in the store's colour and the income per second, under the building.</summary>
    private static ViewObject BuiltFooter()
    {
        var level = Stack(Number(Bind(nameof(StoreContext.Level)).ShortAmount()).FontSize(26).Outlined())
            .Named("Level").Background(Bind(nameof(StoreContext.StoreColor)), Round).Size(54, 54);
        var income = Pill(Number("StorePerSecond", Bind(nameof(StoreContext.IncomePerSecond)).ShortMoney()).FontSize(26)).MinSize(150, 46);
        return Row(level, income).Spacing(-10).Named("Footer").At(Anchor.Bottom, 0, 2).VisibleWhen(Bind(nameof(StoreContext.IsReady)));
    }

    /// <summary>
    /// On the end of the sign, while the player could pay for the next level: a tap buys that level. It keeps clear of the
    /// room that the store's name may fill.
    /// </summary>
    private static ViewObject UpgradeHint() =>
        Disc("UI-IconUpgrade", 54).Tint(Palette.Green).Named("UpgradeHint").At(Anchor.Right, SignNameInset + 12, 4)
            .With(new Bob { Pixels = 6, Seconds = 1.1f })
            .Clickable(nameof(StoreContext.UpgradeStore)).Named("UpgradeHint")
            .VisibleWhen(Bind(nameof(StoreContext.CanUpgrade)).And(Bind(nameof(StoreContext.UpgradeAvailable))));

    /// <summary>Goods pile up when the street has too few customers for them.</summary>
    private static ViewObject StorageHint() =>
        Picture(Bind(nameof(StoreContext.StorageBox)), 58, 52).Named("Storage").At(Anchor.TopLeft, 8, -70)
            .VisibleWhen(Bind(nameof(StoreContext.TooMuchSupply)).And(Bind(nameof(StoreContext.IsReady))));

    /// <summary>The price and what building pays back, as a tag on the button's top; the reward flies to the inventory once it is paid.</summary>
    private static ViewObject BuildSite()
    {
        var reward = Pill(Icon(Bind(nameof(StoreContext.UnlockRewardImage)), 34), Caption("StoreBuildReward").OnDark()).Named("BuildReward")
            .At(Anchor.Top, 0, 26).VisibleWhen(Bind(nameof(StoreContext.HasUnlockReward)));
        var build = TwoLineButton(Phrase("StoreBuild", Bind(nameof(StoreContext.Name)).Phrase()), Bind(nameof(StoreContext.BuyPrice)).ShortMoney(),
                nameof(StoreContext.UnlockNextStore))
            .EnabledWhen(Bind(nameof(StoreContext.CanBuy))).MinSize(236, 94).Holding(reward);
        return Stack(build).Named("BuildSite").At(Anchor.Bottom, 0, 44)
            .With(Bind(nameof(StoreContext.UnlockRewardFeedback)), data => new ItemFeedbackAnimation { Data = data })
            .VisibleWhen(Bind(nameof(StoreContext.ToBuy)).And(Bind(nameof(StoreContext.BuyAvailable)), Bind(nameof(StoreContext.CanBeUnlocked))));
    }

    /// <summary>What still keeps the player from building here, where a built store hangs its sign.</summary>
    private static ViewObject Locked()
    {
        var reason = Label("StoreUnlocksAt", Bind(nameof(StoreContext.NeededCustomers)).Whole()).FontSize(24).Bold().AlignLeft().Flexible();
        return Pill(Icon("Kit-Lock", 40), reason).Padding(18, 8).Width(256).Named("Locked").At(Anchor.Top, 0, -4)
            .VisibleWhen(Bind(nameof(StoreContext.ToBuy)).And(Bind(nameof(StoreContext.IsBuilding)).Not(),
                Bind(nameof(StoreContext.CanBeUnlocked)).And(Bind(nameof(StoreContext.TutorialLocked)).Not()).Not()));
    }

    /// <summary>The time left, filling as the work goes on, and the skip: free near the end, for a video before.</summary>
    private static ViewObject Construction()
    {
        var done = Bind(nameof(StoreContext.UnlockPercentage)).Select<double, double>(left => 1 - left);
        var timer = Bar(done, Bind(nameof(StoreContext.UnlockTimer)), "UI-IconBuild").Tint(Palette.Amber).Width(240);
        var isFree = Bind(nameof(StoreContext.VideoFormat)).Is("AdSkip");
        var skip = Stack(
                Button("AdSkip", nameof(StoreContext.OnVideo)).Small().VisibleWhen(isFree),
                VideoButton(Phrase("SkipTimeFormat", Bind(nameof(StoreContext.TimeSkipTime))), nameof(StoreContext.OnVideo)).Blue().Small()
                    .VisibleWhen(isFree.Not()))
            .Named("Skip").VisibleWhen(Bind(nameof(StoreContext.DisplayAdButton)));
        return Column(timer, skip).Spacing(10).Named("Construction").At(Anchor.Bottom, 0, 0)
            .VisibleWhen(Bind(nameof(StoreContext.IsBuilding)));
    }

    /// <summary>Where the money that the store earns rises from: over the roof, up to the sign, so that it stays over its own store.</summary>
    private static ViewObject FloatingMoney()
    {
        var template = Row(Icon(Bind(nameof(MoneyFeedbackContext.Image)), 40),
                Number("StoreEarned", Bind(nameof(MoneyFeedbackContext.Amount)).ShortMoney()).FontSize(32).Outlined())
            .Spacing(4).Named("Money").With(new ContextHolder(), new CanvasGroup(), new ContentFitter { FitWidth = true, FitHeight = true });
        return new ViewObject("MoneyFeedback", new TextPool { Template = template, NumInstances = 4 })
            .With(Bind(nameof(StoreContext.Feedback)), data => new MoneyFeedbackSetter { Data = data })
            .With(new StoreFeedbackPositionSetter())
            .Size(10, 10).At(Anchor.Top, 30, -150);
    }
}
