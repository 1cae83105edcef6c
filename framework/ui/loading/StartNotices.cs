namespace Vorl;

/// <summary>The parts of a loading screen that every game shares: the start's progress, why it gets no further, and the way out.</summary>
public sealed class StartNotices : Kit
{
    private static Source Failure => Bind(nameof(LoadingContext.StartFailure));

    /// <summary>The step the start has reached over its progress bar, with a game's own lines between.</summary>
    public static ViewObject Progress(params ViewObject[] lines) => Panel([
            Heading(Bind(nameof(LoadingContext.CurrentState)).Phrase()).OneLine(),
            .. lines,
            Bar(Bind(nameof(LoadingContext.LoadingProgress))).Tint(Palette.Gold).VisibleWhen(nameof(LoadingContext.ShowLoadingProgress))])
        .Named("Progress").Padding(32, 24).Width(560).At(Anchor.Bottom, 0, 64);

    /// <summary>This version may no longer play: the way to the store for a newer one, or out.</summary>
    public static ViewObject OutdatedNotice(ViewObject picture) => Dialog("OutdatedTitle",
        picture,
        Label("OutdatedText"),
        Button("OutdatedUpdate", nameof(LoadingContext.OnOpenStore)),
        QuitButton()).Named("OutdatedNotice");

    public static ViewObject FailureNotice() => Dialog("StartFailedTitle",
        Picture("Kit-Notice", 140),
        Label("StartFailedText"),
        Inset(Quiet(Failure).Verbatim()),
        QuitButton()).Named("FailureNotice");

    public static ViewObject QuitButton() => Button("StartQuit", nameof(LoadingContext.OnQuit)).Blue();
}
