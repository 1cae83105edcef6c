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
    public const int TutorialOrder = 2500;
    public const int TutorialPointerOrder = 3400;
    public const int FlyingIconsOrder = 3500;

    public static ViewObject Build() => new ViewObject("GameScreen").Fill().Holding(
        Street(),
        Layer("Layers", LayersOrder, new ViewObject("ShopLayer").Fill(), new ViewObject("InventoryLayer").Fill()),
        Layer("Bars", BarsOrder, TopBar(), BottomBar()),
        Layer("Tutorial", TutorialOrder, TutorialView.Panel()),
        Layer("TutorialPointer", TutorialPointerOrder, TutorialView.Pointer()),
        Layer("FlyingIcons", FlyingIconsOrder, FlyingIconsView.Build()));

    /// <summary>The scrolling street; its store column is found by name by the walkers.</summary>
    private static ViewObject Street() => Layer("Street", StreetOrder, StreetView.Build());

    private static ViewObject TopBar() => new ViewObject("TopBar").AtTop().Holding(
        new ViewObject("Money"), new ViewObject(FeedbackTargets.Shop), new ViewObject("Customers"), NeedBarView.Bars().Named("Needs"),
        new ViewObject("OptionsButton"), new ViewObject("StreetButtons").Holding(BoostButtonView.Build()));

    /// <summary>The inventory button's path is where flying item icons land.</summary>
    private static ViewObject BottomBar() => new ViewObject("Bottom").AtBottom().Holding(
        new ViewObject("Scroll View").Holding(new ViewObject("Viewport").Holding(new ViewObject("Content").Holding(
            new ViewObject("Shop"), new ViewObject("Inventory"), new ViewObject("Cards"), new ViewObject("Awards"), new ViewObject("Prestige")))),
        new ViewObject(FeedbackTargets.UpgradeableProducts), new ViewObject(FeedbackTargets.ShopInventory));

    private static ViewObject Layer(string name, int order, params ViewObject[] children) =>
        new ViewObject(name, new Canvas { SortingOrder = order }).Fill().Holding(children);
}
