/*
 * Builds sample pages out of the kit's widgets, for looking at them without playing the game.
 * Pages maps each page's name to the method that builds it, so a page is made only when its
 * function is called. Widgets that need data bind by property name to GalleryContext, and the rows
 * of the offer list to GalleryOffer. All other texts and numbers are fixed, and the buttons do
 * nothing.
 */
namespace Zumbra.Tools;

/// <summary>Every widget of the kit, on a few pages.</summary>
internal sealed class Gallery : Kit
{
    /// <summary>
    /// One sprite name serves wherever a widget just needs some picture.
    /// </summary>
    private const string Sample = "Kit-Notice";

    /// <summary>Every page by its name, for the tour and the gallery's window.</summary>
    public static OrderedDictionary<string, Func<ViewObject>> Pages { get; } = new()
    {
        [nameof(Displays)] = Displays,
        [nameof(Controls)] = Controls,
        [nameof(Reward)] = Reward,
        [nameof(LongTexts)] = LongTexts,
        [nameof(Waiting)] = Waiting,
    };

    /// <summary>
    /// Stands in for every click. It is not GalleryContext.Nothing, the empty list that Displays
    /// binds to.
    /// </summary>
    private static ClickAction Nothing => Do(() => { });

    /// <summary>
    /// Shows widgets in contrasting states: bars at full, 0.6 (21 of 35) and nearly empty, a
    /// product that can be afforded and one that cannot, a filled list and an empty one. The nine
    /// day cards of width 120 add up to 1080 before any gaps, twice the tour's default width of
    /// 540, so their row has something to scroll.
    /// </summary>
    public static ViewObject Displays() => Page(
        Panel(
            Row(Well(Icon(Sample), Number(Bind(nameof(GalleryContext.Money)).Money()), Spacer(), Caption(Literal("+$312/s")).Tint(Palette.GreenOnDark)).Flexible(),
                Well(CountUp(120), RoundButton("Kit-Plus", Nothing, 44)),
                IconButton("Kit-Message", Nothing).Holding(CountBadge(3))),
            Row(Bar(1, Literal("66 / 66"), Sample).Tint(Palette.Amber), Bar(0.6, Literal("21 / 35"), Sample).Tint(Palette.Violet), Bar(0.05)).Spacing(24)).Rounded(0),
        Scroll(
            SectionHeading(Literal("Boosts")),
            GridList(3, nameof(GalleryContext.Offers), Offer),
            Product(isAffordable: true),
            Product(isAffordable: false),
            Card(Row(Tile(Sample).Opacity(0.4), Column(Heading(Literal("Cheese")), Quiet(Literal("Unlocks at 750 customers"))).Spacing(0).AlignLeft().Flexible(), Icon("Kit-Lock", 56)))
                .Tint(Palette.Sand),
            ScrollRow([.. Enumerable.Range(1, 9).Select(day => Card(Caption(day), Icon(Sample, 64)).Width(120))]),
            List(nameof(GalleryContext.Nothing), Offer, EmptyState("Kit-Question", Literal("Nothing here yet")))));

    /// <summary>
    /// The bound names come from nameof, so renaming a GalleryContext property without updating its
    /// use here fails to compile instead of leaving a dead binding.
    /// </summary>
    public static ViewObject Controls() => Sheet(Literal("Controls"), Nothing, Scroll(
        Tabs(Tab(Literal("x1"), true, Nothing), Tab(Literal("x10"), false, Nothing), Tab(Literal("x50"), false, Nothing)),
        Row(Button("Yes", Nothing), Button("No", Nothing).Blue(), Button("Cancel", Nothing).Red()),
        Row(Button(Literal("Claim"), Nothing).Gold(), Button("Ok", Nothing).EnabledWhen(false), Button("Ok", Nothing).Tint(Palette.Amber)),
        Card(Setting(Literal("Music"), Switch(nameof(GalleryContext.IsOn)), Sample), Divider(),
            Setting(Literal("Reminders"), Switch(nameof(GalleryContext.IsOff), Nothing)), Divider(),
            Setting(Literal("Volume"), Slider(nameof(GalleryContext.Volume))), Divider(),
            Setting(Literal("Answer"), Dropdown(nameof(GalleryContext.Choice), "Yes", "No", "Cancel"))),
        TextField(nameof(GalleryContext.Mail), Literal("E-mail address"), Literal("Please enter your address.")),
        PasswordField(nameof(GalleryContext.Password), Literal("Password")),
        Link(Literal("Forgot your password?"), Nothing),
        Inset(Row(Spinner(48), Label("Loading"), Pill(Literal("2d 4h")), Button("Ok", Nothing).Small()))));

    public static ViewObject Reward() => Dialog(Literal("Welcome back!"),
        PictureOnRays(Sample),
        Column(Quiet(Literal("Your street earned this in 7h 42min")), BigNumber(Literal("$8.65M"))).Spacing(0),
        Row(Button(Literal("Collect"), Nothing).Blue(), VideoButton(Literal("Collect x2"), Nothing)));

    /// <summary>
    /// Puts layout under strain with long German captions and a Russian sentence of eight words
    /// repeated 24 times, 192 words in all. Unlike Reward, it passes the dialog an action after the
    /// title.
    /// </summary>
    public static ViewObject LongTexts() => Dialog(Literal("Willkommen zurück in deiner Einkaufsstraße!"), Nothing,
        Label(Literal(string.Join(' ', Enumerable.Repeat("Ваша улица продолжала зарабатывать, пока вас не было.", 24)))),
        Row(Button(Literal("Belohnung jetzt einsammeln"), Nothing).Blue(), VideoButton(Literal("Doppelt einsammeln"), Nothing)));

    public static ViewObject Waiting() => LoadingOverlay("Loading").Holding(Toast(Literal("Press Esc again to leave the game")));

    /// <summary>
    /// The row template for the offers. Its bindings name properties of GalleryOffer, not of
    /// GalleryContext.
    /// </summary>
    private static ViewObject Offer() => Card(
        Disc(Sample),
        Caption(Bind(nameof(GalleryOffer.Name))),
        PriceButton(Sample, Bind(nameof(GalleryOffer.Price)), Nothing));

    /// <summary>
    /// Only the upgrade button depends on the flag; the tile, level and bar look the same either
    /// way.
    /// </summary>
    private static ViewObject Product(bool isAffordable) => Card(Row(
        Tile(Sample).Holding(Pill(Literal("Lv 48")).At(Anchor.Bottom, 0, -12)),
        Column(Heading(Literal("Apples")), Bar(0.8, Literal("$96 · 1s"))).Spacing(8).AlignLeft().Flexible(),
        TwoLineButton(Literal("Upgrade"), Literal("$402"), Nothing).EnabledWhen(isAffordable)));
}
