namespace Vorl;

/// <summary>The news tab of the network screen: a card for each news item, newest as the network lists them.</summary>
public sealed class TuvoNewsView : Kit
{
    // The call to action's members, by the names that its view model gives them.
    private const string CtaText = "Text";
    private const string CtaClick = "OnClick";

    public static ViewObject Build() =>
        Scroll(List(nameof(TuvoNewsCollectionContext.News), NewsCard, EmptyState("News-Empty", "TuvoNewsEmpty").Named("NewsEmpty")))
            .Named("NewsTab");

    private static ViewObject NewsCard() => Card(
            NetworkPicture.Build(Bind(nameof(TuvoNewsContext.ImageUrl)), 0, 300, "News-Empty"),
            Heading(Bind(nameof(TuvoNewsContext.Title))).Verbatim().AlignLeft(),
            Row(Icon("News-Date", 30), Quiet(Bind(nameof(TuvoNewsContext.ReleasedAt)).Date("d")).FontSize(22).AlignLeft().Flexible()).Named("NewsDate").Spacing(8)
                .VisibleWhen(Bind(nameof(TuvoNewsContext.ReleaseDate)).HasText()),
            Label(Bind(nameof(TuvoNewsContext.Text))).Verbatim().AlignLeft(),
            RowList(nameof(TuvoNewsContext.Ctas), CtaButton).Named("NewsButtons").AlignRight()
                .VisibleWhen(Bind(nameof(TuvoNewsContext.Ctas), nameof(Collection.Count)).IsAbove(0)))
        .Named("NewsCard").Spacing(12);

    private static ViewObject CtaButton() => Button(Bind(CtaText), CtaClick).Named("NewsButton").Blue().Small();
}
