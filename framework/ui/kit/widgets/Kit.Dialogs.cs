namespace Vorl;

// What covers the screen.
public abstract partial class Kit
{
    internal const string RibbonName = "Ribbon";

    private const float DialogWidth = 616;
    private const float DialogMargin = 34;
    private const float ToastSeconds = 2.5f;

    /// <summary>
    /// Paper under a title ribbon, over its own dimmer. It is as tall as its content, which scrolls when the screen is too
    /// short for it; the buttons that the content ends with always stay in view.
    /// </summary>
    public static ViewObject Dialog(Source title, params ViewObject[] content) => Dialog(title, null, content);

    /// <param name="close">Gives it a close cross.</param>
    public static ViewObject Dialog(Source title, ClickAction? close, params ViewObject[] content)
    {
        var buttons = content.Reverse().TakeWhile(IsButtons).Count();
        var body = Column(content[..^buttons]).Padding(DialogMargin, 10).With(new ViewportFitter());
        var paper = Column(ScrollColumn(body)).Named("Paper").Spacing(14).Padding(new Edges(0, 0, 54, 38)).Width(DialogWidth)
            .With(new Plate { Color = Palette.Paper, CornerRadius = 38, Lip = 10, LipColor = Palette.Lip.Darker(0.05f) }, new PopIn()).BlocksPointer();
        if (buttons > 0) paper.AddChild(Column(content[^buttons..]).Named("Buttons").Padding(DialogMargin, 0));
        paper.AddChild(Ribbon(title).At(Anchor.Top, 0, 42));
        if (close is not null) paper.AddChild(CloseButton(close).At(Anchor.TopRight, 14, 18));
        return Dimmed(paper).Named("Dialog").Padding(new Edges(0, 0, 90, 44));
    }

    public static ViewObject Ribbon(Source title) =>
        Stack(Title(title).Named("Title").OnDark().Configure<Label>(label => label.LineSpacing = 0.85f)).Named(RibbonName).Size(464, 90)
            .With(new Plate { Color = Palette.Violet, CornerRadius = 26, Lip = 7 }).Padding(new Edges(20, 20, 2, 9));

    /// <summary>A column on paper that fills what holds it and catches the pointer.</summary>
    public static ViewObject Page(params ViewObject[] content) => Column(content).Named("Page").Spacing(0).Background(Palette.Paper).BlocksPointer().Fill();

    /// <summary>A page under a coloured header with its title and a close cross.</summary>
    public static ViewObject Sheet(Source title, ClickAction close, params ViewObject[] content)
    {
        var header = Row(Title(title).Named("Title").OneLine().OnDark().AlignLeft().Flexible(), CloseButton(close));
        return Page([header.Named(RibbonName).Background(Palette.Violet).Padding(24, 0).Height(104), .. content]).Named("Sheet");
    }

    /// <summary>Darkens and blocks all that lies behind, and holds a column in its middle.</summary>
    public static ViewObject Dimmed(params ViewObject[] content) => Column(content).Named("Dimmer").Align(Anchor.Center).Background(Palette.Dimmer).BlocksPointer().Fill();

    public static ViewObject LoadingOverlay(Source text) =>
        Dimmed(Panel(Spinner(88).Tint(Palette.White), Heading(text)).Padding(36).Width(440).With(new PopIn())).Named("LoadingOverlay");

    /// <summary>A short message near the bottom of the screen; the pointer goes through it.</summary>
    public static ViewObject Toast(Source text, params Source[] arguments) =>
        Row(Heading(text, arguments).FontSize(26).OnDark()).Named("Toast").Background(Palette.Well.WithAlpha(0.94f), 34).Padding(32, 16)
            .With(new PopIn()).At(Anchor.Bottom, 0, 170).Configure<ContentFitter>(fitter => fitter.MaxWidth = DialogWidth);

    /// <summary>Shows a toast over everything, for a moment.</summary>
    public static void ShowToast(Source text, params Source[] arguments)
    {
        var root = ShowOnTop(Toast(text, arguments), sortingOrder: 2000);
        root.Add(new CanvasGroup()).FadeTo(0, 0.25f).WithDelay(ToastSeconds).OnComplete(root.Destroy);
    }

    private static bool IsButtons(ViewObject view) =>
        view.GetComponent<SlabFeedback>() is not null || (view.GetComponent<RowLayout>() is not null && view.Children.Count > 0 && view.Children.All(IsButtons));
}
