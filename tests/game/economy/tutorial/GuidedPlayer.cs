namespace Zumbra.Tests;

/// <summary>
/// A new player who does what the guide's hand shows, and otherwise waits for the street to earn: the tutorial's story
/// told by clicks. Each step that begins may be handed to the test first, which may quit the game there.
/// </summary>
internal sealed class GuidedPlayer(TestApp app)
{
    private const double WaitSeconds = 1;
    private const double WaitFrameSeconds = 0.25;
    private const double ReactionSeconds = 0.4;

    /// <summary>The longest a step may go without the hand showing anything that moves the game on.</summary>
    public double PatienceSeconds { get; init; } = 20 * 60;

    public List<string> Clicks { get; } = [];

    /// <param name="onStep">Called once at the start of each step, with it.</param>
    public void PlayToTheEnd(Action<int>? onStep = null)
    {
        var (step, since) = (-1, 0.0);
        while (app.Save.TutorialStep != TutorialContext.Finished)
        {
            if (app.Save.TutorialStep != step)
            {
                (step, since) = (app.Save.TutorialStep, Time.SinceStart);
                onStep?.Invoke(step);
            }

            if (Time.SinceStart - since > PatienceSeconds) throw Stuck(step);
            if (!ClickWhatTheHandShows()) app.Run(WaitSeconds, WaitFrameSeconds);
        }
    }

    private InvalidOperationException Stuck(int step) => new(
        $"Stuck at step {step}; the hand shows {Pointer.Target?.Path ?? "nothing"}. Clicked: {string.Join(", ", Clicks.TakeLast(12))}.");

    private TutorialPointer Pointer => app.Scene.FindAll<TutorialPointer>().First();

    private ViewObject? seen;

    /// <summary>A player looks where the hand has moved to before clicking there.</summary>
    private bool ClickWhatTheHandShows()
    {
        if (Pointer.Target is not { } target || !IsEnabled(target)) return false;
        if (target != seen)
        {
            seen = target;
            app.Run(ReactionSeconds);
            return true;
        }

        Clicks.Add($"{target.Name}@{app.Save.TutorialStep}");
        try
        {
            app.Click(target);
        }
        catch (HeadlessAppException error)
        {
            throw new InvalidOperationException($"The hand shows what cannot be clicked at step {app.Save.TutorialStep}: {error.Message} Clicked: {string.Join(", ", Clicks.TakeLast(12))}.");
        }

        app.Step(2);
        return true;
    }

    private static bool IsEnabled(ViewObject view)
    {
        for (var part = view; part is not null; part = part.Parent)
        {
            if (part.GetComponent<CanvasGroup>() is { Interactable: false } || part.GetComponent<Selectable>() is { Interactable: false }) return false;
        }

        return true;
    }
}
