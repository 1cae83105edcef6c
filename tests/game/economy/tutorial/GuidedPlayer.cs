namespace Zumbra.Tests;

/// <summary>
/// A new player who does what the guide's hand shows, reads on with the button in the guide's bubble, and otherwise waits
/// for the street to earn: the tutorial's story told by clicks. Where the guide says nothing, the player plays on as its
/// last words said and buys the upgrades it can pay for. Each step that begins may be handed to the test first, which may
/// quit the game there.
/// </summary>
internal sealed class GuidedPlayer(TestApp app)
{
    private const double WaitSeconds = 1;
    private const double WaitFrameSeconds = 0.25;
    private const double ReactionSeconds = 0.4;

    /// <summary>The longest a step may go without the hand showing anything that moves the game on.</summary>
    public double PatienceSeconds { get; init; } = 20 * 60;

    public List<string> Clicks { get; } = [];

    /// <summary>Called before each click, with what is about to be clicked.</summary>
    public Action<ViewObject>? BeforeClick { get; init; }

    /// <summary>Every click, with the step it was made at and the product or store that the clicked thing belongs to.</summary>
    public List<(int Step, string Name, string? Owner)> Pointed { get; } = [];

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
            if (!ClickWhatTheHandShows() && !ReadOn() && !PlayOn()) app.Run(WaitSeconds, WaitFrameSeconds);
        }
    }

    private InvalidOperationException Stuck(int step) => new(
        $"Stuck at step {step}; the hand shows {Pointer.Target?.Path ?? "nothing"}. {Situation()} Clicked: {string.Join(", ", Clicks.TakeLast(12))}.");

    private string Situation()
    {
        var (street, tutorial) = (app.Save.Streets[0], app.Root.Tutorial!);
        return FormattableString.Invariant($"Customers shown {app.Root.ActiveStreet?.CustomerCount}, won {street.Customers}, possible {street.TheoreticalCustomers}; ") +
            $"money {app.Save.Currencies.GetValueOrDefault("Money"):0}; gates {tutorial.CanUpgradeStore} {tutorial.CanUnlockSecondStore}; " +
            $"store {app.Root.ActiveStreet?.SelectedStore is { } store && store.StorePageOpen} {app.IsActive("UpgradeStore")} " +
            $"{app.Root.ActiveStreet?.SelectedStore?.DisplayTutorialUpgradeNotice} {app.Root.ActiveStreet?.SelectedStore?.Name}.";
    }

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

        if (Pointer.TargetRect is { Width: 0 } edge) return ScrollTowards(target, edge);

        Clicks.Add($"{target.Name}@{app.Save.TutorialStep}");
        Pointed.Add((app.Save.TutorialStep, target.Name, OwnerOf(target)));
        BeforeClick?.Invoke(target);

        // Where the player sees it: a card half under the edge of its list is clicked on the half that shows.
        var point = Pointer.TargetRect!.Value.Center;
        if (app.App.Renderer.HitTest(point)?.ViewObject is not { } hit || !hit.IsWithin(target))
            throw new InvalidOperationException($"The hand shows {target.Path} at step {app.Save.TutorialStep}, but it lies under {app.App.Renderer.HitTest(point)?.ViewObject.Path}. {Situation()} Clicked: {string.Join(", ", Clicks.TakeLast(12))}.");

        app.Click(point);

        app.Step(2);
        return true;
    }

    /// <summary>The bubble's own button, once the hand has nothing to show.</summary>
    private bool ReadOn()
    {
        if (Pointer.Target is not null || Reachable(TutorialTargets.PanelButton).FirstOrDefault(IsEnabled) is not { } next) return false;

        app.Run(ReactionSeconds);
        if (Pointer.Target is not null || !app.CanReach(next)) return true;

        Clicks.Add($"{next.Name}@{app.Save.TutorialStep}");
        Pointed.Add((app.Save.TutorialStep, next.Name, null));
        BeforeClick?.Invoke(next);
        app.Click(next);
        app.Step(2);
        return true;
    }

    /// <summary>
    /// With the guide silent and its hand away, the player researches or upgrades a product it can pay for, scrolling the
    /// store's list for one, and opens the store for it if need be.
    /// </summary>
    private bool PlayOn()
    {
        if (app.Root.Tutorial is not { TutorialText: "" } || Pointer.Target is not null || TutorialCover.IsDialogOpen()) return false;

        var productsShown = app.IsActive("ProductsPage");
        var choice = Reachable("ProductResearch").Concat(Reachable("ProductUpgrade")).FirstOrDefault(IsEnabled)
            ?? (productsShown ? null : Reachable("StoreTabProducts").FirstOrDefault() ?? Reachable("OpenShopPopup").FirstOrDefault());
        if (choice is null)
        {
            if (!productsShown || !app.CanReach("ProductsPage")) return false;

            // Further down the list wait the products that sell already.
            app.Scroll("ProductsPage", -2);
            app.Run(0.5);
            return true;
        }

        Clicks.Add($"{choice.Name} unasked@{app.Save.TutorialStep}");
        BeforeClick?.Invoke(choice);
        app.Click(choice);
        app.Step(2);
        return true;
    }

    /// <summary>The buttons of that name that the pointer can reach.</summary>
    private IEnumerable<ViewObject> Reachable(string name) =>
        app.Scene.Roots.SelectMany(root => root.SelfAndDescendants())
            .Where(view => view.Name == name && view.ActiveInHierarchy && view.GetComponent<Selectable>() is not null && app.CanReach(view));

    /// <summary>The hand stands at the edge of a list that hides the thing to click: the player scrolls the list that way.</summary>
    private bool ScrollTowards(ViewObject target, Rect edge)
    {
        var below = target.RectTransform.WorldRect.Center.Y < edge.Y;
        Clicks.Add($"scroll to {target.Name}@{app.Save.TutorialStep}");
        app.Scroll(edge.Center + new Vector2(0, below ? 40 : -40), below ? -2 : 2);
        app.Run(0.5);
        return true;
    }

    private static string? OwnerOf(ViewObject view)
    {
        for (var part = view; part is not null; part = part.Parent)
        {
            switch (part.GetComponent<ContextHolder>()?.Context)
            {
                case StoreProductContext product: return product.Name;
                case StoreContext store: return store.Name;
            }
        }

        return null;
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
