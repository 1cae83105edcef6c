/*
 * Declares the inventory layer as a tree of view objects that Build puts together from static
 * helpers; the class itself keeps no changing state, and what the player sees comes through
 * bindings. Header, Section and Empty bind to paths that start at the game context, while the card
 * builders are handed to a list and bind to names on the row's own item. A press on a row's button
 * therefore runs that item's OnUse. Each section depends on its own list's count, and the empty
 * state on the total count.
 */
namespace Zumbra;

/// <summary>
/// The inventory layer between the game's bars: the boosts, time warps and card packs held, each with its button, and
/// the way to the shop while nothing is held. Showing it marks what arrived as seen.
/// </summary>
public sealed class InventoryView : Kit
{
    /// <summary>
    /// The gaps at both ends are made with height 0 and leave their size to BarClearance, which
    /// gets this and the next value as its fallbacks.
    /// </summary>
    private const float TopFallback = 230;
    private const float BottomFallback = 140;
    /// <summary>
    /// Three cards to a line with 12 between them take 3 * 208 + 2 * 12 = 648, so a wider card or a
    /// fourth column needs that sum checked again.
    /// </summary>
    private const float CardWidth = 208;

    /// <summary>
    /// First step of the paths bound outside the rows; a card builder must not use it, since its
    /// names are looked up on the item.
    /// </summary>
    private static readonly string Inventory = nameof(GameContext.Inventory);

    /// <summary>
    /// Order matters here: the column's spacing is 0, so the two gaps alone keep header and scroll
    /// clear of the bars. The empty state sits inside the scroll, after the sections, and takes
    /// their place when the total is 0.
    /// </summary>
    public static ViewObject Build() => Column(
            Gap(0).With(new BarClearance { Bar = BarClearance.TopBar, Fallback = TopFallback }),
            Header(),
            Scroll(
                    Section("InventoryBoosts", nameof(InventoryContext.Boosts), GridList(3, ItemsOf(nameof(InventoryContext.Boosts)), BoostCard).Spacing(12)),
                    Section("InventoryTimewarps", nameof(InventoryContext.Timewarps), List(ItemsOf(nameof(InventoryContext.Timewarps)), TimewarpRow)),
                    Section("InventoryPacks", nameof(InventoryContext.ProductPacks), GridList(3, ItemsOf(nameof(InventoryContext.ProductPacks)), PackCard).Spacing(12)),
                    Empty())
                .Spacing(22),
            Gap(0).With(new BarClearance { Bar = BarClearance.BottomBar, Fallback = BottomFallback }))
        .Spacing(0).Named("InventoryLayer").Background(Palette.Paper).BlocksPointer().Fill()
        .With(new CommandOnShow { Path = PathOf(Inventory, nameof(InventoryContext.ClearNewItemsBadge)) }, new PopInWhenOpened())
        .VisibleWhen(Bind(nameof(GameContext.InventoryDisplayed)));

    /// <summary>
    /// The title is the flexible part, so it takes the width left over and pushes the count and the
    /// close button to the right edge.
    /// </summary>
    private static ViewObject Header() => Row(
            Icon("UI-TabItems", 60),
            Title("InventoryTitle").OneLine().OnDark().AlignLeft().Flexible(),
            Pill(Caption("InventoryItemCount", Bind(Inventory, nameof(InventoryContext.TotalItemCount)))).Tint(Palette.Dusk).Named("ItemCount"),
            CloseButton(nameof(GameContext.CloseAllLayers)))
        .Named("Header").Spacing(14).Padding(24, 0).Height(104).Background(Palette.Violet);

    /// <summary>A heading over the category's rows; hidden while it has none.</summary>
    private static ViewObject Section(string title, string category, ViewObject rows) =>
        Column(SectionHeading(title), rows).Spacing(10).Named(category)
            .VisibleWhen(Bind(Inventory, category, nameof(InventoryBoostCategoryContext.ItemList), nameof(Collection.Count)).IsAbove(0));

    /// <summary>
    /// Gives the path Inventory, category, ItemList. The last name is taken from the boost category
    /// but serves all three, so each category must expose its rows under that same name.
    /// </summary>
    private static string ItemsOf(string category) => PathOf(Inventory, category, nameof(InventoryBoostCategoryContext.ItemList));

    /// <summary>
    /// The title has a fixed height of 60, which keeps the buttons of a grid line level whether a
    /// name is short or wraps.
    /// </summary>
    private static ViewObject BoostCard() => Card(
            Stack(Disc(Bind(nameof(InventoryItemContext.Icon)), 120)).Holding(AmountPill()),
            Label(Phrase(Bind(nameof(InventoryItemContext.Title)))).FontSize(22).Bold().Height(60),
            Button("InventoryUse", nameof(InventoryItemContext.OnUse)).Small())
        .Named("BoostCard").Width(CardWidth);

    /// <summary>What the warp would earn on each street, under its length.</summary>
    private static ViewObject TimewarpRow() => Card(Row(
                Stack(Tile(Bind(nameof(InventoryItemContext.Icon)), 112)).Holding(AmountPill()),
                Column(
                        Heading(Phrase(Bind(nameof(InventoryItemContext.Title)))).FontSize(28).AlignLeft(),
                        Caption("InventoryTimewarpEarns", Bind(nameof(InventoryTimewarpContext.TimeString))).Tint(Palette.QuietInk).AlignLeft(),
                        Number(Bind(nameof(InventoryTimewarpContext.Header))).FontSize(28).Tint(Palette.GreenInk).AlignLeft().Named("TimewarpIncome"))
                    .Spacing(2).AlignLeft().Flexible(),
                Button("InventoryUse", nameof(InventoryItemContext.OnUse)).Small())
            .Spacing(16))
        .Named("TimewarpRow");

    /// <summary>
    /// The picture's box is 208 - 40 = 168 wide and 132 high, and the amount pill is anchored to
    /// that box's top right corner, not to the card's.
    /// </summary>
    private static ViewObject PackCard() => Card(
            Stack(Picture(Bind(nameof(InventoryItemContext.Icon)), 132)).Size(CardWidth - 40, 132).Holding(AmountPill()),
            Label(Phrase(Bind(nameof(InventoryItemContext.Title)))).FontSize(22).Bold().Height(60),
            Button("InventoryOpen", nameof(InventoryItemContext.OnUse)).Gold().Small())
        .Named("PackCard").Width(CardWidth);

    /// <summary>How many are held; it pops as one is used or more arrive.</summary>
    private static ViewObject AmountPill() =>
        Pill(Caption(Bind(nameof(InventoryItemContext.Amount)).Format("x{0}")).FontSize(24)).Named("Amount").At(Anchor.TopRight, 14, 6)
            .With(Bind(nameof(InventoryItemContext.Amount)), data => new PopWhenChanged { Data = data });

    /// <summary>While nothing is held: where things come from, and the way there.</summary>
    private static ViewObject Empty() => Column(
            EmptyState("UI-TabItems", "InventoryEmpty"),
            Button("InventoryToShop", nameof(GameContext.SwitchToShop), "UI-TabShop").Blue().Width(400))
        .Spacing(10).Named("InventoryEmptyState").VisibleWhen(Bind(Inventory, nameof(InventoryContext.TotalItemCount)).IsAbove(0).Not());
}
