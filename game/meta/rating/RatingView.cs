namespace Zumbra;

/// <summary>
/// The popup "Rating": the reward and five stars to choose from; then either the way to the store page, for five, or a
/// choice of what to do better. Its close button only closes it; the link under the stars declines, and at the last
/// chance it reads "never".
/// </summary>
public sealed class RatingView : Kit
{
    /// <summary>What the feedback step offers, by the numbers that it reports.</summary>
    public static readonly IReadOnlyList<string> FeedbackChoices = ["RatingFeedbackMoreContent", "RatingFeedbackFaster", "RatingFeedbackFewerAds", "RatingFeedbackBugs", "RatingFeedbackOther"];

    private const float StarSize = 96;

    public static ViewObject Build() => Dialog("RatingTitle", nameof(RatingContext.OnClose),
            StarsStep().VisibleWhen(Bind(nameof(RatingContext.ShowStars))),
            FeedbackStep().VisibleWhen(Bind(nameof(RatingContext.ShowFeedback))),
            StoreStep().VisibleWhen(Bind(nameof(RatingContext.ShowStoreRating))))
        .Named("RatingView").With(new PopupSounds());

    private static ViewObject StarsStep() => Column(
            PictureOnRays("Rating-Heart", 220),
            Label("RatingText"),
            Reward(),
            Row([.. Enumerable.Range(1, RatingContext.MaxStars).Select(Star)]).Named("Stars").Spacing(4),
            Button("RatingConfirm", nameof(RatingContext.OnConfirmStars)).EnabledWhen(Bind(nameof(RatingContext.Stars)).IsAbove(0)),
            Link(Bind(nameof(RatingContext.ShowNeverOption)).Choose("RatingNever", "RatingLater"), nameof(RatingContext.OnDecline)).Named("RatingDecline"))
        .Named("StarsStep").Spacing(14);

    private static ViewObject Reward() =>
        Pill(Icon("UI-ResourcePremium", 40), Number(Bind(nameof(RatingContext.PremiumReward)).Amount()).FontSize(34)).Named("RatingReward").Padding(22, 6);

    /// <summary>A star shines once the choice reaches it.</summary>
    private static ViewObject Star(int stars) =>
        IconButton("Rating-Star", Call(nameof(RatingContext.OnStars), Literal($"{stars}")), StarSize).Named($"Star{stars}")
            .Opacity(Bind(nameof(RatingContext.Stars)).IsAbove(stars - 1).Choose(1f, 0.3f));

    private static ViewObject FeedbackStep() => Column(
            Picture("Rating-Feedback", 150),
            Label("RatingFeedbackText"),
            Column([.. FeedbackChoices.Select((choice, index) => FeedbackChoice(choice, index + 1))]).Named("FeedbackChoices").Spacing(10),
            Button("RatingSendFeedback", nameof(RatingContext.OnSendFeedback)).EnabledWhen(Bind(nameof(RatingContext.Feedback)).IsAbove(0)))
        .Named("FeedbackStep").Spacing(14);

    /// <summary>A row that can be chosen; the chosen one is ticked and blue.</summary>
    private static ViewObject FeedbackChoice(string phrase, int number)
    {
        var chosen = Bind(nameof(RatingContext.Feedback)).Is(number);
        return Row(
                Label(phrase).AlignLeft().Flexible(),
                Icon("Rating-Chosen", 40).Opacity(chosen.Choose(1f, 0f)))
            .Padding(20, 10).Background(chosen.Choose(Palette.Sky, Palette.Sand), 22).MinSize(0, 70)
            .Clickable(Call(nameof(RatingContext.OnFeedback), Literal($"{number}"))).Named(phrase);
    }

    private static ViewObject StoreStep() => Column(
            PictureOnRays("Rating-Store", 220),
            Label("RatingStoreText"),
            Reward(),
            Button("RatingToStore", nameof(RatingContext.OnStoreRating)).Gold())
        .Named("StoreStep").Spacing(14);
}
