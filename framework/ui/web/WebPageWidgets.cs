/*
 * Builds the widget tree of a web page once and then switches it between loading, failed and
 * shown. Build hangs the parts under the root; ShowLoading, ShowFailure and ShowPage go through
 * Show, which leaves just one of spinner, failure part and scroll part active. ShowPage turns each
 * block of the document into one child of the block column, in document order, so a block's index
 * is also its child index, and ScrollToPlace relies on that. Links and page buttons report back to
 * the view together with the address of the page they stand on.
 */
namespace Vorl;

/// <summary>The widgets of the web view: the page's blocks, and the loading, failed and back parts around them.</summary>
internal sealed class WebPageWidgets : Kit
{
    private const float Indent = 34;

    private const float BlockSpacing = 18;

    /// <summary>The room above a place that a link names: less than the gap between blocks, so that nothing of the block before shows.</summary>
    private const float PlaceMargin = BlockSpacing / 2;

    private ViewObject blocks = null!;
    private ViewObject scroll = null!;
    private ViewObject backBar = null!;
    private ViewObject spinner = null!;
    private ViewObject failure = null!;
    private WebPageView view = null!;

    /// <summary>
    /// The Show methods need an instance made here, since the part fields stay null until this
    /// fills them. No state is chosen here, so the caller must follow up with one of the Show
    /// methods.
    /// </summary>
    public static WebPageWidgets Build(ViewObject root, WebPageView view, bool closable)
    {
        var widgets = new WebPageWidgets { view = view };
        widgets.scroll = Scroll().Named("PageScroll");
        widgets.blocks = widgets.scroll.GetComponent<ScrollView>()!.Content!.ViewObject.Named("Blocks").Spacing(BlockSpacing).Padding(new Edges(24, 24, 16, 40));
        widgets.backBar = Row(Icon("Kit-Left", 28).Tint(Palette.Blue), Link("WebPageBack", Do(view.GoBack)), Spacer()).Spacing(6).Named("BackBar").Padding(20, 0);
        widgets.spinner = Spinner().Named("PageLoading").At(Anchor.Center);
        widgets.failure = Column(EmptyState("Web-Failed", "WebPageFailed"), Row(Button("WebPageRetry", Do(view.Retry)).Blue()))
            .Named("PageFailed").Align(Anchor.Center).Fill(new Edges(30, 120));
        root.Holding(Column(widgets.backBar, widgets.scroll).Spacing(0).Fill(), widgets.spinner, widgets.failure).Background(Palette.Paper);
        // The close button hangs on the root itself, not in the column, so Show never touches it
        // and the page can be closed in each state.
        if (closable) root.AddChild(CloseButton(Do(view.Close)).Named("ClosePage").At(Anchor.TopRight, -14, -14));
        return widgets;
    }

    public void ShowLoading(bool canGoBack)
    {
        Clear();
        Show(loading: true, failed: false, canGoBack);
    }

    /// <summary>
    /// The blocks are not cleared here, only hidden with the scroll part; the next ShowLoading or
    /// ShowPage destroys them.
    /// </summary>
    public void ShowFailure(bool canGoBack) => Show(loading: false, failed: true, canGoBack);

    public void ShowPage(PageDocument document, string pageAddress, bool canGoBack)
    {
        // Clearing again after ShowLoading lets one page directly follow another without the
        // blocks of both piling up.
        Clear();
        foreach (var block in document.Blocks) blocks.AddChild(Widget(block, pageAddress));
        Show(loading: false, failed: false, canGoBack);
        // The scroll part is reused from page to page, so without a named place its position has
        // to be reset.
        if (!ScrollToPlace(document, pageAddress)) scroll.GetComponent<ScrollView>()?.NormalizedPosition = 1;
    }

    /// <summary>Brings the place that the address names after its "#" to the top; false when it names none that the page has.</summary>
    public bool ScrollToPlace(PageDocument document, string address)
    {
        // The index is also held against the children actually built: with 5 children, index 5
        // gives false instead of an exception.
        if (document.BlockOf(PageAddress.PlaceOf(address)) is not { } index || index >= blocks.Children.Count) return false;

        scroll.GetComponent<ScrollView>()!.ScrollToStart(blocks.Children[index], PlaceMargin);
        return true;
    }

