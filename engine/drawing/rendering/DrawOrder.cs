/*
 * Walks the scene depth first and appends its graphics to one flat list. Visit works out what an
 * object inherits, then lists its content at once or, if it carries a canvas, postpones it.
 * AddWaitingCanvases lists the postponed canvases by sorting order, and each may postpone others
 * in turn. Both lists are shared by the whole recursion and reused by the next call.
 */
using System.Runtime.InteropServices;

namespace Vorl.Engine;

/// <summary>Lists a scene's graphics from the bottom up, for drawing and for hit tests alike, without allocating.</summary>
internal sealed class DrawOrder(App app, bool skipsFadedGroups)
{
    private readonly List<PlacedGraphic> graphics = [];

    // A stack: each canvas that is being listed keeps the canvases found directly inside it at the end.
    private readonly List<(Canvas Canvas, Inherited Inherited)> waiting = [];

    /// <summary>The result is good until the next call.</summary>
    public ReadOnlySpan<PlacedGraphic> List()
    {
        graphics.Clear();
        var screen = new Inherited(new Rect(0, 0, app.Viewport.Width, app.Viewport.Height), Alpha: 1, BlocksRaycasts: true);
        foreach (var root in app.Scene.Roots) Visit(root, screen, firstWaiting: 0);
        AddWaitingCanvases(firstWaiting: 0, firstOwn: 0);
        return CollectionsMarshal.AsSpan(graphics);
    }

    private void Visit(ViewObject view, Inherited inherited, int firstWaiting)
    {
        // Written as a negated comparison so that a NaN determinant is turned away along with
        // zero.
        if (!view.ActiveInHierarchy || !(Math.Abs(view.RectTransform.LocalToWorld.GetDeterminant()) > 0)) return;

        Canvas? canvas = null;
        // The canvas is handled only after this loop, so a group on the same object applies to it
        // whichever component comes first.
        foreach (var component in view.Components)
        {
            if (component is Canvas own) canvas = own;
            else if (component is CanvasGroup { Enabled: true } group) inherited = inherited.Under(group);
        }

        if (skipsFadedGroups && inherited.Alpha == 0) return;

        if (canvas is null) AddContent(view, inherited, firstWaiting);
        else if (canvas.Enabled) Postpone(canvas, inherited, firstWaiting);
    }

    private void AddContent(ViewObject view, Inherited inherited, int firstWaiting)
    {
        // The object's own graphics keep the inherited clip; its RectClip narrows only what the
        // children get.
        var clip = inherited.Clip;
        foreach (var component in view.Components)
        {
            if (component is Graphic { IsActiveAndEnabled: true } graphic) graphics.Add(new(graphic, inherited.Clip, inherited.Alpha, inherited.BlocksRaycasts));
            else if (component is RectClip { Enabled: true }) clip = view.RectTransform.Rect.IsEmpty ? default : clip.Intersect(view.RectTransform.WorldRect);
        }

        if (clip.IsEmpty) return;

        foreach (var child in view.Children) Visit(child, inherited with { Clip = clip }, firstWaiting);
    }

    private void Postpone(Canvas canvas, Inherited inherited, int firstWaiting)
    {
        // Equal orders stay as found: a 0 put into 0, 2 lands between them. Entries before
        // firstWaiting belong to outer canvases and must not move.
        var place = waiting.Count;
        while (place > firstWaiting && waiting[place - 1].Canvas.SortingOrder > canvas.SortingOrder) place--;
        waiting.Insert(place, (canvas, inherited));
    }

    private void AddWaitingCanvases(int firstWaiting, int firstOwn)
    {
        var ownCount = graphics.Count - firstOwn;
        var next = firstWaiting;
        while (next < waiting.Count && waiting[next].Canvas.SortingOrder < 0) AddCanvas(next++);
        // Own content had to be listed first to find the canvases; those with a negative order
        // belong beneath it.
        MoveToTop(firstOwn, ownCount);
        while (next < waiting.Count) AddCanvas(next++);
        waiting.RemoveRange(firstWaiting, waiting.Count - firstWaiting);
    }

    private void AddCanvas(int index)
    {
        var (firstWaiting, firstOwn) = (waiting.Count, graphics.Count);
        AddContent(waiting[index].Canvas.ViewObject, waiting[index].Inherited, firstWaiting);
        AddWaitingCanvases(firstWaiting, firstOwn);
    }

    /// <summary>Three reversals swap two neighbouring runs in place.</summary>
    private void MoveToTop(int first, int count)
    {
        var both = CollectionsMarshal.AsSpan(graphics)[first..];
        if (both.Length == count) return;

        // Own A B followed by N becomes B A N, then N A B.
        both[..count].Reverse();
        both[count..].Reverse();
        both.Reverse();
    }

    private readonly record struct Inherited(Rect Clip, float Alpha, bool BlocksRaycasts)
    {
        /// <summary>
        /// Alphas multiply, so 0.5 inside 0.5 gives 0.25.
        /// </summary>
        public Inherited Under(CanvasGroup group) => new(Clip, Alpha * Math.Clamp(group.Alpha, 0, 1), BlocksRaycasts && group.BlocksRaycasts);
    }
}
