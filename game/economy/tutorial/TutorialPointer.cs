namespace Zumbra;

/// <summary>
/// The guide's hand over the thing that the current step asks the player to click. It looks the thing up by name, waits
/// for it while it is not on screen or lies under a popup, and points at the edge of a scroll area that hides it.
/// </summary>
public sealed class TutorialPointer : SingleSetter<TutorialContext?>
{
    private const float SearchSeconds = 0.25f;
    private const float BobUnits = 14;
    private const float BobPerSecond = 5;

    private const float TouchShift = 0.25f;
    private const string HighlightName = "TutorialGlow";
    private const int HighlightLevels = 5;

    private readonly Stack<ViewObject> searching = new();
    private TutorialContext? tutorial;
    private int targetStep = -1;
    private ViewObject? target;

    // The place of the target's name among the step's names; the first is what the step asks for.
    private int targetRank;
    private float searchTimer;
    private ViewObject? hand;

    /// <summary>What the hand shows, or none while it waits.</summary>
    public ViewObject? Target => TargetRect is null ? null : target;

    /// <summary>The target's visible rect in screen pixels, or none while the hand waits.</summary>
    public Rect? TargetRect { get; private set; }

    protected override void OnValueChanged(TutorialContext? newValue) => (tutorial, target, targetStep) = (newValue, null, -1);

    protected override void OnCreated()
    {
        base.OnCreated();
        hand = ViewObject.Children.Count > 0 ? ViewObject.Children[0] : null;
    }

    protected override void OnFrame()
    {
        FollowStep();
        if (!IsClickable(target)) target = null;

        // A way to the thing to click, such as the store's tab, gives way to the thing itself once that shows.
        if (target is null || targetRank > 0) FindTarget();
        TargetRect = target is null ? null : VisibleRect(target, out _);
        Point();
    }

    private void FollowStep()
    {
        var step = tutorial is { TutorialStep: < TutorialContext.Finished } ? tutorial.TutorialStep : -1;
        if (step == targetStep) return;

        (targetStep, target, targetRank, searchTimer) = (step, null, 0, 0);
    }

    /// <summary>Searching walks the screen, so it runs a few times a second while the hand waits or shows only a way on.</summary>
    private void FindTarget()
    {
        searchTimer -= Time.Delta;
        if (tutorial is null || targetStep < 0 || searchTimer > 0) return;

        searchTimer = SearchSeconds;
        var targets = TutorialTargets.At(tutorial.AlternativeTutorialActive, targetStep);
        (target, targetRank) = (null, 0);
        for (var i = 0; i < targets.Count && target is null; i++) (target, targetRank) = (FindBest(targets[i]), i);
    }

    /// <summary>
    /// Of several that match, the hand prefers the one that the tutorial highlights, then one that can be used now,
    /// such as an upgrade the player can pay for.
    /// </summary>
    private ViewObject? FindBest(TutorialTarget wanted)
    {
        var (best, bestRank) = ((ViewObject?)null, 0);
        searching.Clear();
        foreach (var root in Scene.Current.Roots) searching.Push(root);
        while (bestRank < HighlightedRank && searching.TryPop(out var next))
        {
            if (!next.ActiveSelf || next == ViewObject) continue;
            if (wanted.Matches(next) && RankOf(next) is var rank && rank > bestRank) (best, bestRank) = (next, rank);

            for (var i = next.Children.Count - 1; i >= 0; i--) searching.Push(next.Children[i]);
        }

        return best;
    }

    private const int HighlightedRank = 3;

    private static int RankOf(ViewObject view) =>
        !IsClickable(view) ? 0 : !IsEnabled(view) ? 1 : IsHighlighted(view) ? HighlightedRank : 2;

    /// <summary>The cards that the tutorial means carry its glow, a few levels up from their buttons.</summary>
    private static bool IsHighlighted(ViewObject view)
    {
        var part = view.Parent;
        for (var level = 0; level < HighlightLevels && part is not null; level++, part = part.Parent)
        {
            foreach (var child in part.Children)
            {
                if (child.ActiveSelf && child.Name == HighlightName) return true;
            }
        }

        return false;
    }

    private static bool IsEnabled(ViewObject view)
    {
        for (var part = view; part is not null; part = part.Parent)
        {
            if (part.GetComponent<CanvasGroup>() is { Interactable: false } || part.GetComponent<Selectable>() is { Interactable: false }) return false;
        }

        return true;
    }

    private static bool IsClickable(ViewObject? view) =>
        view is { IsDestroyed: false, ActiveInHierarchy: true } && view.GetComponent<Selectable>() is not null && !TutorialCover.IsCovered(view);

    private void Point()
    {
        if (hand is null) return;

        var shown = TargetRect is not null && target is not null;
        if (hand.ActiveSelf != shown) hand.SetActive(shown);
        if (!shown) return;

        var rect = VisibleRect(target!, out var clippedAbove);
        // The hand comes from below, unless that would take it off the bottom of the screen.
        var handPixels = hand.RectTransform.WorldRect.Height;
        var fromAbove = clippedAbove ?? TouchPoint(rect, fromAbove: false).Y - handPixels < 0;
        var tip = clippedAbove switch
        {
            true => new Vector2(rect.Center.X, rect.Top),
            false => new Vector2(rect.Center.X, rect.Y),
            null => TouchPoint(rect, fromAbove),
        };

        var bob = MathF.Abs(MathF.Sin((float)Time.SinceStart * BobPerSecond)) * BobUnits * hand.RectTransform.LocalToWorld.M22;
        hand.RectTransform.Rotation = fromAbove ? 180 : 0;
        hand.RectTransform.WorldPosition = tip + new Vector2(0, fromAbove ? bob : -bob);
    }

    /// <summary>Off the middle of the target, towards the side the hand comes from, so that the hand leaves its text readable.</summary>
    private static Vector2 TouchPoint(Rect rect, bool fromAbove) =>
        new(rect.Center.X + rect.Width * TouchShift, fromAbove ? rect.Top - rect.Height * TouchShift : rect.Y + rect.Height * TouchShift);

    /// <summary>The part of the target that its scroll areas show; when they hide it all, the edge it lies beyond.</summary>
    /// <param name="clippedAbove">Whether the hidden target lies above the edge (true) or below it (false); none when it shows.</param>
    private static Rect VisibleRect(ViewObject view, out bool? clippedAbove)
    {
        var rect = view.RectTransform.WorldRect;
        clippedAbove = null;
        for (var parent = view.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent.GetComponent<RectClip>() is null) continue;

            var clip = parent.RectTransform.WorldRect;
            var shown = rect.Intersect(clip);
            if (!shown.IsEmpty) rect = shown;
            else
            {
                clippedAbove = rect.Y >= clip.Top;
                var edge = clippedAbove.Value ? clip.Top : clip.Y;
                rect = new Rect(Math.Clamp(rect.Center.X, clip.X, clip.Right), edge, 0, 0);
            }
        }

        return rect;
    }
}
