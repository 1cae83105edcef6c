/*
 * Builds the offer, the web page and the notice as three children of one root, and flags of
 * TuvoPopupContext decide which is visible. Small builder methods make the offer's parts, most
 * with a visibility flag of their own, so a campaign can leave parts out. Downloaded binds a
 * picture by the name of its property, and plain boxes take the place of pictures that are not
 * set. Buttons name methods of the context, which does the buying, the video and the closing.
 */
namespace Zumbra;

/// <summary>
/// The popup "TuvoPopup": a campaign's offer drawn from its downloaded pictures, with its title, sale badge, time left,
/// bundle rows and buy button; or the campaign's web page. Paper stands in for a picture that has not arrived.
/// </summary>
public sealed class TuvoPopupView : Kit
{
    /// <summary>
    /// The size of the offer panel only; the web page and the notice do not use it.
    /// </summary>
    private const float Width = 600;
    private const float Height = 900;

    /// <summary>
    /// Each child carries its own condition, and the notice's is the negation of the other two
    /// flags, so another kind of content would have to be added there as well. Showing the web page
    /// also runs LoadWebView, so its visibility flag is what starts the loading.
    /// </summary>
    public static ViewObject Build() => new ViewObject("TuvoPopupView").Fill().Holding(
            Dimmed(Composed()).VisibleWhen(Bind(nameof(TuvoPopupContext.IsSingleComponentsActive))),
            Website(),
            Nothing())
        .With(new ShowSounds());

    /// <summary>
    /// The children are listed from back to front: paper, background, frame, content, then badge
    /// and close button on top. The paper has no condition and so serves as ground whenever the
    /// background is missing, while the frame is left out entirely until its picture is set. The
    /// two spacers share the free height, which keeps the bundle between the heading and the buy
    /// button.
    /// </summary>
    private static ViewObject Composed() => Stack(
            Box(Palette.Paper, 40).Named("Paper").Fill(),
            Downloaded(nameof(TuvoPopupContext.BackgroundSprite)).Named("Background").Fill(),
            Downloaded(nameof(TuvoPopupContext.FrameSprite)).Named("Frame").Fill().VisibleWhen(Bind(nameof(TuvoPopupContext.FrameSprite)).IsSet()),
            Column(Heading(), TimeLeft(), Spacer(), Bundle(), VipPoints(), Spacer(), BuyButton()).Spacing(18).Padding(new Edges(44, 44, 46, 50)).Fill(),
            SaleBadge(),
            CloseButton(nameof(TuvoPopupContext.CloseTuvoPopup)).At(Anchor.TopRight, 10, 10))
        .Named("Offer").Size(Width, Height).With(new PopIn()).BlocksPointer();

    /// <summary>
    /// The title is shown as the context holds it, without a phrase lookup, unlike the fixed texts
    /// of this view, which are given as keys. It stays on one line.
    /// </summary>
    private static ViewObject Heading() =>
        Title(Bind(nameof(TuvoPopupContext.Title))).Named("OfferTitle").OnDark().Outlined().FontSize(46).OneLine().Padding(new Edges(84, 84, 30, 0))
            .VisibleWhen(Bind(nameof(TuvoPopupContext.IsTitleActive)));

    /// <summary>
    /// The plain bar and the downloaded plate take turns on TimeLeftSprite, so the text has a
    /// ground before the picture arrives and the bar does not show behind it afterwards.
    /// </summary>
    private static ViewObject TimeLeft() => Stack(
            Box(Palette.Bar, 36).Fill().HiddenWhen(Bind(nameof(TuvoPopupContext.TimeLeftSprite)).IsSet()),
            Downloaded(nameof(TuvoPopupContext.TimeLeftSprite)).Fill(),
            Row(Icon("UI-IconCampaignTime", 40), Caption("TuvoPopupTimeLeft", Bind(nameof(TuvoPopupContext.TimeLeft))).OnDark()).Spacing(8).At(Anchor.Center))
        .Named("TimeLeftPlate").Size(320, 76).VisibleWhen(Bind(nameof(TuvoPopupContext.IsTimeLeftActive)));

    /// <summary>
    /// The list repeats BundleRow for the entries of Bundle, and IsBundleActive hides the whole
    /// list, not single rows.
    /// </summary>
    private static ViewObject Bundle() =>
        List(nameof(TuvoPopupContext.Bundle), BundleRow).Spacing(10).Named("Bundle").VisibleWhen(Bind(nameof(TuvoPopupContext.IsBundleActive)));

    /// <summary>
    /// Bindings in here resolve against one TuvoPopupItemContext, not the popup's context, so popup
    /// properties cannot be bound by their bare names. A currency shows its formatted amount alone;
    /// any other item puts the same amount into the phrase "TuvoPopupAmount".
    /// </summary>
    private static ViewObject BundleRow() => Row(
            Stack(
                Box(Palette.Sky, 24).Fill().HiddenWhen(Bind(nameof(TuvoPopupItemContext.IconPanelSprite)).IsSet()),
                Downloaded(nameof(TuvoPopupItemContext.IconPanelSprite)).Fill(),
                Picture(Bind(nameof(TuvoPopupItemContext.Image)), 66).At(Anchor.Center)).Named("IconPanel").Size(96, 96),
            Number(Bind(nameof(TuvoPopupItemContext.IsCurrency)).Choose(Bind(nameof(TuvoPopupItemContext.Amount)).Amount(),
                Phrase("TuvoPopupAmount", Bind(nameof(TuvoPopupItemContext.Amount)).Amount()))).FontSize(34).Width(96).Named("TuvoPopupAmount"),
            Label(Bind(nameof(TuvoPopupItemContext.Title))).AlignLeft().Flexible())
        .Spacing(14).Named("BundleRow").Background(Palette.White.WithAlpha(0.86f), 28).Padding(12, 8);

