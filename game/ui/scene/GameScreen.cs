namespace Zumbra;

/// <summary>
/// The outline of the game screen, back to front. Popups stand between these layers by their own sorting orders
/// (<see cref="PopupLayer"/>): whole pages such as the store under the bars, dialogs over the bars, prompts over the tutorial.
/// </summary>
public sealed class GameScreen : Kit
{
    public const int StreetOrder = 0;
    public const int LayersOrder = 1100;
    public const int BarsOrder = 1500;
    public const int UnlockShopOrder = 2000;
    public const int TutorialOrder = 2500;
    public const int TutorialPointerOrder = 3400;
    public const int ProductPackOrder = 3450;
    public const int FlyingIconsOrder = 3500;

    /// <summary>Over the flying icons, under the busy overlay.</summary>
    public const int HintOrder = 3600;

    public static ViewObject Build() => new ViewObject("GameScreen").Fill().Holding(
        Street(),
        Layer("Layers", LayersOrder, ShopLayer(), InventoryView.Build()),
        Layer("Bars", BarsOrder, Bars()),
        Layer("UnlockShop", UnlockShopOrder, UnlockShopView.Build()),
        Layer("Tutorial", TutorialOrder, TutorialView.Panel()),
        Layer("TutorialPointer", TutorialPointerOrder, TutorialView.Pointer()),
        Layer("ProductPack", ProductPackOrder, ProductPackView.Build()),
        Layer("FlyingIcons", FlyingIconsOrder, FlyingIconsView.Build()),
        Layer("Hint", HintOrder, QuitHint()));

    private static ViewObject ShopLayer() => new ViewObject("ShopLayer").Fill()
        .Holding(ShopView.Build().Within(nameof(GameContext.Shop)).VisibleWhen(nameof(GameContext.ShopDisplayed)));

    /// <summary>The scrolling street; its store column is found by name by the walkers.</summary>
    private static ViewObject Street() => Layer("Street", StreetOrder, StreetView.Build());

    /// <summary>
    /// The street buttons hang under the top bar: daily rewards, or the event's time on its street, and the boost; below them
    /// what comes and goes: the campaign's offer, the rating prompt and the community teaser.
    /// </summary>
    private static ViewObject Bars() => new ViewObject("BarsFrame").Fill().Holding(
        Column(TopBar.Build(), StreetButtons()).Spacing(0).AtTop(),
        BottomBar.Build().AtBottom().VisibleWhen(nameof(GameContext.BottomBarDisplayed)));

    private static ViewObject StreetButtons() => Column(
            Row(StreetView.EventTime(), DailyRewardButtonView.Build(), EventEntryView.Build(), BoostButtonView.Build()).Named("StreetButtons").Align(Anchor.Right),
            Row(TuvoPopupButtonView.Build(), RatingButtonView.Build(), CrossPromoButtonView.Build()).Named("PassingButtons").Align(Anchor.Right))
        .Named(StreetButtonClearance.ButtonRows).Spacing(6).Align(Anchor.Right).Padding(new Edges(0, 18, 10, 0));

    /// <summary>Clears the guide and the bubble of the tutorial, which stand over the bottom bar.</summary>
    private const float QuitHintAboveBottom = 380;

    /// <summary>A first press of the back key with nothing open asks for a second.</summary>
    private static ViewObject QuitHint() => Toast("PressEscAgain").Named("QuitHint").At(Anchor.Bottom, 0, QuitHintAboveBottom)
        .VisibleWhen(nameof(GameContext.WaitForQuit));

    private static ViewObject Layer(string name, int order, params ViewObject[] children) =>
        new ViewObject(name, new Canvas { SortingOrder = order }).Fill().Holding(children);
}
