namespace Vorl;

/// <summary>The parts of a loading screen that every game shares: why the start gets no further, and the way out.</summary>
public sealed class StartNotices : Kit
{
    private static Source Failure => Bind(nameof(LoadingContext.StartFailure));

    public static ViewObject FailureNotice() => Dialog("StartFailedTitle",
        Picture("Kit-Notice", 140),
        Label("StartFailedText"),
        Inset(Quiet(Failure).Verbatim()),
        QuitButton()).Named("FailureNotice");

    public static ViewObject QuitButton() => Button("StartQuit", nameof(LoadingContext.OnQuit)).Blue();
}