    private void Show(bool loading, bool failed, bool canGoBack)
    {
        spinner.SetActive(loading);
        failure.SetActive(failed);
        scroll.SetActive(!loading && !failed);
        // The back bar does not depend on the other states, so a failed or loading page can still
        // be left.
        backBar.SetActive(canGoBack);
    }

    private void Clear()
    {
        // The loop runs over a copy, because destroying a child may change the list being
        // enumerated.
        foreach (var child in blocks.Children.ToArray()) child.Destroy();
    }

    /// <summary>
    /// An unknown block still yields a widget, an empty gap, which keeps child indexes in step with
    /// block indexes.
    /// </summary>
    private ViewObject Widget(PageBlock block, string pageAddress) => block switch
    {
        HeadingBlock heading => Text(heading.Level switch
        {
            1 => LabelStyle.Title,
            2 => LabelStyle.Heading with { Size = 34 },
            _ => LabelStyle.Heading,
        }, heading.Text, pageAddress).Named("Heading"),
        ParagraphBlock paragraph => Text(LabelStyle.Body, paragraph.Text, pageAddress).Named("Paragraph"),
        ListItemBlock item => Text(LabelStyle.Body, Hanging(item), pageAddress).Named("ListItem"),
        QuoteBlock quote => Inset(Text(LabelStyle.Body, quote.Text, pageAddress)).Named("Quote"),
        RuleBlock => Divider(),
        ButtonBlock button => Row(ButtonFor(button, pageAddress)).Named("PageButton").Height(104),
        PictureBlock picture => Picture(picture, pageAddress),
        _ => Gap(0),
    };

    /// <summary>The marker stands in the margin and every line of the text starts after it, one step further in for each depth.</summary>
    private static PageText Hanging(ListItemBlock item)
    {
        // At depth 1 with the marker "10." the marker stands at 34 and the text at 34 + 34 + 12 =
        // 80; the extra 12 makes room for markers longer than two characters.
        var margin = item.Depth * Indent;
        var prefix = $"<indent={margin}><b>{item.Marker}</b></indent><indent={margin + Indent + (item.Marker.Length > 2 ? 12 : 0)}>";
        // Link positions count characters of the whole string, tags included, so each moves by the
        // prefix length: with a prefix of 50, a link at 5 moves to 55.
        return new PageText(prefix + item.Text.Text, [.. item.Text.Links.Select(link => link with { Start = link.Start + prefix.Length })]);
    }

    private ViewObject ButtonFor(ButtonBlock button, string pageAddress)
    {
        var slab = Button(Literal(button.Text), Do(() => view.Follow(pageAddress, button.Href)));
        return button.IsSecond ? slab.Blue() : slab;
    }

    private ViewObject Text(LabelStyle style, PageText text, string pageAddress)
    {
        var label = Label(style, Literal(text.Text)).AlignLeft();
        if (text.Links.Count == 0) return label;

        // The label has to receive pointer hits for its links to be tapped; labels without links
        // returned above unchanged.
        label.GetComponent<Label>()!.RaycastTarget = true;
        return label.With(new PageLinks { Links = text.Links, Follow = href => view.Follow(pageAddress, href) });
    }

    private ViewObject Picture(PictureBlock picture, string pageAddress)
    {
        var placeholder = picture.Alt.Length == 0 ? null
            : Row(Icon("Web-Picture", 40), Quiet(Literal(picture.Alt)).AlignLeft().Flexible()).Named("PicturePlaceholder").Background(Palette.Sand, 20).Padding(18, 10).Fill();
        // Both the placeholder and the image start out hidden; PagePicture is handed the
        // placeholder, which is null when the picture has no alternative text.
        placeholder?.SetActive(false);
        var image = new Image { PreserveAspect = true, Enabled = false };
        var address = PageAddress.Resolve(pageAddress, picture.Source) ?? "";
        var view = new ViewObject("PagePicture", image).With(new PagePicture
        {
            Address = address,
            Plays = this.view.PlaysMedia,
            Wanted = new Vector2(picture.Width, picture.Height),
            Placeholder = placeholder,
        });
        return placeholder is null ? view : view.Holding(placeholder);
    }
}
