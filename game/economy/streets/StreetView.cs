namespace Zumbra;

/// <summary>
/// The street that scrolls under the bars: its header, one row of road for each store, each second row mirrored so that
/// the road winds, the end of the street, the stores at the doors where the walkers turn in, and the walkers.
/// </summary>
public sealed class StreetView : Kit
{
    public const float Width = 720;
    public const float HeaderHeight = 300;

    /// <summary>A store's door stands where the walkers turn in, that far above the top line of the next row.</summary>
    private const float SillAboveRowBottom = MovingCharacter.DecisionPointAbove;

    /// <summary>
    /// Where a store's door stands in its view, from the view's bottom left: the building, 280 wide, stands 52 above the
    /// view's bottom, and its door is at the middle of its picture with the sill 12 of 300 above the picture's bottom.
    /// </summary>
    public static readonly Vector2 StoreDoor = new(StoreView.Width / 2, 52 + 280f * 12 / 300);

    /// <summary>The end of the street reaches this far below its last row; the bottom bar covers the rest.</summary>
    private const float BelowTheStreet = 112 + 190;

    /// <summary>Taller than the screen's room under the shortest street, in the tallest window that the canvas allows.</summary>
    private const float MeadowHeight = 960;

    public const string FrontsName = "StoreFronts";

    /// <summary>Room over the header, so that the first store stands clear of the top bar; more while buttons under the bar need it.</summary>
    private const float AboveTheHeader = 104;

    private static Source Street(string member) => Bind(member);

    /// <summary>Shows the root's active street on the ground of its colour; it hides while a page covers it.</summary>
    public static ViewObject Build() => Stack(
            Box(Bind("##", nameof(GameContext.StreetColor))).Named("Ground").Fill(),
            Scroll(
                    new ViewObject("StreetTop", new StreetButtonClearance { Least = AboveTheHeader }),
                    Header(),
                    Stack(Road(), Stores(), Fronts()).Named("StreetBody"),
                    Meadow())
                .Spacing(0).Padding(0).Named("StreetScroll").Fill().With(new ContentFillsViewport()))
        .Named("Street").Fill()
        .HiddenWhen(Street(nameof(StreetContext.HideStreetContent)))
        .Within(nameof(GameContext.ActiveStreet));

    /// <summary>The ground after the street's end, which grows until a short street reaches the bottom of the screen.</summary>
    private static ViewObject Meadow() =>
        new ViewObject("Meadow", new RectClip(), new LayoutElement { MinHeight = BelowTheStreet, PreferredHeight = BelowTheStreet, FlexibleHeight = 1 })
            .Holding(Picture(Street(nameof(StreetContext.StreetMeadow)), Width, MeadowHeight).At(Anchor.Top));

    private static ViewObject Header() => Stack(Picture(Street(nameof(StreetContext.StreetHeader)), Width, HeaderHeight).Fill())
        .Named("Header").Size(Width, HeaderHeight);

    /// <summary>How long the event street stays open, beside the boost under the top bar, unless the event button says so already.</summary>
    public static ViewObject EventTime() =>
        Pill(Icon("UI-IconClock", 34), Caption(Street(nameof(StreetContext.EventTimeFormat)), Street(nameof(StreetContext.EventTimeString))).FontSize(26))
            .Padding(20, 8).Named("EventTime")
            .VisibleWhen(Street(nameof(StreetContext.IsEventStreet)).And(Street(nameof(StreetContext.HideStreetButtons)).Not())
                .And(Bind("##", nameof(GameContext.EventEntry), nameof(EventEntryContext.Shown)).Not()))
            .Within(nameof(GameContext.ActiveStreet));

    /// <summary>The rows of road under the stores, each the picture that its store asks for: the end for the last.</summary>
    private static ViewObject Road() =>
        List(nameof(StreetContext.Stores), RoadRow).Spacing(0).Named("Road").Align(Anchor.Top);

    private static ViewObject RoadRow() =>
        new ViewObject("RoadRow", new Image(), new AlternateRowMirror())
            .With(Bind(nameof(StoreContext.StreetImage)).Sprite(), data => new ImageSpriteSetter { Data = data });

    /// <summary>The store column that the walkers walk; its top line is theirs, so they come first.</summary>
    private static ViewObject Stores()
    {
        var stores = List(nameof(StreetContext.Stores), StoreRow).Spacing(0).Named(SceneLookup.StoresObject).Align(Anchor.Top);
        stores.AddChild(WalkerViews.StreetWalkers(nameof(StreetContext.ResetCustomerAnims)));
        return stores;
    }

    /// <summary>A store's row draws in front of what stands higher on the street and behind what stands lower.</summary>
    private static ViewObject StoreRow() =>
        Row("StoreRow", StoreView.Build(), WalkerViews.StoreCustomers().At(Anchor.Bottom, 0, SillAboveRowBottom))
            .With(new Canvas(), new HeightLayerSetter());

    /// <summary>The stores' fronts, row for row over the stores, in a layer of their own above every walker.</summary>
    private static ViewObject Fronts() =>
        List(nameof(StreetContext.Stores), () => Row("StoreFrontRow", StoreView.Front())).Spacing(0).Named(FrontsName).Align(Anchor.Top)
            .With(new Canvas { SortingOrder = HeightLayerSetter.AboveAllOrder });

    private static ViewObject Row(string name, params ViewObject[] content)
    {
        var row = new ViewObject(name, new StoreRowLayout { Door = StoreDoor }).Size(Width, MovingCharacter.STORE_HEIGHT).Holding(content);
        row.RectTransform.Pivot = new Vector2(0.5f, SillAboveRowBottom / MovingCharacter.STORE_HEIGHT);
        return row;
    }
}
