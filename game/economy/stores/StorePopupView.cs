namespace Zumbra;

/// <summary>
/// The popup "Store", between the game screen's bars: the counter scene, the header with the store's name, level and
/// income, x1 / x10 / x50 and close, and under it the product list or the store page, chosen by the tabs at the bottom,
/// where the bottom bar stands while the popup is closed.
/// </summary>
public sealed class StorePopupView : Kit
{
    /// <summary>The game screen's top bar lies over this much of the popup, which is a page under it; the bottom bar hides.</summary>
    public const float TopBarHeight = 229;

    private const float HeaderHeight = 104;
    private const float TabsHeight = 110;

    public static ViewObject Build() => Build(ProductCard.Build);

    public static ViewObject Build(Func<ViewObject> productCard) => Column(
            Gap(TopBarHeight - StoreCounterScene.Overlap),
            StoreCounterScene.Build(),
            Header(),
            Stack(ProductsPage(productCard), StoreUpgradePage.Build()).Named("Pages").FlexibleHeight(),
            PageTabs())
        .Spacing(0).Named("StoreView").Background(Palette.Paper).BlocksPointer().Fill().With(new PopIn { StartScale = 0.94f });

    private static ViewObject Header()
    {
        var line = Quiet("StoreHeaderLine", Bind(nameof(StoreContext.Level)).ShortAmount(),
            Bind(nameof(StoreContext.IncomePerSecond)).ShortMoney()).OneLine().AlignLeft();
        var title = Column(Title(Bind(nameof(StoreContext.Name)).Phrase()).FontSize(36).OneLine().AlignLeft(), line).Spacing(-4).Flexible().OnDark();
        return Row(CloseGlow(), title, UpgradeModes(), CloseButton(nameof(StoreContext.CloseShopPopup)))
            .Named("Header").Spacing(14).Padding(new Edges(26, 18, 10, 10)).Height(HeaderHeight)
            .Background(Bind(nameof(StoreContext.StoreColor)));
    }

    /// <summary>
    /// Behind the close, the way back to the street, while the guide sends the player there: a ring around its disc, which
    /// stands at the header's right, 18 in, and rides 2.5 over the middle on its lip.
    /// </summary>
    private static ViewObject CloseGlow() =>
        Box(Palette.Gold, Round).Named("CloseGlow").Size(76, 76).At(Anchor.Right, -12, 2.5f).VisibleWhen(Bind(nameof(StoreContext.GlowCloseButton)));

    /// <summary>How many levels a product upgrade buys.</summary>
    private static ViewObject UpgradeModes()
    {
        const string mode = nameof(StoreContext.UpgradeMode);
        return Tabs(
                ModeTab("UpgradeModeOne", PathOf(mode, nameof(UpgradeModeContext.Upgrade1)), PathOf(mode, nameof(UpgradeModeContext.SetUpgradeModeOne))),
                ModeTab("UpgradeModeTen", PathOf(mode, nameof(UpgradeModeContext.Upgrade10)), PathOf(mode, nameof(UpgradeModeContext.SetUpgradeModeTen))),
                ModeTab("UpgradeModeMax", PathOf(mode, nameof(UpgradeModeContext.UpgradeMax)), PathOf(mode, nameof(UpgradeModeContext.SetUpgradeModeMax))))
            .Named("UpgradeModes").Width(258).Configure<Image>(image => image.Color = Palette.White.WithAlpha(0.28f));
    }

    private static ViewObject ModeTab(string text, string isChosen, string command) =>
        Tab(text, Bind(isChosen), Call(() => new SoundButtonCommand(), command)).Named(text);

    private static ViewObject ProductsPage(Func<ViewObject> productCard)
    {
        var list = Scroll(List(nameof(StoreContext.Products), productCard).Spacing(14));
        var scroll = list.GetComponent<ScrollView>()!;
        return list.Named("ProductsPage").With(new StoreScrollBarPositionGetter { ScrollBar = scroll.ScrollBar })
            .VisibleWhen(Bind(nameof(StoreContext.ProductPageOpen)));
    }

    /// <summary>On a dark strip along the bottom of the screen, as the bottom bar is.</summary>
    private static ViewObject PageTabs() => Row(
            PageTab("StoreTabProducts", nameof(StoreContext.ProductPageOpen), nameof(StoreContext.OnOpenProductsPage)),
            PageTab("StoreTabStore", nameof(StoreContext.StorePageOpen), nameof(StoreContext.OnOpenStorePage)))
        .Named("PageTabs").EqualShares().Spacing(18).Padding(new Edges(22, 22, 14, 26)).Background(Palette.Bar).Height(TabsHeight);

    private static ViewObject PageTab(string text, string isChosen, string command)
    {
        var chosen = Bind(isChosen);
        return Button(text, Call(() => new SoundButtonCommand(), command))
            .Tint(chosen.Choose(Bind(nameof(StoreContext.StoreColor)), Palette.Dusk)).MinSize(190, 70).Named(text);
    }
}