    /// <summary>
    /// The points are an argument of the phrase, so the wording and their place in it belong to the
    /// phrase's text.
    /// </summary>
    private static ViewObject VipPoints() =>
        Pill(Caption("TuvoPopupVipPoints", Bind(nameof(TuvoPopupContext.VipPoints)))).Named("VipPoints")
            .VisibleWhen(Bind(nameof(TuvoPopupContext.IsVipPointsActive)));

    /// <summary>A bundle for a video plays one when an advert is ready; any other buys at once.</summary>
    private static ViewObject BuyButton()
    {
        var isAdPromo = Bind(nameof(TuvoPopupContext.IsAdPromo));
        // Both slabs fill the same place and isAdPromo picks one: Collect without a video, PlayAd
        // with one. Without a ready advert the video slab stays visible but disabled, and the note
        // hanging below the button gives the reason. The note repeats the isAdPromo condition
        // because AdAvailable alone would also show it under an ordinary offer.
        return Stack(
                BuySlab(nameof(TuvoPopupContext.Collect), null).Named("Buy").HiddenWhen(isAdPromo),
                BuySlab(nameof(TuvoPopupContext.PlayAd), "Kit-Video").Named("PlayVideo").VisibleWhen(isAdPromo)
                    .EnabledWhen(Bind(nameof(TuvoPopupContext.AdAvailable))),
                Quiet("TuvoPopupNoVideo").FontSize(22).At(Anchor.Bottom, 0, -34)
                    .VisibleWhen(isAdPromo.And(Bind(nameof(TuvoPopupContext.AdAvailable)).Not())))
            .Named("BuyButton").Size(380, 116).VisibleWhen(Bind(nameof(TuvoPopupContext.IsButtonActive)));
    }

    /// <summary>
    /// The command is the name of a TuvoPopupContext method, and a null icon leaves the text alone
    /// in the row. Both slabs read the same ButtonText and ButtonSprite, so a campaign's picture
    /// and wording apply to either; the green box stands in until the picture is set.
    /// </summary>
    private static ViewObject BuySlab(string command, string? icon)
    {
        var text = Label(LabelStyle.Button, Bind(nameof(TuvoPopupContext.ButtonText))).Named("ButtonText").OneLine().FontSize(40);
        var content = icon is null ? Row(text) : Row(Icon(icon, 50), text).Spacing(10);
        return Stack(
                Box(Palette.Green, 28).Fill().HiddenWhen(Bind(nameof(TuvoPopupContext.ButtonSprite)).IsSet()),
                Downloaded(nameof(TuvoPopupContext.ButtonSprite)).Fill(),
                content.OnDark().Outlined().Padding(new Edges(20, 20, 0, 14)).Fill())
            .Fill().Clickable(command);
    }

    /// <summary>
    /// The offsets move the badge 34 units left, over the panel's edge, and 34 down, as y counts
    /// upward here just as in Rosette. The text lies over a fixed picture, so a long one is not
    /// given more room.
    /// </summary>
    private static ViewObject SaleBadge() =>
        Stack(Picture("UI-CampaignBadge", 132), Caption(Bind(nameof(TuvoPopupContext.SaleBadgeText))).FontSize(28).OnDark().Outlined().At(Anchor.Center))
            .Named("SaleBadge").Size(132, 132).At(Anchor.TopLeft, -34, -34).VisibleWhen(Bind(nameof(TuvoPopupContext.IsSaleBadgeActive)));

    /// <summary>The page fills the screen under a header with the way out; a spinner waits for it, and a failure says so.</summary>
    private static ViewObject Website() => Sheet("TuvoPopupPageTitle", nameof(TuvoPopupContext.CloseTuvoPopup),
            Stack(
                WebPage(Bind(nameof(TuvoPopupContext.WebViewUrl)), TuvoPopupContext.PopupName).Fill()
                    .VisibleWhen(Bind(nameof(TuvoPopupContext.WebView)).And(Bind(nameof(TuvoPopupContext.IsError)).Not())),
                Column(Spinner(), Quiet("TuvoPopupPageLoading")).Named("PageLoading").At(Anchor.Center)
                    .VisibleWhen(Bind(nameof(TuvoPopupContext.WebView)).Not().And(Bind(nameof(TuvoPopupContext.IsError)).Not())),
                EmptyState("UI-IconCampaignPage", "TuvoPopupPageFailed").Named("PageFailed").At(Anchor.Center)
                    .VisibleWhen(Bind(nameof(TuvoPopupContext.IsError))))
            .Named("PageArea").FlexibleHeight())
        .With(new CommandOnShow { Path = nameof(TuvoPopupContext.LoadWebView) })
        .VisibleWhen(Bind(nameof(TuvoPopupContext.IsWebsiteActive)));

    /// <summary>Without a running campaign there is nothing to offer, and the popup says so.</summary>
    private static ViewObject Nothing() =>
        Dialog("TuvoPopupPageTitle", Do(() => VorlMain.Instance.PopupManager.ClosePopup(TuvoPopupContext.PopupName)),
                EmptyState("UI-IconCampaign", "TuvoPopupNothing"))
            .Named("NoOffer")
            .HiddenWhen(Bind(nameof(TuvoPopupContext.IsSingleComponentsActive)).Or(Bind(nameof(TuvoPopupContext.IsWebsiteActive))));

    /// <summary>A picture that the popup has downloaded, stretched over its place.</summary>
    private static ViewObject Downloaded(string member) =>
        new ViewObject(member, new Image()).With(Bind(member), data => new ImageSpriteSetter { Data = data });
}
