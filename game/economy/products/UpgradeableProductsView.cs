namespace Zumbra;

/// <summary>
/// The rank cards of the store that the street has selected, between the game's top and bottom bars: a header that turns
/// from store to store, the product resource that buys cards, and a card for every product of the store.
/// </summary>
public sealed class UpgradeableProductsView : Kit
{
    /// <summary>Room left for the game's bars, which stand over this page.</summary>
    private const float TopBarRoom = 232;

    private const float BottomBarRoom = 146;

    /// <summary>The popup shows the store that the street on screen has selected, and follows it from store to store.</summary>
    public const string Shows = "ActiveStreet.SelectedStore";

    public static ViewObject Build()
    {
        var controller = new UpgradeableProductsController();
        return Page(
                Header(controller),
                Scroll(Intro(), GridList(3, nameof(StoreContext.UpgradeableProducts), RankCard.Build).Spacing(14)))
            .Named("UpgradeableProductsPage").Fill(new Edges(0, 0, TopBarRoom, BottomBarRoom)).With(controller);
    }

    private static ViewObject Header(UpgradeableProductsController controller) => Row(
            RoundButton("Kit-Left", Do(controller.PreviousStore)).Tint(Palette.Dusk).Named("PreviousStore"),
            Column(Title(Phrase(Bind(nameof(StoreContext.Name)))).OneLine().OnDark(), Caption("RankCardsTitle").OnDark()).Spacing(0).Flexible(),
            RoundButton("Kit-Right", Do(controller.NextStore)).Tint(Palette.Dusk).Named("NextStore"),
            CloseButton(Do(controller.Close)))
        .Named("RankHeader").Padding(20, 10).Height(112).Background(Bind(nameof(StoreContext.StoreColor)).Select<Color, Color>(HeaderColor));

    /// <summary>What the cards are for, and the product resource that buys them.</summary>
    private static ViewObject Intro() => Row(
            Quiet("RankCardsText").AlignLeft().Flexible(),
            Pill(Icon("UI-ResourceProduct", 40), Number(Bind(nameof(StoreContext.ProductResource)).CountingAmount()).FontSize(30).OnDark()).Named("ProductResource"))
        .Spacing(16);

    /// <summary>The store's own colour, or the dialogs' when it has none.</summary>
    private static Color HeaderColor(Color store) => store.A == 0 ? Palette.Violet : store;
}
