/*
 * Builds the loading screen from layers whose visibility is bound to LoadingContext, so the view
 * holds no state and switches as those properties change.
 */
namespace Vorl.Demo;

/// <summary>The factory on the backdrop with the start's progress, or with the reason why it gets no further.</summary>
public sealed class DemoLoadingView : Kit
{
    private static Source State => Bind(nameof(LoadingContext.CurrentState));
    private static Source Failure => Bind(nameof(LoadingContext.StartFailure));
    private static Source IsOutdated => Bind(nameof(LoadingContext.ShowOutdatedVersion));

    /// <summary>
    /// The conditions rank the notices: an outdated version hides the failure and the progress, and
    /// a failure hides the progress. With both set, the outdated notice alone shows.
    /// </summary>
    public static ViewObject Build() => new ViewObject("LoadingScreen").Fill().Holding(
            Box(Palette.Well).Fill(),
            Column(PictureOnRays("Demo-Factory", 360), Title("DemoTitle").OnDark()).Align(Anchor.Center).Width(600).At(Anchor.Center, 0, 120),
            StartNotices.Progress().VisibleWhen(State.HasText()).HiddenWhen(IsOutdated.Or(Failure.HasText())),
            StartNotices.OutdatedNotice(Picture("Demo-Factory", 160)).VisibleWhen(IsOutdated),
            StartNotices.FailureNotice().VisibleWhen(Failure.HasText()).HiddenWhen(IsOutdated))
        .VisibleWhen(nameof(LoadingContext.ShowLoadingScreen));

}
