namespace Zumbra;

/// <summary>
/// The bar under the street: the shop and the inventory layers, the product cards, the achievements and the prestige.
/// Its path is where flying item icons land, so its parts keep their names.
/// </summary>
public sealed class BottomBar : Kit
{
    private static readonly string Popups = nameof(GameContext.Popups);

    private static Source CanPrestige => Bind(nameof(GameContext.ActiveStreet), nameof(StreetContext.CanPrestige));

    public static ViewObject Build() => Stack(Stack(Stack(Buttons()).Named("Viewport")).Named("Scroll View"))
        .Named("Bottom").Background(Palette.Bar).Padding(new Edges(10, 10, 10, 14)).BlocksPointer();

    private static ViewObject Buttons() => Row(
            Tab("Shop", "UI-TabShop", "BottomShop", nameof(GameContext.ToggleShop), Bind(nameof(GameContext.ShopDisplayed)))
                .EnabledWhen(Bind(nameof(GameContext.Shop)).IsSet()).Holding(Marker(FeedbackTargets.ShopInventory)),
            Tab("Inventory", "UI-TabItems", "BottomItems", nameof(GameContext.ToggleInventory), Bind(nameof(GameContext.InventoryDisplayed)))
                .EnabledWhen(Bind(nameof(GameContext.Inventory)).IsSet())
                .Holding(CountBadge(Bind(nameof(GameContext.Inventory), nameof(InventoryContext.NewInventoryItemsAmount)))),
            Tab("Cards", "UI-TabCards", "BottomCards", PathOf(Popups, nameof(PopupContext.ShowUpgradeableProductsPopup)))
                .Holding(CountBadge(Bind(nameof(GameContext.ProductResourceBadgeCounter))), Marker(FeedbackTargets.UpgradeableProducts)),
            Tab("Awards", "UI-TabAwards", "BottomAwards", PathOf(Popups, nameof(PopupContext.OpenAchievementOverviewPopup))),
            Tab("Prestige", "UI-TabPrestige", "BottomPrestige", PathOf(Popups, nameof(PopupContext.ShowStreetPrestigePopup))).VisibleWhen(CanPrestige),
            Tab("Prestige", "UI-TabPrestige", "BottomPrestige", PathOf(Popups, nameof(PopupContext.ShowPrestigeNotUnlocked))).HiddenWhen(CanPrestige))
        .Named("Content").Spacing(6).EqualShares();

    /// <summary>An icon over its caption, on a well while the layer that it opens is shown.</summary>
    private static ViewObject Tab(string name, string icon, string caption, string command, Source? shown = null) =>
        Column(Icon(icon, 76), Caption(caption).FontSize(23).OnDark())
            .Spacing(0).Align(Anchor.Center).Padding(new Edges(4, 4, 8, 6))
            .Background((shown ?? false).Choose(Palette.Dusk, Palette.Clear), 22)
            .Clickable(command).Named(name);

    /// <summary>An empty point in the middle of the button, where an icon may fly to.</summary>
    private static ViewObject Marker(string name) => new ViewObject(name).At(Anchor.Center);
}
