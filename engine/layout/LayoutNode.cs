/*
 * Keeps the layout state of one object between rounds and turns changes into queued steps. A
 * request sets the step's bit in requestedSteps and adds the node to the app's LayoutQueue, which
 * later calls Run. Measuring stores a changed wish, then asks for arranging here and for both
 * steps on the parent's group. Arranging hands out sizes, and OnResized turns a changed size into
 * further requests.
 */
namespace Vorl.Engine;

/// <summary>What the layout remembers of one view object, and the steps it takes on it.</summary>
internal sealed class LayoutNode(ViewObject view)
{
    private LayoutSize widthWish;
    private LayoutSize heightWish;
    private int requestedSteps;
    private Vector2 knownSize;

    // A size that a group gave must not be mistaken for one the object was made with, or it could never shrink back.
    private Vector2 ownSize;
    /// <summary>
    /// NaN equals nothing, so until GiveSize is called every size counts as the object's own.
    /// </summary>
    private Vector2 givenSize = new(float.NaN);

    public ViewObject View => view;
    public int Depth => view.Parent is { } parent ? parent.LayoutNode.Depth + 1 : 0;
    public bool TakesPart => view.ActiveInHierarchy && Active<LayoutElement>() is not { IgnoreLayout: true };

    private RectTransform Rect => view.RectTransform;
    private LayoutGroup? ParentGroup => TakesPart ? view.Parent?.LayoutNode.Active<LayoutGroup>() : null;

    public LayoutSize Wish(Axis axis) => axis == Axis.Horizontal ? widthWish : heightWish;

    public void RequestAll()
    {
        RequestBothSteps(Axis.Horizontal);
        RequestBothSteps(Axis.Vertical);
    }

    public void OnResized()
    {
        var before = knownSize;
        knownSize = Rect.Size;
        if (knownSize.X != before.X) OnResized(Axis.Horizontal);
        if (knownSize.Y != before.Y) OnResized(Axis.Vertical);
    }

    public void GiveSize(Axis axis, float size)
    {
        // Recorded first, because setting the rect's size can lead straight to OnResized, which
        // compares the two to tell a given size from an own one.
        givenSize[(int)axis] = size;
        Rect.SetSize(axis, size);
    }

    public void CopyFrom(LayoutNode original) => (ownSize, givenSize) = (original.ownSize, original.givenSize);

    public void Run(LayoutStep step)
    {
        // Cleared before the work and before the early return, so the step can be asked for again
        // during the run or after reactivation.
        requestedSteps &= ~Bit(step);
        if (!view.ActiveInHierarchy) return;

        // Relies on the enum's order, in which both width steps come before the height steps.
        var axis = step <= LayoutStep.ArrangeWidth ? Axis.Horizontal : Axis.Vertical;
        try
        {
            if (step == MeasureStep(axis)) Measure(axis);
            else Arrange(axis);
        }
        catch (Exception error)
        {
            Log.Exception(error, view);
        }
    }

    private void Measure(Axis axis)
    {
        // A rect reports no resize while its object is inactive, so the size is read afresh here.
        knownSize = Rect.Size;
        var wish = LayoutOpinions.Combine(view, axis, OwnSize((int)axis));
        if (Active<ContentFitter>() is { } fitter) wish = fitter.Limit(wish, axis);
        if (wish == Wish(axis)) return;

        (axis == Axis.Horizontal ? ref widthWish : ref heightWish) = wish;
        Request(ArrangeStep(axis));
        ParentGroup?.ViewObject.LayoutNode.RequestBothSteps(axis);
    }

    private void Arrange(Axis axis)
    {
        if (Active<ContentFitter>() is { } fitter && fitter.Fits(axis) && ParentGroup is not { SizesChildren: true }) Fit(axis);
        Active<LayoutGroup>()?.ArrangeNow(axis);
    }

    /// <summary>The children are arranged next in any case, so the new size need not ask for that.</summary>
    private void Fit(Axis axis)
    {
        var step = Bit(ArrangeStep(axis));
        // With the bit set, Request takes the step as queued already while GiveSize runs.
        requestedSteps |= step;
        GiveSize(axis, Wish(axis).Preferred);
        requestedSteps &= ~step;
    }

    private void OnResized(Axis axis)
    {
        if (Rect.Size[(int)axis] != givenSize[(int)axis]) Request(MeasureStep(axis));
        Request(ArrangeStep(axis));
        // Width is settled before height in a round, and the wished height may depend on it.
        if (axis == Axis.Horizontal) RequestBothSteps(Axis.Vertical);
    }

    private float OwnSize(int axis)
    {
        var isStretched = Rect.AnchorMin[axis] != Rect.AnchorMax[axis];
        // An object made 100 wide and then given 60 still reports 100, since 60 equals the given
        // size and leaves ownSize alone. A stretched axis counts as 0, because its size follows
        // the parent.
        if (Rect.Size[axis] != givenSize[axis]) ownSize[axis] = isStretched ? 0 : Rect.Size[axis];
        return ownSize[axis];
    }

    private void RequestBothSteps(Axis axis)
    {
        Request(MeasureStep(axis));
        Request(ArrangeStep(axis));
    }

    /// <summary>An inactive object asks for nothing: it is laid out afresh when it becomes active.</summary>
    private void Request(LayoutStep step)
    {
        if (!view.ActiveInHierarchy || (requestedSteps & Bit(step)) != 0 || view.Scene is not { } scene) return;

        requestedSteps |= Bit(step);
        scene.App.Layout.Add(this, step);
    }

    private T? Active<T>() where T : Component
    {
        foreach (var component in view.Components)
        {
            if (component is T { IsActiveAndEnabled: true } match) return match;
        }

        return null;
    }

    private static int Bit(LayoutStep step) => 1 << (int)step;

    private static LayoutStep MeasureStep(Axis axis) => axis == Axis.Horizontal ? LayoutStep.MeasureWidth : LayoutStep.MeasureHeight;

    private static LayoutStep ArrangeStep(Axis axis) => axis == Axis.Horizontal ? LayoutStep.ArrangeWidth : LayoutStep.ArrangeHeight;
}
