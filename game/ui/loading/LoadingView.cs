/*
 * Builds the loading screen as one tree of views whose visibility is bound to LoadingContext, so a
 * change there switches what shows without another call here. The sources name the context's
 * properties, and Build combines them into conditions that choose between progress and the notices
 * over the title picture. The whole tree shows only while ShowLoadingScreen holds.
 */
namespace Zumbra;

/// <summary>The title picture with the start's progress, or with the reason why it gets no further.</summary>
public sealed class LoadingView : Kit
{
    private static Source State => Bind(nameof(LoadingContext.CurrentState));
    private static Source Failure => Bind(nameof(LoadingContext.StartFailure));
    private static Source WaitingFor => Bind(nameof(LoadingContext.WaitingFor));
    private static Source IsUserRefused => Bind(nameof(LoadingContext.ShowUserRefused));
    private static Source IsOutdated => Bind(nameof(LoadingContext.ShowOutdatedVersion));

    /// <summary>
    /// Progress needs a state text and no notice condition. An outdated version outranks a failure:
    /// with both set, the failure notice stays hidden.
    /// </summary>
    public static ViewObject Build() => new ViewObject("LoadingScreen").Fill().Holding(
            TitleScreen.Build(),
            StartNotices.Progress(Label(WaitingFor.Phrase()).Named("WaitingFor").VisibleWhen(WaitingFor.HasText()))
                .VisibleWhen(State.HasText()).HiddenWhen(IsOutdated.Or(Failure.HasText()).Or(IsUserRefused)),
            UserRefusedNotice().VisibleWhen(IsUserRefused),
            StartNotices.OutdatedNotice(PictureOnRays("UI-AppIcon", 220)).VisibleWhen(IsOutdated),
            StartNotices.FailureNotice().VisibleWhen(Failure.HasText()).HiddenWhen(IsOutdated))
        .VisibleWhen(nameof(LoadingContext.ShowLoadingScreen));

    /// <summary>
    /// Commands are bound by name; nameof makes a renamed OnNewGame fail at compile time.
    /// </summary>
    private static ViewObject UserRefusedNotice() => Dialog("UserRefusedTitle",
        Picture("Kit-CloudFailed", 140),
        Label("UserRefusedText"),
        Button("UserRefusedNewGame", nameof(LoadingContext.OnNewGame)),
        StartNotices.QuitButton()).Named("UserRefusedNotice");
}
