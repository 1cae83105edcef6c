namespace Vorl.Demo;

/// <summary>The factory on the backdrop with the start's progress, or with the reason why it gets no further.</summary>
public sealed class DemoLoadingView : Kit
{
    private static Source State => Bind(nameof(LoadingContext.CurrentState));
    private static Source Failure => Bind(nameof(LoadingContext.StartFailure));
    private static Source IsOutdated => Bind(nameof(LoadingContext.ShowOutdatedVersion));

    public static ViewObject Build() => new ViewObject("LoadingScreen").Fill().Holding(
            Box(Palette.Well).Fill(),
            Column(PictureOnRays("Demo-Factory", 360), Title("DemoTitle").OnDark()).Align(Anchor.Center).Width(600).At(Anchor.Center, 0, 120),
            Progress().VisibleWhen(State.HasText()).HiddenWhen(IsOutdated.Or(Failure.HasText())),
            OutdatedNotice().VisibleWhen(IsOutdated),
            StartNotices.FailureNotice().VisibleWhen(Failure.HasText()).HiddenWhen(IsOutdated))
        .VisibleWhen(nameof(LoadingContext.ShowLoadingScreen));

    private static ViewObject Progress() => Panel(
            Heading(State.Phrase()).OneLine(),
            Bar(Bind(nameof(LoadingContext.LoadingProgress))).Tint(Palette.Gold).VisibleWhen(nameof(LoadingContext.ShowLoadingProgress)))
        .Named("Progress").Padding(32, 24).Width(560).At(Anchor.Bottom, 0, 64);

    private static ViewObject OutdatedNotice() => Dialog("OutdatedTitle",
        Picture("Demo-Factory", 160),
        Label("OutdatedText"),
        Button("OutdatedUpdate", nameof(LoadingContext.OnOpenStore)),
        StartNotices.QuitButton()).Named("OutdatedNotice");
}
