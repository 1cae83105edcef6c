namespace Zumbra;

/// <summary>
/// The inside of a store at the top of its popup: the keeper behind the counter, the goods of every product on sale on
/// the shelves, as many customers as the store's product levels draw, and passers-by who cross in front of the counter.
/// </summary>
public sealed class StoreCounterScene : Kit
{
    public const float Height = 300;

    /// <summary>How much of the awning lies under the top bar.</summary>
    public const float Overlap = 36;

    private const float SceneWidth = 720;
    private const int CustomerSlots = 10;
    private const int Walkers = 10;

    public static ViewObject Build() => Stack(
            Picture(Bind(nameof(StoreContext.StoreDefinition), nameof(StoreDefinition.BackgroundEmptyImage)), SceneWidth, 240).Named("Wall").At(Anchor.Top, 0, -44),
            Shelves(),
            Picture(Bind(nameof(StoreContext.StoreDefinition), nameof(StoreDefinition.FrontImage)), SceneWidth, 64).Named("Floor").At(Anchor.Bottom),
            Picture(Bind(nameof(StoreContext.KeeperImage)), 110, 138).Named("Keeper").At(Anchor.BottomRight, -92, 86).With(new Bob { Pixels = 3, Seconds = 2.4f }),
            Picture(Bind(nameof(StoreContext.CounterImage)), 240, 122).Named("Counter").At(Anchor.BottomRight, -24, 34),
            Customers(),
            WalkerViews.CounterCrossers(nameof(StoreContext.ResetStoreCustomerAnims), SceneWidth),
            Picture(Bind(nameof(StoreContext.TopSprite)), SceneWidth, 72).Named("Awning").At(Anchor.Top))
        .Named("CounterScene").Height(Height).Configure<RectClip>(_ => { });

    /// <summary>Two shelves, each product's goods where it stands in the store; a product shows once it sells.</summary>
    private static ViewObject Shelves()
    {
        static ViewObject Goods() => Stack(Picture(Bind(nameof(StoreProductContext.Icon)), 50).VisibleWhen(Bind(nameof(StoreProductContext.IsUnlocked))))
            .Size(58, 54).With(new PopIn { StartScale = 0.3f });

        return GridList(5, nameof(StoreContext.Products), Goods).Spacing(24).Named("Shelves").Width(386).At(Anchor.TopLeft, 40, -90);
    }

    /// <summary>In two rows in front of the counter, more of them as the store grows.</summary>
    private static ViewObject Customers()
    {
        // The back row first, so that the front row stands before it.
        var slots = Enumerable.Range(0, CustomerSlots).OrderByDescending(slot => slot % 2).Select(Customer).ToArray();
        return new ViewObject("Customers").Holding(slots).Size(460, 150).At(Anchor.BottomLeft, 0, 14);
    }

    private static ViewObject Customer(int slot)
    {
        var (row, column) = (slot % 2, slot / 2);
        var walker = $"Characters-Walker{slot % Walkers + 1}-Front";
        return Picture(walker, 76, 118).Named($"Customer{slot}")
            .With(new Bob { Pixels = 4, Seconds = 1.6f + 0.23f * slot })
            .At(Anchor.BottomLeft, 24 + column * 84 + row * 42, 4 + row * 22)
            .VisibleWhen(Bind(nameof(StoreContext.DisplayedCustomerCount)).IsAbove(2 * slot + 1));
    }
}
